namespace Rollgate.Desktop.Audio;

/// <summary>The speakers: they pull samples from <see cref="Mixer"/> whenever the device wants more.</summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>False when there is no sound device: the game plays on in silence.</summary>
    bool IsOpen { get; }

    int SampleRate { get; }

    int Channels { get; }

    /// <summary>Where samples come from; null plays silence.</summary>
    AudioMixCallback? Mixer { get; set; }

    /// <summary>Frames pulled from the mixer since the device opened.</summary>
    long FramesPlayed { get; }

    /// <summary>Stops pulling while the window is minimised, and starts again.</summary>
    void SetPaused(bool paused);
}
