namespace Rollgate.Engine.Audio;

/// <summary>A bus of the mixer: the voices sent to it, and the groups under it, play at its level and its
/// parents' levels multiplied.</summary>
public sealed class AudioMixerGroup
{
    private readonly AudioMixer mixer;
    private float volume;
    internal float overrideVolume = float.NaN;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, int index)
    {
        this.mixer = mixer;
        Name = name;
        Parent = parent;
        Index = index;
    }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>The group's slot in the sound thread's table of levels.</summary>
    internal int Index { get; }

    /// <summary>The group's own level in decibels; an exposed parameter set through the mixer overrides it until
    /// cleared.</summary>
    public float VolumeDb
    {
        get => volume;
        set
        {
            volume = value;
            mixer.Publish();
        }
    }

    /// <summary>The level that applies now: the override if there is one, else the group's own.</summary>
    public float EffectiveVolumeDb => float.IsNaN(overrideVolume) ? volume : overrideVolume;

    public override string ToString() => Name;
}
