using Rollgate.Engine.Audio;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Sound;

/// <summary>The background music: the board's loop, and the gallery's while the gallery is open, each from its
/// start. Nothing plays while the music switch is off.</summary>
public sealed class BGAudioManager : Component
{
    public required VariableAsset<bool> isSoundOn;
    public required AudioClip gamePlayClip;
    public required AudioClip galleryClip;
    public required AudioSource audioSource;

    public void OnGalleryOpened()
    {
        if (isSoundOn.Value) Play(galleryClip);
    }

    public void OnGalleryClosed()
    {
        if (isSoundOn.Value) Play(gamePlayClip);
    }

    /// <summary>Switched on, the board's music starts, even while the gallery is open.</summary>
    public void OnSoundOnChanged(bool isOn)
    {
        if (isOn) Play(gamePlayClip);
        else audioSource.Stop();
    }

    protected override void OnCreated()
    {
        if (isSoundOn.Value) OnGalleryClosed();
        else audioSource.Stop();
    }

    private void Play(AudioClip clip)
    {
        audioSource.Clip = clip;
        audioSource.Play();
    }
}
