using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Tracking.Simulated;

/// <summary>The card lying in front of the virtual camera: shown with its face while one is in view.</summary>
public sealed class CardOnDesk : Component
{
    private MeshRenderer? face;

    public SimulatedTrackingSdk? sdk { get; set; }

    /// <summary>The colour of a card whose face picture is not available.</summary>
    public Color blankColor { get; set; } = Color.White;

    protected override void OnCreate()
    {
        var obj = Host.CreateObject("Card face", Transform);

        // A quad faces -Z; laid flat with its top away from the camera it reads the right way up.
        obj.Transform.LocalEulerAngles = new Vector3(90f, 180f, 0f);
        face = obj.AddComponent<MeshRenderer>(r => r.Mesh = PrimitiveMesh.Create(PrimitiveType.Quad));
        obj.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (sdk is not null)
        {
            sdk.CardInViewChanged += Show;
            Show(sdk.CardInView);
        }
    }

    protected override void OnDisable()
    {
        if (sdk is not null)
        {
            sdk.CardInViewChanged -= Show;
        }
    }

    private void Show(string? card)
    {
        if (face is null || sdk is null)
        {
            return;
        }

        face.SceneObject.SetActive(card is not null);
        if (card is null)
        {
            return;
        }

        var size = sdk.PrintedSize(card);
        face.Transform.LocalScale = new Vector3(1f, size.X > 0f ? size.Y / size.X : 1f, 1f);
        var picture = sdk.CardFace(card);
        face.Material.MainTexture = picture;
        face.Material.Color = picture is null ? blankColor : Color.White;
    }
}
