using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Audio;

/// <summary>
/// Plays clips through the app's <see cref="AudioSystem"/>: one clip of its own with <see cref="Play"/>, and any
/// number of one-shots on top. Every start and stop fades over a few milliseconds, so none clicks. Its sounds stop
/// when it is disabled, its object deactivated or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioSystem? system;
    private float volume = 1;
    private float pitch = 1;
    private bool loop;
    private AudioMixerGroup? output;
    private int voice = -1;
    private int gen;
    private bool paused;
    private double startFrame;

    public AudioClip? Clip { get; set; }

    /// <summary>From 0 to 1, applied at once to what is playing.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0, 1);
            Push();
        }
    }

    /// <summary>Playback speed: 2 plays an octave up and twice as fast.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = Math.Clamp(value, 0.01f, 8f);
            Push();
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            Push();
        }
    }

    /// <summary>The mixer group the source plays through; none is the master.</summary>
    public AudioMixerGroup? OutputGroup
    {
        get => output;
        set
        {
            output = value;
            Push();
        }
    }

    /// <summary>Starts the clip when the source becomes active.</summary>
    public bool PlayOnActivate { get; set; }

    /// <summary>Whether the source's own clip is playing (not paused, not stopped, not ended); one-shots do not count.</summary>
    public bool IsPlaying => HasVoice && !paused;

    /// <summary>Seconds into the source's own clip. Set while stopped, it is where the next <see cref="Play"/> starts.</summary>
    public float PlaybackTime
    {
        get => HasVoice ? (float)(Sound.Position(voice) / AudioSystem.SampleRate) : (float)(startFrame / AudioSystem.SampleRate);
        set
        {
            var frame = Math.Max(0, (double)value * AudioSystem.SampleRate);
            if (HasVoice) Sound.Seek(voice, frame);
            else startFrame = frame;
        }
    }

    private AudioSystem Sound => system ??= AudioSystem.For(App);

    private bool HasVoice => voice >= 0 && Sound.Owns(this, voice, gen);

    /// <summary>Plays <see cref="Clip"/> from the start (or from <see cref="PlaybackTime"/> set while stopped); a
    /// clip already playing fades out under the new start.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled) return;
        if (HasVoice) Sound.Stop(this, true, voice);
        voice = Sound.Play(this, Clip, volume, 1, pitch, loop, output, startFrame, oneShot: false);
        gen = Sound.Generation(voice);
        startFrame = 0;
        paused = false;
    }

    /// <summary>Plays <paramref name="clip"/> once on top of whatever the source plays, at the source's volume
    /// times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        Sound.Play(this, clip, volume, Math.Max(0, volumeScale), pitch, false, output, 0, oneShot: true);
    }

    /// <summary>Fades out every sound of the source, one-shots included.</summary>
    public void Stop()
    {
        if (system is null) return;
        system.Stop(this, false, -1);
        voice = -1;
        paused = false;
        startFrame = 0;
    }

    /// <summary>Holds the source's own clip where it is; <see cref="UnPause"/> goes on from there, <see cref="Play"/> starts again.</summary>
    public void Pause()
    {
        if (!HasVoice || paused) return;
        paused = true;
        Push();
    }

    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        Push();
    }

    protected override void OnActivated()
    {
        if (PlayOnActivate) Play();
    }

    protected override void OnDeactivated() => Stop();

    protected override void OnEndOfLife() => Stop();

    private void Push()
    {
        if (system is not null) system.Update(this, HasVoice ? voice : -1, paused);
    }
}
