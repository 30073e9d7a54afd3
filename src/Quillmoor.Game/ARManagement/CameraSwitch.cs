using Quillmoor.Engine.Core;

namespace Quillmoor.ARManagement;

/// <summary>Swaps the AR camera object and the plain camera object when the player switches AR.</summary>
public sealed class CameraSwitch : Component
{
    public SceneObject? arCamera { get; set; }

    public SceneObject? noArCamera { get; set; }

    public bool arSupport { get; private set; }

    protected override void OnCreate()
    {
        arSupport = ARSupport.IsSupported();
        ARManager.ARToogled += OnARToggled;
    }

    protected override void OnDestroy()
    {
        ARManager.ARToogled -= OnARToggled;
    }

    /// <summary>Without AR support the plain camera keeps whatever state it had.</summary>
    public void OnARToggled(bool enabled)
    {
        arCamera?.SetActive(enabled);
        if (arSupport)
        {
            noArCamera?.SetActive(!enabled);
        }
    }
}
