/*
 * Supplies fixed camera settings: a line-art card gets no turn and a thicker outline, a coloured
 * one turns 18 degrees.
 */
namespace Gleamo.ContentBuilder.Drawing;

/// <summary>The camera set-ups of the generated pictures.</summary>
internal static class ModelViews
{
    public static ModelView Card(bool lineArt) =>
        new(lineArt ? 0f : 18f, -12f, 0.04f, lineArt ? ModelStyle.LineArt : ModelStyle.Colour, lineArt ? 3.2f : 2.6f);

    public static readonly ModelView Bio = new(24f, -10f, 0.05f, ModelStyle.Colour, 2.4f);
}
