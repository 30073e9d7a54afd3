namespace Quillmoor.Engine.Audio;

/// <summary>
/// Where the mixed sound goes: interleaved 32-bit floats at <see cref="SampleRate"/> with
/// <see cref="Channels"/> channels. The engine mixes on the main thread only, in one of two ways:
/// <list type="bullet">
/// <item>push (<see cref="PullsFrames"/> false): after the late updates of every step the engine
/// mixes as many frames as the step's unscaled time covers and hands them to <see cref="Write"/>;
/// a device that plays ahead keeps them in its own buffer;</item>
/// <item>pull (<see cref="PullsFrames"/> true): a step mixes nothing, and the backend calls
/// <see cref="AudioSystem.Mix"/> between steps, on the main thread, for as many frames as the
/// device asks for. <see cref="Write"/> is then never called.</item>
/// </list>
/// Either way every mixed block also goes to the registered <see cref="IAudioTap"/>s.
/// </summary>
public interface IAudioOutput
{
    int SampleRate { get; }

    int Channels { get; }

    bool PullsFrames { get; }

    /// <summary>
    /// True when the samples go nowhere (no device): with no tap either, the engine then only
    /// moves the playing clips on and writes silence, which costs next to nothing.
    /// </summary>
    bool DiscardsSamples => false;

    /// <summary>Takes one mixed block; the span is only valid during the call.</summary>
    void Write(ReadOnlySpan<float> samples);
}
