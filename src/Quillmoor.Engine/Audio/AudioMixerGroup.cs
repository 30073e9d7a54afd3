namespace Quillmoor.Engine.Audio;

/// <summary>
/// One bus of an <see cref="AudioMixer"/>: sources routed here are scaled by this group's
/// volume and by every parent's up to the master group.
/// </summary>
public sealed class AudioMixerGroup
{
    private readonly List<AudioMixerGroup> children = [];
    private float volumeDb;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, float volumeDb)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        AuthoredVolumeDb = Clamp(volumeDb);
        this.volumeDb = AuthoredVolumeDb;
        parent?.children.Add(this);
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    public IReadOnlyList<AudioMixerGroup> Children => children;

    /// <summary>The volume the group was set up with; clearing an exposed parameter returns to it.</summary>
    public float AuthoredVolumeDb { get; }

    /// <summary>Current volume in decibels, kept within -80..+20.</summary>
    public float VolumeDb
    {
        get => volumeDb;
        set => volumeDb = Clamp(value);
    }

    /// <summary>Linear gain of this group times that of every parent.</summary>
    public float Gain
    {
        get
        {
            var gain = 1f;
            for (var g = this; g is not null; g = g.Parent)
            {
                gain *= Decibels.ToGain(g.volumeDb);
            }

            return gain;
        }
    }

    public override string ToString() => $"{Mixer.Name}/{Name} ({volumeDb:0.##} dB)";

    private static float Clamp(float db)
    {
        if (float.IsNaN(db))
        {
            throw new ArgumentOutOfRangeException(nameof(db), "A mixer volume cannot be NaN.");
        }

        return Math.Clamp(db, Decibels.SILENT, Decibels.MAX);
    }
}
