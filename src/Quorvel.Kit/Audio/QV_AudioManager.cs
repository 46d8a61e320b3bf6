using Rollgate.Engine.Audio;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Timing;

namespace Quorvel.Audio;

/// <summary>
/// Plays the kit's sound sets on request: effects once, and a music track with fade-in, fade-out and cross-fade
/// on scaled game time. A set plays at most once a frame however often it is asked for. With the player's audio
/// switch off, everything still plays, into a muted master.
/// </summary>
public sealed class QV_AudioManager : Component
{
    public const string AudioKey = "audioON";
    public const string MasterVolume = "MasterVolume";

    public bool showLogs;

    /// <summary>The app's mixer when none is given.</summary>
    public AudioMixer? mixer;

    public required VariableAsset<bool> audioStatus;
    public required AudioSource sfxSource;
    public required AudioSource trackSource;
    public required AudioSource transitionSource;
    public float defaultFadeDuration = 0.5f;
    public QV_SoundSetEvent? playSoundRequest;
    public QV_SoundSetEvent? trackFadeInRequest;
    public VoidEvent? trackFadeOutRequest;
    public QV_SoundSetEvent? trackCrossFadeRequest;
    public List<QV_SoundSet> playedThisFrame = [];

    /// <summary>The track's volume as the last fade-out found it.</summary>
    public float lastTrackVolume = 1;

    private AudioMixer Mixer => mixer ??= AudioSystem.For(App).Mixer;

    public void OnAudioStatusChange(bool value)
    {
        App.Store.SetInt(AudioKey, value ? 1 : 0);
        Mute(!value);
    }

    /// <summary>Lets the mixer's own master level apply only while the switch is on and no mute is asked for.</summary>
    public void Mute(bool value)
    {
        if (audioStatus.Value && !value) Mixer.ClearFloat(MasterVolume);
        else Mixer.SetFloat(MasterVolume, Decibels.Silence);
    }

    public void PlaySound(QV_SoundSet sound)
    {
        if (playedThisFrame.Contains(sound)) return;
        playedThisFrame.Add(sound);
        if (sound.type == QV_SoundSet.Type.Track)
        {
            trackSource.Clip = sound.GetSound();
            trackSource.Volume = sound.volume;
            trackSource.Loop = sound.loop;
            trackSource.Play();
        }
        else sfxSource.PlayOneShot(sound.GetSound(), sound.volume);
        if (showLogs) App.Log.Info("<color=#4cff99>Audio: " + sound.Name + "</color>");
    }

    /// <summary>Plays <paramref name="clip"/> once over the track.</summary>
    public void PlaySound(AudioClip? clip, float volumeScale)
    {
        if (clip is not null) trackSource.PlayOneShot(clip, volumeScale);
    }

    /// <summary>Starts a track from silence up to its volume.</summary>
    public void FadeIn(QV_SoundSet track)
    {
        if (track.type != QV_SoundSet.Type.Track) return;
        StopAllRoutines();
        PlaySound(track);
        trackSource.Volume = 0;
        StartRoutine(Fade(trackSource, track.volume, defaultFadeDuration));
    }

    /// <summary>Brings the track back to the volume it had before the last fade-out.</summary>
    public void FadeIn() => Fade(lastTrackVolume);

    public void FadeOut()
    {
        lastTrackVolume = trackSource.Volume;
        Fade(0);
    }

    public void Fade(float targetVolume)
    {
        StopAllRoutines();
        StartRoutine(Fade(trackSource, targetVolume, defaultFadeDuration));
    }

    /// <summary>Fades the track out on one source while the new one fades in on the other, which then holds it.</summary>
    public void CrossFade(QV_SoundSet newTrack)
    {
        if (newTrack.type != QV_SoundSet.Type.Track) return;
        StopAllRoutines();
        transitionSource.Stop();
        StartRoutine(CrossFade(newTrack, defaultFadeDuration));
    }

    protected override void OnActivated()
    {
        transitionSource.Enabled = false;
        playedThisFrame.Clear();
        audioStatus.Value = App.Store.GetInt(AudioKey, 1) == 1;
        OnAudioStatusChange(audioStatus.Value);
        audioStatus.Changed.SubscribeWithoutReplay(OnAudioStatusChange);
        // Requests are commands: one raised before this manager listened is not played again.
        playSoundRequest?.SubscribeWithoutReplay(PlaySound);
        trackFadeInRequest?.SubscribeWithoutReplay((Action<QV_SoundSet>)FadeIn);
        trackFadeOutRequest?.Subscribe(FadeOut);
        trackCrossFadeRequest?.SubscribeWithoutReplay(CrossFade);
    }

    protected override void OnDeactivated()
    {
        audioStatus.Changed.Unsubscribe(OnAudioStatusChange);
        playSoundRequest?.Unsubscribe(PlaySound);
        trackFadeInRequest?.Unsubscribe((Action<QV_SoundSet>)FadeIn);
        trackFadeOutRequest?.Unsubscribe(FadeOut);
        trackCrossFadeRequest?.Unsubscribe(CrossFade);
    }

    protected override void OnLateFrame() => playedThisFrame.Clear();

    /// <summary>Eases a source's volume to <paramref name="target"/>, smoothly at both ends.</summary>
    private IEnumerator<Wait> Fade(AudioSource source, float target, float duration)
    {
        var start = source.Volume;
        var t = 0f;
        while (true)
        {
            t = duration <= 0 ? 1 : Math.Clamp(t + Time.DeltaTime / duration, 0, 1);
            var s = t * t * (3 - 2 * t);
            source.Volume = target * s + start * (1 - s);
            if (t >= 1) yield break;
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> CrossFade(QV_SoundSet newTrack, float duration)
    {
        transitionSource.Enabled = true;
        (trackSource, transitionSource) = (transitionSource, trackSource);
        StartRoutine(Fade(transitionSource, 0, duration));
        PlaySound(newTrack);
        trackSource.Volume = 0;
        yield return Wait.For(Fade(trackSource, newTrack.volume, duration));
        transitionSource.Stop();
        transitionSource.Enabled = false;
    }
}
