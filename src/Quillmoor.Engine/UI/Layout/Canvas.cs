using System.Numerics;
using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.UI;

/// <summary>
/// Root of a user-interface tree covering the whole screen. Root canvases are laid out and
/// drawn in <see cref="SortOrder"/> (equal orders in creation order); a canvas below another
/// canvas is an ordinary part of that tree. Like the usual engines, a root canvas keeps its
/// transform's local scale equal to its scale factor, so code that matches a canvas's scale
/// (particles over the interface) can read it there.
/// </summary>
public sealed class Canvas : Component
{
    private CanvasRenderMode renderMode;
    private int sortOrder;
    public CanvasRenderMode RenderMode
    {
        get => renderMode;
        set => SetLayoutInput(ref renderMode, value);
    }

    public int SortOrder
    {
        get => sortOrder;
        set => SetLayoutInput(ref sortOrder, value);
    }

    /// <summary>Screen pixels per canvas unit, from the <see cref="CanvasScaler"/> on the same object (1 without one).</summary>
    public float ScaleFactor { get; internal set; } = 1;

    /// <summary>False for a canvas nested under another canvas.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Canvas>() is not null)
                {
                    return false;
                }
            }

            return true;
        }
    }

    internal long RegistrationOrder { get; set; }

    /// <summary>Applies the scale factor for a screen size and returns the canvas rectangle in canvas units.</summary>
    internal Rect Fit(int screenWidth, int screenHeight)
    {
        var scaler = GetComponent<CanvasScaler>();
        ScaleFactor = scaler is { Enabled: true } ? scaler.ScaleFactorFor(screenWidth, screenHeight) : 1f;
        var scale = new Vector3(ScaleFactor, ScaleFactor, 1);
        if (Transform.LocalScale != scale)
        {
            Transform.LocalScale = scale;
        }

        return new Rect(0, 0, screenWidth / ScaleFactor, screenHeight / ScaleFactor);
    }

    protected override void OnCreate()
    {
        if (GetComponent<RectTransform>() is null)
        {
            SceneObject.AddComponent<RectTransform>();
        }

        Host.UI.Register(this);
    }

    protected override void OnDestroy() => Host.UI.Unregister(this);
}
