namespace Rollgate.Engine.Audio;

/// <summary>
/// A sound: 48 kHz stereo float samples, left and right in turn. A clip may be made before its samples exist
/// (<see cref="Pending"/>), so that a library can hand out every clip at once and render them off the main
/// thread; a voice of a clip that is not ready yet waits silently and starts when the samples arrive.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = AudioSystem.SampleRate;
    public const int Channels = AudioSystem.Channels;

    private float[]? samples;

    /// <summary>A clip of the given interleaved stereo samples; an odd last sample is ignored.</summary>
    public AudioClip(string name, float[] interleaved)
    {
        Name = name;
        Frames = interleaved.Length / Channels;
        samples = interleaved;
    }

    private AudioClip(string name, int frames)
    {
        Name = name;
        Frames = Math.Max(0, frames);
    }

    public string Name { get; }

    /// <summary>Sample frames (one left and one right sample each).</summary>
    public int Frames { get; }

    /// <summary>Seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <summary>The interleaved samples; empty until the clip is ready.</summary>
    public ReadOnlySpan<float> Samples => Volatile.Read(ref samples);

    /// <summary>Read by the mixer on the sound thread.</summary>
    internal float[]? Data => Volatile.Read(ref samples);

    /// <summary>A clip of <paramref name="frames"/> frames whose samples come later, through <see cref="SetData"/>.</summary>
    public static AudioClip Pending(string name, int frames) => new(name, frames);

    /// <summary>Hands a pending clip its samples, once; safe from any thread.</summary>
    public void SetData(float[] interleaved)
    {
        if (interleaved.Length != Frames * Channels)
            throw new ArgumentException($"The clip {Name} holds {Frames} frames, not {interleaved.Length / Channels}.");
        if (Interlocked.CompareExchange(ref samples, interleaved, null) is not null)
            throw new InvalidOperationException($"The clip {Name} already has its samples.");
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
