using Quillmoor.Engine.Logging;

namespace Quillmoor.Engine.Audio;

/// <summary>
/// A tree of groups under <see cref="Master"/>, and exposed parameters: names that game code
/// uses to set a group's volume in decibels without knowing the group.
/// </summary>
public sealed class AudioMixer
{
    public const string MASTER = "Master";

    private readonly List<AudioMixerGroup> groups = [];
    private readonly Dictionary<string, AudioMixerGroup> exposed = new(StringComparer.Ordinal);

    public AudioMixer(string name = "Mixer")
    {
        Name = name;
        Master = new AudioMixerGroup(this, MASTER, null, 0f);
        groups.Add(Master);
    }

    public string Name { get; }

    public AudioMixerGroup Master { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    public IEnumerable<string> ExposedParameters => exposed.Keys;

    /// <summary>Adds a group under <paramref name="parent"/> (the master group when none); names are unique.</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null, float volumeDb = 0f)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (FindGroup(name) is not null)
        {
            throw new ArgumentException($"Mixer '{Name}' already has a group '{name}'.", nameof(name));
        }

        parent ??= Master;
        if (parent.Mixer != this)
        {
            throw new ArgumentException($"Group '{parent.Name}' belongs to another mixer.", nameof(parent));
        }

        var group = new AudioMixerGroup(this, name, parent, volumeDb);
        groups.Add(group);
        return group;
    }

    public AudioMixerGroup? FindGroup(string name)
    {
        for (var i = 0; i < groups.Count; i++)
        {
            if (string.Equals(groups[i].Name, name, StringComparison.Ordinal))
            {
                return groups[i];
            }
        }

        return null;
    }

    /// <summary>Makes <paramref name="parameter"/> stand for the volume of <paramref name="group"/>.</summary>
    public void ExposeParameter(string parameter, AudioMixerGroup group)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(parameter);
        if (group.Mixer != this)
        {
            throw new ArgumentException($"Group '{group.Name}' belongs to another mixer.", nameof(group));
        }

        exposed[parameter] = group;
    }

    /// <summary>Sets an exposed volume; false (and a warning) for an unknown name or a NaN value.</summary>
    public bool SetFloat(string name, float valueDb)
    {
        if (!exposed.TryGetValue(name, out var group))
        {
            Log.Warning($"Mixer '{Name}' has no exposed parameter '{name}'.");
            return false;
        }

        if (float.IsNaN(valueDb))
        {
            Log.Warning($"Mixer '{Name}': parameter '{name}' cannot be set to NaN.");
            return false;
        }

        group.VolumeDb = valueDb;
        return true;
    }

    public bool GetFloat(string name, out float valueDb)
    {
        if (exposed.TryGetValue(name, out var group))
        {
            valueDb = group.VolumeDb;
            return true;
        }

        valueDb = 0f;
        return false;
    }

    /// <summary>Returns an exposed volume to the group's authored value.</summary>
    public bool ClearFloat(string name)
    {
        if (!exposed.TryGetValue(name, out var group))
        {
            return false;
        }

        group.VolumeDb = group.AuthoredVolumeDb;
        return true;
    }
}
