namespace Rollgate.Engine.Audio;

/// <summary>
/// A sound: 48 kHz stereo float samples, left and right in turn. A clip may be made before its samples exist
/// (<see cref="Pending"/>), so that a library can hand out every clip at once and render them off the main
/// thread; a voice of a clip that is not ready yet waits silently and starts when the samples arrive. A clip made
/// <see cref="OnDemand"/> is rendered only when first played, so that a long piece for a screen not yet visited
/// holds no memory until then.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = AudioSystem.SampleRate;
    public const int Channels = AudioSystem.Channels;

    private float[]? samples;
    private Func<float[]>? render;
    private Task? rendering;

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

    /// <summary>A pending clip that renders its own samples, on a worker thread, the first time it is played or
    /// <see cref="Demand"/>ed.</summary>
    public static AudioClip OnDemand(string name, int frames, Func<float[]> render) => new(name, frames) { render = render };

    /// <summary>Starts rendering a clip made <see cref="OnDemand"/> if it has not started; done when the clip has
    /// its samples. A clip given its samples otherwise is done already.</summary>
    public Task Demand()
    {
        if (rendering is { } started) return started;
        if (render is null) return Task.CompletedTask;
        var task = new Task(() => SetData(render()));
        if (Interlocked.CompareExchange(ref rendering, task, null) is { } other) return other;
        task.Start(TaskScheduler.Default);
        return task;
    }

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
