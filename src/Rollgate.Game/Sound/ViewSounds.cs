using Rollgate.Engine.Audio;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Views;

namespace Rollgate.Sound;

/// <summary>
/// The interface's sounds: what the views ask for as they open and close, by sound identifier, and the click of a
/// button. They are sound effects, so they keep to the sound-effect switch.
/// </summary>
public sealed class ViewSounds : Component
{
    public required AudioSource audioSource;
    public required VariableAsset<bool> isSoundOn;
    public required AudioClip buttonClip;

    /// <summary>The clip for each identifier of <see cref="names"/>, in the same order.</summary>
    public List<AudioClipsName> names = [];
    public List<AudioClip> clips = [];

    public void OnPlayAudio(int id)
    {
        var at = names.IndexOf((AudioClipsName)id);
        if (at >= 0) Play(clips[at]);
    }

    public void OnButton() => Play(buttonClip);

    private void Play(AudioClip clip)
    {
        if (isSoundOn.Value) audioSource.PlayOneShot(clip);
    }
}
