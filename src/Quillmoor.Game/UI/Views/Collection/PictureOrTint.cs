using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;

namespace Quillmoor.UI.Views;

/// <summary>Puts a picture into a widget; without the picture the widget wears a plain colour, so it still reads.</summary>
public static class PictureOrTint
{
    public static void Show(Image? image, Texture? picture, Color fallback)
    {
        if (image is null)
        {
            return;
        }

        image.Texture = picture;
        image.Color = picture is null ? fallback : Color.White;
    }

    /// <summary>Keeps the widget's colour and sets its opacity.</summary>
    public static void SetAlpha(Image? image, float alpha)
    {
        if (image is not null)
        {
            image.Color = image.Color.WithAlpha(alpha);
        }
    }
}
