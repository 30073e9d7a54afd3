namespace Quillmoor.Engine.Audio;

/// <summary>Mixer decibels as linear gain; at or below -80 dB is silence.</summary>
public static class Decibels
{
    public const float SILENT = -80f;

    /// <summary>The loudest a group may be set, so a bad value cannot blow up the mix.</summary>
    public const float MAX = 20f;

    public static float ToGain(float decibels) =>
        decibels <= SILENT ? 0f : MathF.Pow(10f, decibels / 20f);
}
