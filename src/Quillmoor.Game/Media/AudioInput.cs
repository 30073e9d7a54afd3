using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Core;

namespace Quillmoor.Media;

/// <summary>
/// Hears the game's mixed sound (a tap of the engine's mix) and commits every block to the
/// recorder while a recording runs. The recorder and clock are published by the main thread and
/// read once per block by the thread that mixes, so both are read and written atomically.
/// </summary>
public sealed class AudioInput : Component, IAudioTap
{
    private IVideoRecorder? _recorder;
    private RecorderClock? _clock;

    public IVideoRecorder? recorder => Volatile.Read(ref _recorder);

    public RecorderClock? clock => Volatile.Read(ref _clock);

    public MediaManager? mediaManager { get; private set; }

    /// <summary>Only a running recording needs the mixed sound; otherwise a headless run may skip mixing.</summary>
    public bool IsListening => recorder is not null;

    public void OnStartedRecording()
    {
        if (mediaManager is not null)
        {
            Init(mediaManager.mediaRecorder, mediaManager.clock);
        }
    }

    public void OnStoppedRecording() => Init(null, null);

    /// <summary>The clock goes first on publishing and last on clearing, so a block never sees the recorder without it.</summary>
    public void Init(IVideoRecorder? newRecorder, RecorderClock? newClock)
    {
        if (newRecorder is null)
        {
            Volatile.Write(ref _recorder, null);
            Volatile.Write(ref _clock, null);
            return;
        }

        Volatile.Write(ref _clock, newClock);
        Volatile.Write(ref _recorder, newRecorder);
    }

    public void OnAudioBlock(ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        var target = Volatile.Read(ref _recorder);
        var time = Volatile.Read(ref _clock);
        if (target is not null && time is not null)
        {
            target.CommitSamples(samples, time.Timestamp);
        }
    }

    protected override void OnCreate()
    {
        mediaManager = DependencyManager.Get<MediaManager>();
        if (mediaManager is not null)
        {
            mediaManager.StartedRecording += OnStartedRecording;
            mediaManager.PreStoppedRecording += OnStoppedRecording;
        }

        Host.Audio.AddTap(this);
    }

    protected override void OnDestroy()
    {
        Host.Audio.RemoveTap(this);
        if (mediaManager is not null)
        {
            mediaManager.StartedRecording -= OnStartedRecording;
            mediaManager.PreStoppedRecording -= OnStoppedRecording;
        }
    }
}
