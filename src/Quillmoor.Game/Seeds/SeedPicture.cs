using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;

namespace Quillmoor.Seeds;

/// <summary>Puts a seed picture on an image, or, when the picture is missing, the seed's colour so the image still reads.</summary>
public static class SeedPicture
{
    public static void Apply(Image? image, Texture2D? picture, SeedType seedType, IReadOnlyList<Color> fallbackColors, float fallbackAlpha = 1f)
    {
        if (image is null)
        {
            return;
        }

        image.Texture = picture;
        if (picture is not null)
        {
            // The picture draws its own outline: neither tinted nor cut round like the colour dot.
            image.Color = Color.White;
            image.CornerRadius = 0f;
        }
        else if ((int)seedType < fallbackColors.Count)
        {
            image.Color = fallbackColors[(int)seedType].WithAlpha(fallbackAlpha);
        }
    }
}
