using System.Numerics;
using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.UI;

/// <summary>
/// Scales a canvas so a layout made for <see cref="ReferenceResolution"/> fits any screen:
/// the scale is the geometric blend of the width ratio and the height ratio, weighted by
/// <see cref="MatchWidthOrHeight"/> (0 follows the width, 1 the height).
/// </summary>
public sealed class CanvasScaler : Component
{
    private float matchWidthOrHeight;
    private Vector2 referenceResolution = new(1080, 1920);

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set => SetLayoutInput(ref referenceResolution, value);
    }

    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => SetLayoutInput(ref matchWidthOrHeight, Math.Clamp(value, 0f, 1f));
    }

    public float ScaleFactorFor(int screenWidth, int screenHeight)
    {
        if (ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0)
        {
            return 1f;
        }

        var logWidth = MathF.Log2(screenWidth / ReferenceResolution.X);
        var logHeight = MathF.Log2(screenHeight / ReferenceResolution.Y);
        return MathF.Pow(2, logWidth + ((logHeight - logWidth) * matchWidthOrHeight));
    }
}
