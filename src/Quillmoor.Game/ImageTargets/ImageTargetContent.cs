using Quillmoor.Engine.Core;
using Quillmoor.Engine.Particles;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;

namespace Quillmoor.ImageTargets;

/// <summary>
/// Shows or hides the content of a card target: the whole object, or only the kinds of parts
/// <see cref="disableBehaviour"/> names, collected once when it is created.
/// </summary>
public sealed class ImageTargetContent : Component
{
    private bool _isVisible = true;

    public ImageTargetDisableTypes disableBehaviour { get; set; } = ImageTargetDisableTypes.WholeObject;

    public List<Component> visibleComponents { get; } = [];

    public bool isVisible
    {
        get => _isVisible;
        set
        {
            _isVisible = value;
            SetVisibility(value);
        }
    }

    public void Init()
    {
        if (Has(ImageTargetDisableTypes.WholeObject))
        {
            return;
        }

        // The engine draws no skinned meshes, so that flag collects nothing.
        Collect<MeshRenderer>(ImageTargetDisableTypes.MeshRenderers);
        Collect<ParticleEffect>(ImageTargetDisableTypes.ParticleSystemRenderers);
        Collect<Collider>(ImageTargetDisableTypes.Colliders);
        Collect<Canvas>(ImageTargetDisableTypes.Canvases);
    }

    public void SetVisibility(bool value)
    {
        if (Has(ImageTargetDisableTypes.WholeObject))
        {
            SceneObject.SetActive(value);
            return;
        }

        foreach (var component in visibleComponents)
        {
            component.Enabled = value;
        }
    }

    protected override void OnCreate() => Init();

    private bool Has(ImageTargetDisableTypes flag) => (disableBehaviour & flag) != 0;

    private void Collect<T>(ImageTargetDisableTypes flag)
        where T : Component
    {
        if (Has(flag))
        {
            SceneObject.GetComponentsInChildren<T>(includeInactive: true).ForEach(visibleComponents.Add);
        }
    }
}
