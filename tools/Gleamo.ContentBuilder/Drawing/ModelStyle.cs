namespace Gleamo.ContentBuilder.Drawing;

/// <summary>How a model is drawn: full colour, or white line art for a colouring card.</summary>
internal enum ModelStyle
{
    Colour,
    LineArt,
}
