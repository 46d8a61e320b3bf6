/*
 * Checks the sound components by what reaches the mix rather than by the calls they make. Clips
 * hold one constant level, so a mixed value tells which clip sounds, and a sum tells that two
 * overlap. Each test builds an App, puts sources and the component under test on a scene object,
 * and flips a switch asset it shares with that component. Now pulls samples out of the mixer,
 * while Run steps the app's frames to let timed waits pass.
 */
using Rollgate.Engine.Audio;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Sound;

namespace Rollgate.Tests.Game.Sound;

public sealed class SoundManagerTests
{
    /// <summary>A clip that holds one level for its whole length, so the mix says which clip sounds.</summary>
    private static AudioClip Level(float value, float seconds = 0.5f)
    {
        // Two floats for each tick of the sample rate, the same layout as the block in Now, so 0.5
        // s takes SampleRate floats.
        var data = new float[(int)(seconds * AudioSystem.SampleRate) * 2];
        Array.Fill(data, value);
        return new AudioClip($"level {value}", data);
    }

    /// <summary>What the speakers would get over the next <paramref name="seconds"/>; its last sample, once the
    /// starts' short fades have passed.</summary>
    private static float Now(App app, float seconds = 0.02f)
    {
        var block = new float[(int)(seconds * AudioSystem.SampleRate) * 2];
        // Mixing also moves the playing clips forward by the length of the block, so each reading
        // uses up some of them.
        AudioSystem.For(app).Mix(block);
        return block[^1];
    }

    private static void Run(App app, float seconds)
    {
        for (var t = 0f; t < seconds; t += 1 / 60f) app.Step(1 / 60f);
    }

    [Fact]
    public void The_gallery_has_its_own_music_and_switching_the_music_on_there_starts_the_board_music()
    {
        using var app = new App();
        var on = new VariableAsset<bool> { Value = true };
        var (board, gallery) = (Level(0.1f, 2), Level(0.2f, 2));
        var speaker = app.CreateObject("Music");
        var source = speaker.Add(new AudioSource { Loop = true });
        // Added last with its fields filled in, and no frame is stepped before the asserts, so
        // adding it must itself start the board music.
        var music = speaker.Add(new BGAudioManager { isSoundOn = on, gamePlayClip = board, galleryClip = gallery, audioSource = source });
        Assert.Same(board, source.Clip);
        Assert.True(source.IsPlaying);

        music.OnGalleryOpened();
        // 0.2 and not 0.3: the gallery clip replaces the board clip instead of sounding over it.
        Assert.Equal(0.2f, Now(app), 3);
        on.Value = false;
        // The asset is set before the call, so the manager finds the same state in the asset and
        // in the argument.
        music.OnSoundOnChanged(false);
        Assert.False(source.IsPlaying);
        music.OnGalleryClosed();
        music.OnGalleryOpened();
        Assert.False(source.IsPlaying);

        on.Value = true;
        music.OnSoundOnChanged(true);
        Assert.Equal(0.1f, Now(app), 3);
    }

    [Fact]
    public void Board_sounds_asked_for_with_the_effects_off_are_dropped_while_one_already_playing_finishes()
    {
        using var app = new App();
        var on = new VariableAsset<bool> { Value = true };
        var board = app.CreateObject("Board Sounds");
        // Only the tap clip is at 0.1; the others are at 0.3, so one that got through would lift
        // the mix to 0.4 or more.
        var effects = board.Add(new SFXManager
        {
            ballEnterHoleClips = [Level(0.3f)],
            onTapCannon = [Level(0.1f)],
            lastBallInHole = Level(0.3f),
            ballCollide = Level(0.3f),
            ballSpawn = Level(0.3f),
            audioSource = board.Add(new AudioSource()),
            isSoundOn = on,
        });

        effects.OnTapOnCannon();
        Assert.Equal(0.1f, Now(app), 3);
        on.Value = false;
        effects.OnBallSpawn();
        effects.OnBallEnterHole();
        effects.OnLastBallEnterHole();
        effects.OnBallCollide();

        Assert.Equal(0.1f, Now(app), 3);
        Assert.Equal(1, AudioSystem.For(app).PlayingVoiceCount);
        on.Value = true;
        // 0.6 s outlasts what is left of the 0.5 s tap clip, and the switch is on again, so
        // silence also shows that the dropped sounds were not kept for later.
        Assert.Equal(0, Now(app, 0.6f), 3);
        Assert.Equal(0, AudioSystem.For(app).PlayingVoiceCount);
    }

    [Fact]
    public void An_end_sequence_plays_its_second_sound_though_the_switch_goes_off_in_its_wait_and_none_starts_while_off()
    {
        using var app = new App();
        var on = new VariableAsset<bool> { Value = true };
        var end = app.CreateObject("End Sounds");
        // The 2 s clips outlast the 0.5 s waits, so a first sound still plays when the second
        // joins it. The 0.3 s loop clip can only keep playing by looping.
        var audio = end.Add(new WinLoseAudio
        {
            winBallRail = Level(0.1f, 2),
            winbg = Level(0.2f, 2),
            winNewBallRail = Level(0.1f, 2),
            winNewBallLoop = Level(0.05f, 0.3f),
            ballFail = Level(0.1f, 2),
            ballFailBG = Level(0.2f, 2),
            audioSource = end.Add(new AudioSource()),
            newBallLoop = end.Add(new AudioSource()),
            winBallRailDuration = 0.5f,
            winNewBallRailDuration = 0.5f,
            loseRailDuration = 0.5f,
            isSoundOn = on,
        });

        audio.OnWin();
        Assert.Equal(0.1f, Now(app), 3);
        on.Value = false;
        Run(app, 0.6f);
        // 0.1 from the rail plus 0.2 from the background, which started after the switch went off.
        Assert.Equal(0.3f, Now(app), 3);
        audio.OnCloseEndGame();
        Assert.Equal(0, Now(app, 0.05f), 3);

        audio.OnLose();
        audio.OnWinNewBall();
        // Runs past the 0.5 s waits, so a second sound that started late would be counted too.
        Run(app, 0.6f);
        Assert.Equal(0, AudioSystem.For(app).PlayingVoiceCount);

        on.Value = true;
        audio.OnWinNewBall();
        Run(app, 0.6f);
        Assert.True(audio.newBallLoop.IsPlaying);
        // Mixes more than six lengths of the 0.3 s clip; the returned level does not matter here.
        Now(app, 2);
        Assert.True(audio.newBallLoop.IsPlaying, "the new ball's shimmer loops until the view closes");
        audio.OnCloseEndGame();
        Assert.False(audio.newBallLoop.IsPlaying);
        Assert.Null(audio.newBallLoop.Clip);
    }
}
