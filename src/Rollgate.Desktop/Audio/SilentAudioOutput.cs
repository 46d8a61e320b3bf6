namespace Rollgate.Desktop.Audio;

/// <summary>No sound device: nothing is pulled and nothing is heard.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public bool IsOpen => false;

    public int SampleRate => SdlAudioOutput.Rate;

    public int Channels => SdlAudioOutput.Stereo;

    public AudioMixCallback? Mixer { get; set; }

    public long FramesPlayed => 0;

    public void SetPaused(bool paused) { }

    public void Dispose() { }
}
