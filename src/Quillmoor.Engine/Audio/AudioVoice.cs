namespace Quillmoor.Engine.Audio;

/// <summary>One clip playing on a source: where it is and how loud.</summary>
internal struct AudioVoice
{
    public AudioClip Clip;

    /// <summary>Read position in the clip's own frames; fractional because clips are resampled.</summary>
    public double Position;

    public float VolumeScale;

    public bool Loop;

    public AudioVoice(AudioClip clip, float volumeScale, bool loop, double position = 0)
    {
        Clip = clip;
        VolumeScale = volumeScale;
        Loop = loop;
        Position = position;
    }

    /// <summary>Moves on by <paramref name="frames"/> output frames without sound, ending or wrapping where mixing would.</summary>
    public bool Advance(int frames, int sampleRate)
    {
        var count = Clip.FrameCount;
        if (count == 0)
        {
            return false;
        }

        return MoveTo(Position + ((double)Clip.SampleRate / sampleRate * frames), count);
    }

    /// <summary>Keeps <paramref name="position"/>, wrapped for a loop; past the end of a one-shot it stops there and returns false.</summary>
    private bool MoveTo(double position, int count)
    {
        if (position >= count)
        {
            if (!Loop)
            {
                Position = count;
                return false;
            }

            position %= count;
        }

        Position = position;
        return true;
    }

    /// <summary>
    /// Adds the next frames of this voice, scaled by <paramref name="gain"/>, into
    /// <paramref name="block"/> (interleaved at the output's layout). Resamples linearly and maps
    /// channels: mono spreads to every channel, many channels fold to mono by averaging, otherwise
    /// output channel c takes clip channel c modulo the clip's count. Returns false once a
    /// non-looping voice has run past its end.
    /// </summary>
    public bool MixInto(Span<float> block, int channels, int sampleRate, float gain)
    {
        var samples = Clip.Samples;
        var clipChannels = Clip.Channels;
        var count = Clip.FrameCount;
        if (count == 0)
        {
            return false;
        }

        var step = (double)Clip.SampleRate / sampleRate;
        var frames = block.Length / channels;
        var position = Position;
        for (var f = 0; f < frames; f++)
        {
            var i0 = (int)position;
            var fraction = (float)(position - i0);
            var i1 = i0 + 1;
            if (i1 >= count)
            {
                i1 = Loop ? 0 : count - 1;
            }

            var a = i0 * clipChannels;
            var b = i1 * clipChannels;
            var o = f * channels;
            if (channels == 1 && clipChannels > 1)
            {
                var sum = 0f;
                for (var c = 0; c < clipChannels; c++)
                {
                    sum += samples[a + c] + ((samples[b + c] - samples[a + c]) * fraction);
                }

                block[o] += sum / clipChannels * gain;
            }
            else
            {
                for (var c = 0; c < channels; c++)
                {
                    var k = c % clipChannels;
                    block[o + c] += (samples[a + k] + ((samples[b + k] - samples[a + k]) * fraction)) * gain;
                }
            }

            if (!MoveTo(position + step, count))
            {
                return false;
            }

            position = Position;
        }

        return true;
    }
}
