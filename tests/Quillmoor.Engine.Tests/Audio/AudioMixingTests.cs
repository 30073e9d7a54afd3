/*
 * Checks the mixer sample by sample: clips and one-shots are started on sources of the base
 * class's Host, blocks are mixed, and the floats are compared with values worked out by hand.
 * Tests of sums, rates and volumes pull blocks directly through Mix, while tests of timing, taps
 * and outputs step the whole host. Expected arrays are interleaved, so on the stereo output each
 * frame appears as two equal numbers for a mono clip. Replacing the output changes the channel
 * count, so it is done before the first block is mixed.
 */
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.Tests.Audio;

public sealed class AudioMixingTests : EngineTestBase
{
    /// <summary>
    /// The array holds frames * channels interleaved values. The default 480 frames last 10 ms at
    /// 48 kHz, longer than the blocks that tests pull by hand.
    /// </summary>
    private static AudioClip Constant(float value, int frames = 480, int channels = 1, int rate = 48000) =>
        AudioClip.Create("c", Enumerable.Repeat(value, frames * channels).ToArray(), channels, rate);

    /// <summary>
    /// With no clip the source carries one-shots only, and tests then expect IsPlaying to be false
    /// even while those sound.
    /// </summary>
    private AudioSource Source(AudioClip? clip = null, bool loop = false) =>
        Host.CreateObject("Speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.Loop = loop;
        });

    /// <summary>
    /// The buffer is sized from the current output's channel count: 6 frames give 12 floats in
    /// stereo but 6 after a switch to mono.
    /// </summary>
    private float[] Mix(int frames)
    {
        var block = new float[frames * Host.Audio.Channels];
        Host.Audio.Mix(block);
        return block;
    }

    [Fact]
    public void A_one_shot_over_a_playing_clip_sums_with_it()
    {
        var source = Source(Constant(0.25f), loop: true);
        source.Play();
        // Scaled, the shot adds 0.5 * 0.5 = 0.25 to the loop's 0.25, giving 0.5 for its 4 frames
        // (8 floats). The last 2 frames hold the loop alone.
        source.PlayOneShot(Constant(0.5f, frames: 4), volumeScale: 0.5f);

        var block = Mix(6);

        Assert.Equal([0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.25f, 0.25f, 0.25f, 0.25f], block);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Overlapping_one_shots_each_play_to_their_end()
    {
        var source = Source();
        source.PlayOneShot(Constant(0.25f, frames: 2));
        // The shots overlap for 2 frames (0.5), the longer one sounds alone for the third (0.25),
        // and the fourth is silent.
        source.PlayOneShot(Constant(0.25f, frames: 3));

        var block = Mix(4);

        Assert.Equal([0.5f, 0.5f, 0.5f, 0.5f, 0.25f, 0.25f, 0f, 0f], block);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Sums_past_full_scale_are_clipped(float sign)
    {
        var source = Source();
        source.PlayOneShot(Constant(0.75f * sign, frames: 2));
        // The first frame sums to 1.5 in magnitude and is held at full scale. The second has one
        // shot left, so 0.75 must come through unscaled, which tells clipping from normalising.
        source.PlayOneShot(Constant(0.75f * sign, frames: 1));

        Assert.Equal([sign, sign, 0.75f * sign, 0.75f * sign], Mix(2));
    }

    [Theory]
    [InlineData(true, new[] { 0f, 0.1f, 0.2f, 0.3f, 0f, 0.1f })]
    [InlineData(false, new[] { 0f, 0.1f, 0.2f, 0.3f, 0f, 0f })]
    public void A_looping_clip_wraps_and_a_plain_one_ends(bool loop, float[] expected)
    {
        // Mono output makes array index equal frame number. Six frames of a 4-frame clip run two
        // past its end, where a loop restarts at 0 and 0.1.
        Host.Audio.UseOutput(new NullAudioOutput(channels: 1));
        var source = Source(AudioClip.Create("ramp", [0f, 0.1f, 0.2f, 0.3f], 1, 48000), loop);
        source.Play();

        Assert.Equal(expected, Mix(6));
        Assert.Equal(loop, source.IsPlaying);
    }

    [Fact]
    public void A_clip_of_another_rate_is_resampled_and_mono_spreads_to_both_channels()
    {
        // At half the output rate the clip advances 0.5 sample per output frame. Positions 0, 0.5,
        // 1 and 1.5 give 0, 0.5, 1 and 1, the last sample being held instead of blended towards
        // silence; position 2 is the end.
        var source = Source(AudioClip.Create("slow", [0f, 1f], 1, 24000));
        source.Play();

        Assert.Equal([0f, 0f, 0.5f, 0.5f, 1f, 1f, 1f, 1f, 0f, 0f], Mix(5));
    }

    [Fact]
    public void Stereo_folds_to_a_mono_output_by_averaging()
    {
        Host.Audio.UseOutput(new NullAudioOutput(channels: 1));
        // The frames are (1, 0) and (0.5, 0.5). Both average to 0.5, whereas taking only the left
        // channel would give 1 first.
        var source = Source(AudioClip.Create("wide", [1f, 0f, 0.5f, 0.5f], 2, 48000));
        source.Play();

        Assert.Equal([0.5f, 0.5f], Mix(2));
    }

    [Fact]
    public void Stop_silences_the_clip_and_every_one_shot()
    {
        var source = Source(Constant(0.25f), loop: true);
        source.Play();
        source.PlayOneShot(Constant(0.5f));
        // Moves the clip off zero first, so the later PlaybackTime check shows that Stop rewinds.
        Mix(2);

        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.All(Mix(4), s => Assert.Equal(0f, s));
        Assert.Equal(0f, source.PlaybackTime);
    }

    [Fact]
    public void Pause_keeps_the_place_and_UnPause_resumes_there()
    {
        var source = Source(AudioClip.Create("ramp", [0f, 0.1f, 0.2f, 0.3f], 1, 48000));
        source.Play();
        // Consumes 0 and 0.1, so 0.2 is next. The frame mixed during the pause must be silent and
        // must not use that sample up.
        Mix(2);

        source.Pause();
        var paused = Mix(1);
        source.UnPause();

        Assert.Equal([0f, 0f], paused);
        Assert.Equal([0.2f, 0.2f], Mix(1));
    }

    [Fact]
    public void Deactivating_the_object_stops_it_and_play_on_awake_starts_it_again()
    {
        var source = Source(Constant(0.25f), loop: true);
        // Play() below starts the first run; this flag matters when the object is activated again,
        // where nothing calls Play().
        source.PlayOnAwake = true;
        source.Play();

        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.All(Mix(2), s => Assert.Equal(0f, s));

        source.SceneObject.SetActive(true);
        Assert.True(source.IsPlaying);
        Assert.Equal([0.25f, 0.25f], Mix(1));
    }

    /// <summary>
    /// Decibels add down the tree while gains multiply: -6 dB is 10^(-6/20) = 0.501187, and -6
    /// under -6 is -12 dB, or 0.251189. Plain conversion of -80 dB would give 0.0001, which still
    /// shows at five decimals, so the expected 0 demands true silence.
    /// </summary>
    [Theory]
    [InlineData(0f, -6f, 0.501187f)]
    [InlineData(-6f, -6f, 0.251189f)]
    [InlineData(0f, -80f, 0f)]
    [InlineData(0f, -200f, 0f)]
    public void Group_volumes_multiply_down_the_tree(float masterDb, float sfxDb, float gain)
    {
        var mixer = Host.Audio.Mixer;
        var sfx = mixer.AddGroup("SFX");
        mixer.ExposeParameter("SoundsVolume", sfx);
        mixer.Master.VolumeDb = masterDb;
        var source = Source(Constant(1f), loop: true);
        source.OutputAudioMixerGroup = sfx;
        source.Play();

        Assert.True(mixer.SetFloat("SoundsVolume", sfxDb));

        Assert.Equal(gain, Mix(1)[0], 5);
        Assert.True(mixer.GetFloat("SoundsVolume", out var db));
        // A value below the floor is accepted but read back as Decibels.SILENT, so -200 does not
        // return as -200.
        Assert.Equal(Math.Max(sfxDb, Decibels.SILENT), db);
    }

    [Fact]
    public void A_silenced_group_still_moves_the_clip_on()
    {
        var sfx = Host.Audio.Mixer.AddGroup("SFX", volumeDb: -3f);
        Host.Audio.Mixer.ExposeParameter("SoundsVolume", sfx);
        var source = Source(AudioClip.Create("ramp", [0f, 0.1f, 0.2f, 0.3f], 1, 48000));
        source.OutputAudioMixerGroup = sfx;
        source.Play();

        Host.Audio.Mixer.SetFloat("SoundsVolume", -80f);
        // Two silent frames still consume 0 and 0.1. After ClearFloat brings back the group's own
        // -3 dB, the next sample is therefore 0.2 at that gain.
        Mix(2);
        Assert.True(Host.Audio.Mixer.ClearFloat("SoundsVolume"));

        Assert.Equal(-3f, sfx.VolumeDb);
        Assert.Equal(0.2f * Decibels.ToGain(-3f), Mix(1)[0], 6);
    }

    [Fact]
    public void Unknown_or_bad_parameters_are_refused()
    {
        var mixer = Host.Audio.Mixer;
        mixer.ExposeParameter("MusicVolume", mixer.AddGroup("Music"));

        Assert.False(mixer.SetFloat("Nope", -6f));
        Assert.False(mixer.SetFloat("MusicVolume", float.NaN));
        Assert.False(mixer.GetFloat("Nope", out _));
        Assert.False(mixer.ClearFloat("Nope"));
        // The refused NaN must leave the old value in place, here the 0 dB the group began with.
        Assert.True(mixer.GetFloat("MusicVolume", out var db));
        Assert.Equal(0f, db);
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Music"));
    }

    [Theory]
    [InlineData(new[] { 1f / 60f })]
    [InlineData(new[] { 0.007f, 0.033f, 0.0161f, 0.1f })]
    public void The_null_output_keeps_time_with_the_unscaled_frames(float[] pattern)
    {
        var output = new NullAudioOutput();
        Host.Audio.UseOutput(output);
        // A stopped game clock must not stop audio, so output time is compared with the sum of the
        // raw step lengths.
        Host.Time.TimeScale = 0f;
        var elapsed = 0.0;
        for (var i = 0; i < 600; i++)
        {
            var dt = pattern[i % pattern.Length];
            Host.Step(dt);
            elapsed += dt;
        }

        // Output may lag by less than about one sample and may not run ahead. The bound stays the
        // same after 600 steps, so fractions of a frame have to be carried over; dropping them at
        // each step would add up.
        Assert.InRange(output.Seconds, elapsed - (1.0 / output.SampleRate), elapsed);
        Assert.Equal(Host.Audio.FramesMixed, output.FramesWritten);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_nobody_listening_clips_keep_the_time_and_end_they_would_have_when_mixed(bool loop)
    {
        // 0.3 s of a 22.05 kHz clip against 48 kHz frames: ends or wraps inside a step.
        var clip = AudioClip.Create("tone", Enumerable.Range(0, 6615).Select(i => MathF.Sin(i * 0.05f)).ToArray(), 1, 22050);
        var unheard = Source(clip, loop);
        var shot = Source();
        var heard = new EngineHost();
        // The tap makes this second host mix for real, while Host has no listener and only moves
        // its clips on. The two are stepped in lockstep and compared after each step.
        heard.Audio.AddTap(new NullTap());
        var heardSource = heard.CreateObject("Speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.Loop = loop;
        });
        var heardShot = heard.CreateObject("Shots").AddComponent<AudioSource>();
        unheard.Play();
        heardSource.Play();
        shot.PlayOneShot(clip);
        heardShot.PlayOneShot(clip);

        // Forty steps last about 0.67 s against a 0.3 s clip, so the loop wraps twice and the
        // plain clip and the shots end well before the last step.
        for (var i = 0; i < 40; i++)
        {
            Host.Step(Frame);
            heard.Step(Frame);
            Assert.Equal(heardSource.PlaybackTime, unheard.PlaybackTime, 5);
            Assert.Equal(heardSource.IsPlaying, unheard.IsPlaying);
            Assert.Equal(heardShot.IsPlaying, shot.IsPlaying);
        }

        Assert.Equal(loop, unheard.IsPlaying);
        Assert.False(shot.IsPlaying);
        Assert.Equal(heard.Audio.FramesMixed, Host.Audio.FramesMixed);
    }

    [Fact]
    public void A_discarding_output_is_mixed_only_while_a_tap_listens()
    {
        var tap = new SwitchTap();
        Host.Audio.AddTap(tap);
        Source(Constant(0.25f), loop: true).Play();

        Host.StepFrames(3);
        // Peak never falls, so the idle value has to be read before listening is switched on.
        var idle = tap.Peak;
        tap.IsListening = true;
        Host.StepFrames(3);

        Assert.Equal(0f, idle);
        Assert.Equal(0.25f, tap.Peak);
    }

    [Fact]
    public void A_tap_receives_exactly_the_blocks_the_output_got()
    {
        var output = new SampleRecorder();
        var tap = new SampleRecorder();
        Host.Audio.UseOutput(output);
        Host.Audio.AddTap(tap);
        var source = Source(AudioClip.Create("noise", Enumerable.Range(0, 3000).Select(i => MathF.Sin(i * 0.1f)).ToArray(), 1, 22050));
        source.Play();

        // A long frame is mixed in several blocks; every one must reach both.
        Host.Step(0.1f);
        Host.StepFrames(3);

        // Four steps at one block each would give exactly 4, so more than 4 proves that the 0.1 s
        // step (4800 frames) was split.
        Assert.True(output.Blocks > 4);
        Assert.Equal(output.Blocks, tap.Blocks);
        Assert.Equal(output.Samples, tap.Samples);
        Assert.Contains(output.Samples, s => s != 0f);
        Assert.Equal((2, 48000), (tap.LastChannels, tap.LastSampleRate));

        Host.Audio.RemoveTap(tap);
        Host.Step(Frame);
        // The ordinary step after removal gives the output one more block, and the tap stays one
        // behind.
        Assert.Equal(output.Blocks - 1, tap.Blocks);
    }

    [Fact]
    public void A_pulling_output_is_not_pushed_and_gets_what_it_asks_for()
    {
        var output = new SampleRecorder { PullsFrames = true };
        var tap = new SampleRecorder();
        Host.Audio.UseOutput(output);
        Host.Audio.AddTap(tap);
        Source(Constant(0.25f), loop: true).Play();

        // Stepping must push nothing to this output. The only block the tap sees is the one pulled
        // below: 256 stereo frames, or 512 samples.
        Host.StepFrames(5);
        var frames = Host.Audio.Mix(new float[2 * 256]);

        Assert.Equal(0, output.Blocks);
        Assert.Equal(256, frames);
        Assert.Equal(512, tap.Samples.Count);
        Assert.All(tap.Samples, s => Assert.Equal(0.25f, s));
    }

    [Fact]
    public void Steady_mixing_with_one_shots_allocates_nothing()
    {
        Source(Constant(0.25f, frames: 48000), loop: true).Play();
        var shots = Source();
        var clip = Constant(0.5f, frames: 100);
        // Without a listener a discarding output is not mixed, and the allocation count would miss
        // the mixing path.
        Host.Audio.AddTap(new NullTap());
        // Warm-up lets buffers and lists reach their working size before counting. Each 100-frame
        // shot ends within its 800-frame step, so active shots do not pile up.
        for (var i = 0; i < 20; i++)
        {
            shots.PlayOneShot(clip);
            Host.Step(Frame);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            shots.PlayOneShot(clip);
            Host.Step(Frame);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class SwitchTap : IAudioTap
    {
        public bool IsListening { get; set; }

        public float Peak { get; private set; }

        public void OnAudioBlock(ReadOnlySpan<float> samples, int channels, int sampleRate)
        {
            foreach (var s in samples)
            {
                // Tracks positive samples only, which is enough for the constant 0.25 clip; a
                // negative signal would leave it at 0.
                Peak = MathF.Max(Peak, s);
            }
        }
    }

    /// <summary>
    /// Does no work, so it adds no allocations of its own to the steady-mixing count.
    /// </summary>
    private sealed class NullTap : IAudioTap
    {
        public void OnAudioBlock(ReadOnlySpan<float> samples, int channels, int sampleRate)
        {
        }
    }
}
