using Rollgate.Cannons;
using Rollgate.Engine.Audio;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Sound;

/// <summary>
/// The board's one-shot sounds: a tap on a cannon, a ball leaving it, a ball in a pocket, the last ball in, two
/// balls meeting and a ball sliding off. Each plays once, only while the sound-effect switch is on; a sound asked
/// for while it is off is dropped, not kept for later.
/// </summary>
public sealed class SFXManager : Component
{
    public required List<AudioClip> ballEnterHoleClips;
    public required List<AudioClip> onTapCannon;
    public required AudioClip lastBallInHole;
    public required AudioClip ballCollide;
    public required AudioClip ballSpawn;
    public required AudioSource audioSource;
    public required VariableAsset<bool> isSoundOn;
    public AudioClip? ballSlidesAway;

    public void OnBallEnterHole() => PlayOneShoot(Pick(ballEnterHoleClips));

    public void OnLastBallEnterHole() => PlayOneShoot(lastBallInHole);

    public void OnBallCollide() => PlayOneShoot(ballCollide);

    public void OnTapOnCannon() => PlayOneShoot(Pick(onTapCannon));

    public void OnBallSpawn() => PlayOneShoot(ballSpawn);

    public void OnBallSlidesAway()
    {
        if (ballSlidesAway is not null) PlayOneShoot(ballSlidesAway);
    }

    /// <summary>A hook of the win ball animation.</summary>
    public void LevelWinBallAnimation() => PlayOneShoot(ballSpawn);

    /// <summary>A hook of the after-win ball animation.</summary>
    public void LevelAfterBallAnimation() => PlayOneShoot(ballSpawn);

    /// <summary>The cannon's push makes no sound of its own: its tap has already.</summary>
    public void OnCannonPush(CannonManager cannon) { }

    public void PlayOneShoot(AudioClip clip)
    {
        if (isSoundOn.Value) audioSource.PlayOneShot(clip);
    }

    private AudioClip Pick(List<AudioClip> clips) => clips[App.Random.Range(0, clips.Count)];
}
