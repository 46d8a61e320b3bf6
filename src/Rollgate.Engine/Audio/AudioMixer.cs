namespace Rollgate.Engine.Audio;

/// <summary>
/// The groups that voices play through, with their levels in decibels, and the parameters exposed by name
/// for settings to turn. It comes with "Master", and "Music" and "Effects" under it, exposed as
/// "MasterVolume", "MusicVolume" and "EffectsVolume". Main thread only; the sound thread reads the levels
/// it publishes, and eases towards a new level over one mix so that a change never clicks.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Groups a mixer can hold: the sound thread's table of levels is made once, at this size.</summary>
    public const int MaximumGroups = 16;

    private readonly List<AudioMixerGroup> groups = [];
    private readonly Dictionary<string, AudioMixerGroup> exposed = new(StringComparer.Ordinal);
    private readonly float[] gains = new float[MaximumGroups];

    internal AudioMixer()
    {
        Master = AddGroup("Master", null);
        Music = AddGroup("Music", Master);
        Effects = AddGroup("Effects", Master);
        Expose("MasterVolume", Master);
        Expose("MusicVolume", Music);
        Expose("EffectsVolume", Effects);
    }

    public AudioMixerGroup Master { get; }

    public AudioMixerGroup Music { get; }

    public AudioMixerGroup Effects { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    /// <summary>The linear level of each group, its parents' included, for the sound thread.</summary>
    internal float[] Gains => gains;

    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent)
    {
        if (groups.Count == MaximumGroups)
            throw new InvalidOperationException($"A mixer holds at most {MaximumGroups} groups.");
        if (FindGroup(name) is not null) throw new ArgumentException($"The mixer already has a group {name}.");
        var group = new AudioMixerGroup(this, name, parent ?? (groups.Count > 0 ? Master : null), groups.Count);
        groups.Add(group);
        Publish();
        return group;
    }

    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (var g in groups)
            if (g.Name == name) return g;
        return null;
    }

    /// <summary>Makes the level of <paramref name="group"/> settable as <paramref name="parameter"/>.</summary>
    public void Expose(string parameter, AudioMixerGroup group) => exposed[parameter] = group;

    /// <summary>Overrides the level behind an exposed parameter, in decibels; -80 mutes. False when no
    /// parameter has that name.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!exposed.TryGetValue(parameter, out var group)) return false;
        group.overrideVolume = Math.Max(Decibels.Silence, decibels);
        Publish();
        return true;
    }

    /// <summary>The level behind an exposed parameter as it applies now, override or not.</summary>
    public bool GetFloat(string parameter, out float decibels)
    {
        decibels = 0;
        if (!exposed.TryGetValue(parameter, out var group)) return false;
        decibels = group.EffectiveVolumeDb;
        return true;
    }

    /// <summary>Drops the override of an exposed parameter: the group's own level applies again.</summary>
    public bool ClearFloat(string parameter)
    {
        if (!exposed.TryGetValue(parameter, out var group)) return false;
        group.overrideVolume = float.NaN;
        Publish();
        return true;
    }

    internal void Publish()
    {
        foreach (var g in groups)
        {
            var gain = 1f;
            for (var at = g; at is not null; at = at.Parent) gain *= Decibels.ToGain(at.EffectiveVolumeDb);
            Volatile.Write(ref gains[g.Index], gain);
        }
    }
}
