namespace Gleamo.ContentBuilder.Drawing;

/// <summary>
/// The camera on a model: a turn around the model's up axis and a tilt from above, in
/// degrees, with the model fitted into the picture leaving <see cref="Margin"/> on each side.
/// </summary>
internal sealed record ModelView(float Yaw, float Pitch, float Margin, ModelStyle Style, float OutlinePixels)
{
    /// <summary>Samples per pixel along each axis; the extra samples smooth the edges.</summary>
    public int Supersample { get; init; } = 3;
}
