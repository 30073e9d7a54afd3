using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.UI;

/// <summary>
/// Something drawn on a canvas: a picture or a label. It fills its object's rectangle and,
/// when <see cref="RaycastTarget"/> is set, catches the pointer there (even when transparent,
/// so an invisible panel can block what lies under it).
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>Where the latest layout pass put it on screen, in pixels.</summary>
    public Rect ScreenRect => GetComponent<RectTransform>()?.ScreenRect ?? default;

    /// <summary>The colour a widget's state lays over <see cref="Color"/> (hover, pressed and disabled tints).</summary>
    internal Color StateTint { get; set; } = Color.White;

    internal Color DrawColor(float alpha)
    {
        var c = Color * StateTint;
        return c with { A = c.A * alpha };
    }

    internal abstract void Populate(UiDrawList list, in GraphicEntry entry);

    protected override void OnCreate()
    {
        if (GetComponent<RectTransform>() is null)
        {
            SceneObject.AddComponent<RectTransform>();
        }
    }
}
