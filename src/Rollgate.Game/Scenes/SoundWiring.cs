using Rollgate.Art.Sounds;
using Rollgate.Engine.Audio;
using Rollgate.Engine.Scenes;
using Rollgate.Sound;
using Rollgate.Views;

namespace Rollgate.Scenes;

/// <summary>
/// The game's sound: the background music on the mixer's music group, the board's sounds, the end of a level's
/// sequences and the interface's clicks on its effects group, each bound to the events it is made for and switched
/// by the player's settings. Built after the views, whose settings load the switches.
/// </summary>
public static class SoundWiring
{
    /// <summary>How long each end-of-level sequence gives its first sound before the second: about when the ball
    /// comes to rest, drops in or falls off.</summary>
    public const float WinRailSeconds = 0.9f, NewBallRailSeconds = 1.0f, LoseRailSeconds = 1.3f;

    public static void Build(SceneBuilder scene, GameAssets shared)
    {
        var sounds = SoundLibrary.Shared;
        var mixer = AudioSystem.For(scene.App).Mixer;

        // Each manager joins an object whose sources already play, so that it can start them as it is created.
        var music = scene.Create("Music");
        var musicSource = music.Add(new AudioSource { Loop = true, OutputGroup = mixer.Music });
        var background = music.Add(new BGAudioManager
        {
            isSoundOn = shared.isSoundTrackOn,
            gamePlayClip = sounds.GameplayMusic,
            galleryClip = sounds.GalleryMusic,
            audioSource = musicSource,
        });
        shared.isSoundTrackOn.Changed.SubscribeWithoutReplay(background.OnSoundOnChanged);
        shared.onGalleryViewOpened.Subscribe(background.OnGalleryOpened);
        shared.onGalleryViewClosed.Subscribe(background.OnGalleryClosed);

        var board = scene.Create("Board Sounds");
        var effects = board.Add(new SFXManager
        {
            ballEnterHoleClips = [.. sounds.PocketNotes],
            onTapCannon = [.. sounds.Taps],
            lastBallInHole = sounds.LastBall,
            ballCollide = sounds.Collide,
            ballSpawn = sounds.BallStart,
            ballSlidesAway = sounds.SlideAway,
            audioSource = board.Add(new AudioSource { OutputGroup = mixer.Effects }),
            isSoundOn = shared.isSoundEffectOn,
        });
        shared.OnTap.Subscribe(effects.OnTapOnCannon);
        shared.onBallStartMove.Subscribe(effects.OnBallSpawn);
        shared.onBallEnterHoleSound.Subscribe(effects.OnBallEnterHole);
        shared.onLastBallEnterHoleSound.Subscribe(effects.OnLastBallEnterHole);
        shared.onBallCollide.Subscribe(effects.OnBallCollide);
        shared.onBallSlidesAway.Subscribe(effects.OnBallSlidesAway);
        shared.OnCannonPushBalls.SubscribeWithoutReplay(effects.OnCannonPush);

        var end = scene.Create("End Sounds");
        var endLevel = end.Add(new WinLoseAudio
        {
            winBallRail = sounds.WinRail,
            winbg = sounds.Win,
            winNewBallRail = sounds.NewBallRail,
            winNewBallLoop = sounds.NewBallLoop,
            ballFail = sounds.LoseRail,
            ballFailBG = sounds.Lose,
            audioSource = end.Add(new AudioSource { OutputGroup = mixer.Effects }),
            newBallLoop = end.Add(new AudioSource { OutputGroup = mixer.Effects }),
            winBallRailDuration = WinRailSeconds,
            winNewBallRailDuration = NewBallRailSeconds,
            loseRailDuration = LoseRailSeconds,
            isSoundOn = shared.isSoundEffectOn,
        });
        shared.playNormalWinSFX.Subscribe(endLevel.OnWin);
        shared.playNewBallWinSFX.Subscribe(endLevel.OnWinNewBall);
        shared.playLoseSFX.Subscribe(endLevel.OnLose);
        shared.onEndViewClosed.Subscribe(endLevel.OnCloseEndGame);

        var ui = scene.Create("Interface Sounds");
        var clicks = ui.Add(new ViewSounds
        {
            audioSource = ui.Add(new AudioSource { OutputGroup = mixer.Effects }),
            isSoundOn = shared.isSoundEffectOn,
            buttonClip = sounds.Button,
            names = [AudioClipsName.UIButton],
            clips = [sounds.Button],
        });
        shared.playAudio.SubscribeWithoutReplay(clicks.OnPlayAudio);
        shared.playContinueSFX.Subscribe(clicks.OnButton);
        shared.playRetrySFX.Subscribe(clicks.OnButton);
        // A switch answers with a click, which the sound-effect switch itself silences as it goes off.
        shared.isSoundTrackOn.Changed.Subscribe(clicks.OnButton);
        shared.isSoundEffectOn.Changed.Subscribe(clicks.OnButton);
        shared.isSoundVibrationOn.Changed.Subscribe(clicks.OnButton);
    }
}
