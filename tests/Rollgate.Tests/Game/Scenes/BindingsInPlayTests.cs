/*
 * Plays the game scene through four tables of named cases: Heard, Seen, Popups and Records. The
 * keys of each table feed a theory, which looks the case up by name and runs it. Heard and Seen
 * hold walks, for which the theory builds the ServicesInPlay run from the walk's levels and save;
 * the cases of Popups and Records build and dispose their own. The helpers press widgets at their
 * place on the screen and let game time pass, so the order of presses and waits in a case is part
 * of what it tests.
 */
using System.Globalization;
using Quorvel.Alerts;
using Quorvel.Notifications;
using Rollgate.Art.Sounds;
using Rollgate.Board;
using Rollgate.Engine.Audio;
using Rollgate.Engine.Input;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;
using Rollgate.Playtest;
using Rollgate.Scenes;
using Rollgate.Startup;
using Rollgate.Tests.Game.Services;
using Rollgate.Tests.Game.Undo;
using Rollgate.Tests.Services.Analytics;
using Rollgate.Views;
using static Rollgate.Tests.Game.Views.EndOfLevel;

namespace Rollgate.Tests.Game.Scenes;

/// <summary>
/// More of the game scene's bindings seen from the player's side, grouped by what the player meets: what is heard
/// around the screens, what the board's camera and curtain do, what the settings show, the service popups and the
/// records the game keeps. Each case plays the real scene through the pointer, the clock and the files.
/// </summary>
public sealed class BindingsInPlayTests
{
    /// <summary>Presses the button of that name that shows now.</summary>
    private static void Press(GameDriver game, string button) =>
        game.Press(((RectTransform)game.App.Scenes.FindAll<Button>()
            .Single(b => b.Name == button && b.SceneObject.ActiveInHierarchy).Transform).ScreenBounds.Center);

    /// <summary>Presses the switch of a settings row.</summary>
    private static void PressSwitch(GameDriver game, string row) =>
        game.Press(((RectTransform)game.App.Scenes.FindAll<Button>()
            .Single(b => b.Name == "Switch" && b.Transform.Parent!.SceneObject.Name == row).Transform).ScreenBounds.Center);

    /// <summary>
    /// The condition is never met, so the game runs for the whole time given and the result has no
    /// meaning.
    /// </summary>
    private static void Settle(GameDriver game, float seconds = 0.7f) => game.RunUntil(() => false, seconds);

    /// <summary>The source the background music plays from.</summary>
    private static AudioSource Music(GameDriver game) =>
        game.App.Scenes.FindAll<AudioSource>().Single(s => s.SceneObject.Name == "Music");

    /// <summary>
    /// A source that holds the clip but has stopped does not count as playing it.
    /// </summary>
    private static bool Plays(GameDriver game, AudioClip clip) => Music(game) is { IsPlaying: true } m && m.Clip == clip;

    /// <summary>A walk through the game by the pointer, from a save and over levels of its own.</summary>
    private sealed record Walk<T>(T Play, string[]? Levels = null, Action<KeyValueStore>? Save = null);

    /// <summary>What is heard around the screens, each case a walk and what it must bring to the ear; <c>heard</c>
    /// names the clips started since the walk began.</summary>
    private static readonly Dictionary<string, Walk<Action<GameDriver, List<string>>>> Heard = new()
    {
        ["the gallery plays its own music, and the board's comes back as it closes"] = new((game, _) =>
        {
            Assert.True(Plays(game, SoundLibrary.Shared.GameplayMusic));
            Press(game, "Gallery Button");
            Settle(game);
            Assert.True(Plays(game, SoundLibrary.Shared.GalleryMusic), "the gallery's music plays while it is open");
            Press(game, "Close");
            Settle(game);
            Assert.True(Plays(game, SoundLibrary.Shared.GameplayMusic), "the board's music is back over the board");
        }),
        ["the board's music goes round and round"] = new((game, _) =>
        {
            // The speakers take each frame's sound as it is played.
            var block = new float[AudioSystem.Channels * AudioSystem.SampleRate / 60];
            // Each turn steps the game once and mixes a sixtieth of a second of sound. One and a
            // half lengths go past the clip's end: a clip of 40 seconds would be mixed for 60,
            // ending halfway through its second round.
            for (var t = 0f; t < SoundLibrary.Shared.GameplayMusic.Length * 1.5f; t += 1f / 60)
            {
                game.Step();
                AudioSystem.For(game.App).Mix(block);
            }
            Assert.True(Plays(game, SoundLibrary.Shared.GameplayMusic), "the music plays on past its end");
        }),
        ["a view clicks as it opens and as it closes"] = new((game, heard) =>
        {
            Press(game, "Settings Button");
            Settle(game);
            Assert.Equal(["button"], heard);
            Press(game, "Close");
            Settle(game);
            // The list still holds the click of the opening, so the closing must add exactly one
            // more.
            Assert.Equal(["button", "button"], heard);
        }),
        ["the sound switch clicks as it comes on"] = new((game, heard) =>
        {
            // The save has the sounds off.
            Press(game, "Settings Button");
            Settle(game);
            // Drops whatever the opening started, so that the click found below can come from
            // nothing but the switch.
            heard.Clear();
            PressSwitch(game, "Sound");
            Settle(game, 0.2f);
            Assert.Equal(["button"], heard);
        }, Save: s => s.SetInt(SettingsPopupController.SoundEffectKey, 0)),
        ["the end's second sound is not heard once its view has closed"] = new((game, heard) =>
        {
            game.Finish(TurnFirstCannon);
            // The retry is pressed as soon as it takes a press, before the loss's second sound.
            Assert.True(game.RunUntil(() =>
            {
                // The press is tried again each frame until the end view has gone. If that takes
                // longer than LoseRailSeconds the case fails, since the second sound could then
                // rightly have started.
                game.PressContinue();
                return !game.EndShows();
            }, SoundWiring.LoseRailSeconds));
            // Proves that the loss's sounds had begun; without it, the missing second sound would
            // prove nothing.
            Assert.Contains("lose-rail", heard);
            // Time goes on after the view has closed, so that a sound still waiting to start would
            // be caught.
            Settle(game, 3);
            Assert.DoesNotContain("lose", heard);
        }, [TurnFirst]),
    };

    /// <summary>
    /// Read from the table's keys, so a new entry in Heard becomes a test case with no other
    /// change.
    /// </summary>
    public static TheoryData<string> HeardCases => [.. Heard.Keys];

    [Theory, MemberData(nameof(HeardCases))]
    public void What_is_heard_around_the_screens(string walk)
    {
        var (play, levels, save) = Heard[walk];
        using var run = new ServicesInPlay(levels ?? [Straight], save);
        var heard = new List<string>();
        // Listening begins once the run is built, so clips started while it was being built are
        // not in the list. The cases that compare the whole list depend on this.
        AudioSystem.For(run.Game.App).Started += clip => heard.Add(clip.Name);
        play(run.Game, heard);
    }
    /// <summary>The picture the player's camera takes: where it stands and where it looks.</summary>
    private static Transform Camera(GameDriver game) =>
        game.App.Scenes.FindAll<Rollgate.Engine.Rendering.Camera>().Single(c => c.SceneObject.Name == "Main Camera").Transform;

    /// <summary>How far the curtain between levels has fallen: 0 lifted, 1 down.</summary>
    private static float Curtain(GameDriver game) =>
        game.App.Scenes.FindAll<Image>().Single(i => i.SceneObject.Name == "Cover").Color.A;

    /// <summary>
    /// Counts the cells of the lane with both cannons: they stand at 0 and 15, and track fills the
    /// 14 cells from 1 to 14.
    /// </summary>
    private const int LongLane = 16;

    /// <summary>A lane from one cannon to another, long enough that balls fired from both ends meet after the shot
    /// camera has handed the view back to the board; written into the run's folder.</summary>
    private const string LongLaneLevel = "long-lane.json";

    /// <summary>
    /// Both cannons get the same cells in opposite order, 1 to 14 going up and 14 to 1 coming down,
    /// so their balls must meet. The lengths all come from LongLane, which keeps the board, the
    /// track and the paths in step when it changes.
    /// </summary>
    private static string WriteLongLane(string folder)
    {
        var track = string.Join(", ", Enumerable.Range(1, LongLane - 2).Select(y => $$"""{ "at": [0, {{y}}], "piece": "straight" }"""));
        var up = string.Join(", ", Enumerable.Range(1, LongLane - 2).Select(y => $"[0, {y}]"));
        var down = string.Join(", ", Enumerable.Range(1, LongLane - 2).Reverse().Select(y => $"[0, {y}]"));
        var file = Path.Combine(folder, LongLaneLevel);
        // With two dollar signs only double braces are filled in, so the single braces stay as
        // JSON.
        File.WriteAllText(file, $$"""
            { "size": [1, {{LongLane}}], "track": [ {{track}} ],
              "cannons": [ { "at": [0, 0], "balls": 1, "path": [{{up}}] },
                           { "at": [0, {{LongLane - 1}}], "balls": 1, "path": [{{down}}] } ] }
            """);
        return file;
    }

    /// <summary>What the player sees of the board and the screens, each case a walk and what it must show.</summary>
    private static readonly Dictionary<string, Walk<Action<GameDriver>>> Seen = new()
    {
        ["the camera leans towards the cannon that fires"] = new(game =>
        {
            var before = Camera(game).Position;
            game.Tap(StraightCannon);
            var moved = 0f;
            game.RunUntil(() =>
            {
                // Keeps the greatest distance seen during the second, because the camera may
                // already be back in place when the second is over.
                moved = MathF.Max(moved, Vector3.Distance(before, Camera(game).Position));
                return false;
            }, 1);
            Assert.True(moved > 0.5f, $"the camera moved {moved} as the cannon fired");
        }),
        ["the camera shakes as balls crash"] = new(game =>
        {
            var heard = new List<string>();
            AudioSystem.For(game.App).Started += clip => heard.Add(clip.Name);
            // Both cannons of the long lane fire; their balls meet in its middle, once the view is back on the board.
            game.Tap(new CellIndex(0, 0));
            // Tapped with no wait after the first cannon, so that both balls are under way
            // together.
            game.Tap(new CellIndex(0, LongLane - 1));
            Assert.True(game.RunUntil(() => heard.Contains("collide"), 5));
            // The camera goes back and forth over the shake's third of a second.
            var (last, step, turns) = (Camera(game).Position, Vector3.Zero, 0);
            game.RunUntil(() =>
            {
                var at = Camera(game).Position;
                var move = at - last;
                // Frames in which the camera hardly moves are skipped, so step keeps the last real
                // move to compare with.
                if (move.Length() > 1e-4f)
                {
                    // A negative dot product means the camera now moves against its last move.
                    // Moves of 0.2, -0.3 and 0.1 along one axis give products of -0.06 and -0.03,
                    // which count as two turns.
                    if (step != Vector3.Zero && Vector3.Dot(move, step) < 0) turns++;
                    step = move;
                }
                last = at;
                return false;
            }, 0.35f);
            Assert.True(turns >= 3, $"the camera turned back {turns} times");
        }, [LongLaneLevel]),
        ["a curtain falls between levels and lifts over the next"] = new(game =>
        {
            Assert.Equal(0, Curtain(game));
            game.Finish(StraightCannon);
            // The continue button is pressed just once below, so the end view first gets time to
            // come up.
            Settle(game, 0.8f);
            var fell = 0f;
            game.PressContinue();
            game.RunUntil(() =>
            {
                // The curtain is lifted again by the time the case looks at it, so its darkest
                // moment is kept frame by frame.
                fell = MathF.Max(fell, Curtain(game));
                return game.InPlay && game.Level() == 2;
            }, 10);
            // An exact 1 is asked for: in at least one frame the curtain must cover the board
            // entirely, or the change of level could show through.
            Assert.Equal(1, fell);
            Settle(game, 1);
            Assert.Equal(0, Curtain(game));
        }, [Straight, Straight]),
        ["a settings row's name dims as its switch goes off"] = new(game =>
        {
            Press(game, "Settings Button");
            Settle(game);
            var name = game.App.Scenes.FindAll<Text>().Single(t => t.SceneObject.Name == "Name" && t.Transform.Parent!.SceneObject.Name == "Music");
            // The colour at the start serves as the lit one, and the second press must bring back
            // exactly this value.
            var lit = name.Color;
            PressSwitch(game, "Music");
            Settle(game, 0.2f);
            Assert.NotEqual(lit, name.Color);
            PressSwitch(game, "Music");
            Settle(game, 0.2f);
            Assert.Equal(lit, name.Color);
        }),
    };

    public static TheoryData<string> SeenCases => [.. Seen.Keys];

    [Theory, MemberData(nameof(SeenCases))]
    public void What_is_seen_of_the_board_and_the_screens(string walk)
    {
        var (play, levels, save) = Seen[walk];
        // Declared before the run, so it is disposed after it and the level file outlives the game
        // that reads it.
        using var folder = new TempFolder();
        // Swaps the long lane's name for the path of the file just written and leaves other levels
        // as they are. A walk without levels stays null here and gets the straight level below.
        levels = levels?.Select(l => l == LongLaneLevel ? WriteLongLane(folder.Path) : l).ToArray();
        using var run = new ServicesInPlay(levels ?? [Straight], save);
        play(run.Game);
    }
    /// <summary>Holds the pointer down on the top edge of the window, over nothing, for a few frames.</summary>
    private static void Touch(GameDriver game)
    {
        var edge = new Vector2(game.App.Screen.Width / 2f, game.App.Screen.Height - 4);
        game.App.Pointer.Enqueue(new PointerEvent(PointerEventKind.Down, 0, edge));
        Settle(game, 0.2f);
        game.App.Pointer.Enqueue(new PointerEvent(PointerEventKind.Up, 0, edge));
        // The release has only been queued, so one more frame is run for the game to take it.
        game.Step();
    }

    /// <summary>A play-time campaign player whose idle popup has come up.</summary>
    private static ServicesInPlay IdleTooLong()
    {
        // The countdown case adds up time in twentieths of a second, so it depends on the 20
        // frames a second set here. The caller owns the run and must dispose it.
        var run = new ServicesInPlay([Straight], WiringInPlayTests.Campaign, online: true, fps: 20);
        Assert.True(run.Game.RunUntil(() => WiringInPlayTests.Popup(run.Game, "Idle").IsShown, ServicesWiring.IdleSeconds + 10));
        return run;
    }

    /// <summary>The seconds the idle popup shows.</summary>
    private static Text IdleCounter(GameDriver game) => game.App.Scenes.FindFirst<QuorvelAlertIdleUser>()!.counterTXT;

    /// <summary>Wins the straight level on the board and leads on to the next.</summary>
    private static void WinAndGoOn(GameDriver game)
    {
        // Ends with the press, not with the next level in play; callers wait for whatever they
        // expect to follow.
        game.Finish(StraightCannon);
        Settle(game, 0.8f);
        game.PressContinue();
    }

    /// <summary>The service popups a player meets, each case a play and what it must show.</summary>
    private static readonly Dictionary<string, Action> Popups = new()
    {
        ["the idle popup counts down its ten seconds and the game then closes"] = () =>
        {
            using var run = IdleTooLong();
            var game = run.Game;
            // Starts with the text already showing, so the list is never empty when its last entry
            // is compared.
            var counts = new List<string> { IdleCounter(game).Value };
            var seconds = 0f;
            Assert.True(game.RunUntil(() =>
            {
                // The condition is taken to be asked once a frame, so each call adds one frame's
                // time.
                seconds += 1f / 20;
                // A text stays up for many frames and is written down only when it changes.
                if (IdleCounter(game).Value != counts[^1]) counts.Add(IdleCounter(game).Value);
                return game.App.QuitRequested;
            }, ServicesWiring.IdleCountdown + 3));
            // The range takes one more than the countdown because zero is shown too: a countdown
            // of 10 gives eleven texts, from "10" down to "0".
            Assert.Equal([.. Enumerable.Range(0, ServicesWiring.IdleCountdown + 1).Reverse().Select(n => n.ToString(CultureInfo.InvariantCulture))], counts);
            // The game may close up to one second late but not early.
            Assert.InRange(seconds, ServicesWiring.IdleCountdown, ServicesWiring.IdleCountdown + 1);
        },
        ["closing the idle popup stops its countdown, and the watch starts over"] = () =>
        {
            using var run = IdleTooLong();
            var game = run.Game;
            var popup = WiringInPlayTests.Popup(game, "Idle");
            Settle(game, 1);
            game.Press(popup.closeButton!.ScreenBounds.Center);
            // RunUntil must run out of time here: the wait goes three seconds past the countdown,
            // and the game must not have asked to close.
            Assert.False(game.RunUntil(() => game.App.QuitRequested, ServicesWiring.IdleCountdown + 3));
            Assert.False(popup.IsShown);
            // The watch has been running since the popup closed, and the wait above already used
            // part of it, so one full idle time is enough for the popup to return.
            Assert.True(game.RunUntil(() => popup.IsShown, ServicesWiring.IdleSeconds));
        },
        ["touches keep the idle popup away"] = () =>
        {
            using var run = new ServicesInPlay([Straight], WiringInPlayTests.Campaign, online: true, fps: 20);
            var game = run.Game;
            // A touch comes about every quarter of the idle time, over twice its whole length. A
            // watch that ignored touches would bring the popup up along the way.
            for (var t = 0f; t < ServicesWiring.IdleSeconds * 2; t += ServicesWiring.IdleSeconds / 4)
            {
                Touch(game);
                Assert.False(game.RunUntil(() => WiringInPlayTests.Popup(game, "Idle").IsShown, ServicesWiring.IdleSeconds / 4));
            }
        },
        ["the offline popup goes as the network comes back"] = () =>
        {
            // A new line is out of reach until told otherwise, which is what brings the popup up.
            var line = new ServicesInPlay.Line();
            using var run = new ServicesInPlay([Straight], WiringInPlayTests.Campaign, line: line);
            var game = run.Game;
            var popup = WiringInPlayTests.Popup(game, "No Internet");
            Assert.True(game.RunUntil(() => popup.IsShown, 4));
            line.IsReachable = true;
            Assert.True(game.RunUntil(() => !popup.IsShown, 2));
        },
        ["each level that starts looks at the network"] = () =>
        {
            var line = new ServicesInPlay.Line { IsReachable = true };
            using var run = new ServicesInPlay([Straight, Straight], WiringInPlayTests.Campaign, line: line);
            var game = run.Game;
            var popup = WiringInPlayTests.Popup(game, "No Internet");
            // With the network there, these seconds must pass without the popup, so its later
            // showing can be put down to the lost line.
            Settle(game, 4);
            Assert.False(popup.IsShown);
            // The line drops while the first level is still on the board, and the popup is then
            // awaited across the start of the next.
            line.IsReachable = false;
            WinAndGoOn(game);
            Assert.True(game.RunUntil(() => popup.IsShown, 6));
        },
        ["the offline popup comes back with the game from the background"] = () =>
        {
            var line = new ServicesInPlay.Line();
            using var run = new ServicesInPlay([Straight], WiringInPlayTests.Campaign, line: line);
            var game = run.Game;
            var popup = WiringInPlayTests.Popup(game, "No Internet");
            Assert.True(game.RunUntil(() => popup.IsShown, 4));
            // The popup is up when the game is paused, and the network stays away throughout, so
            // it must be showing within a second of the return.
            game.App.SetPaused(true);
            Settle(game, 1);
            game.App.SetPaused(false);
            Assert.True(game.RunUntil(() => popup.IsShown, 1));
            line.IsReachable = true;
            Assert.True(game.RunUntil(() => !popup.IsShown, 2));
        },
        ["the rating prompt lights the stars picked and readies its button"] = () =>
        {
            using var run = Rating();
            var game = run.Game;
            var (stars, rate) = (StarImages(game), RateFace(game));
            // Both pictures are kept before any press, as the measure of what has changed
            // afterwards.
            var (unlit, waiting) = (stars[0].Sprite, rate.Sprite);
            PressImage(game, stars[2]);
            // Index 2 is the third star. The first three must have left the unlit picture and the
            // last two must still wear it, so a pick lights every star up to its own.
            Assert.Equal([false, false, false, true, true], stars.Select(s => s.Sprite == unlit));
            Assert.NotEqual(waiting, rate.Sprite);
        },
        ["a rating under four stars keeps the store page shut, four open it"] = () =>
        {
            foreach (var (picked, opens) in new[] { (1, false), (3, false), (4, true) })
            {
                // Every pick gets a fresh run, so an answer already given cannot affect the next
                // one.
                using var run = Rating();
                var game = run.Game;
                // Picks are counted from one and the array from zero, so four stars press index 3.
                PressImage(game, StarImages(game)[picked - 1]);
                PressImage(game, RateFace(game));
                Settle(game, 1);
                Assert.True(opens == game.App.Scenes.FindAll<PageView>().Any(p => p.Shown is not null), $"{picked} stars");
            }
        },
    };

    /// <summary>A player whose rating prompt has come up, as a won level's view closed.</summary>
    private static ServicesInPlay Rating()
    {
        // The stored level counts from zero, so 4 opens the fifth of the six levels and leaves one
        // to go on to after the win.
        var run = new ServicesInPlay([.. Enumerable.Repeat(Straight, 6)], s => s.SetInt("qv_current_level", 4));
        WinAndGoOn(run.Game);
        Assert.True(run.Game.RunUntil(() => WiringInPlayTests.Popup(run.Game, "Rate").IsShown, 4));
        Settle(run.Game);
        return run;
    }

    /// <summary>
    /// Ordered from star 1 to star 5, which the cases rely on when they index it. Single throws if
    /// a star is missing or its name is used twice.
    /// </summary>
    private static Image[] StarImages(GameDriver game) =>
        [.. Enumerable.Range(1, 5).Select(n => game.App.Scenes.FindAll<Image>().Single(i => i.SceneObject.Name == "Star " + n))];

    /// <summary>
    /// The name alone may fit more than one image, so the one that sits on the button's own object
    /// is taken.
    /// </summary>
    private static Image RateFace(GameDriver game) =>
        game.App.Scenes.FindAll<Image>().Single(i => i.SceneObject.Name == "Rate" && i.SceneObject.GetComponent<Button>() is not null);

    private static void PressImage(GameDriver game, Image image) => game.Press(image.RectTransform.ScreenBounds.Center);

    public static TheoryData<string> PopupCases => [.. Popups.Keys];

    [Theory, MemberData(nameof(PopupCases))]
    public void The_service_popups_come_and_go_as_the_player_meets_them(string play) => Popups[play]();
    /// <summary>The records the game keeps of play, each case a play and the lines or values it must leave.</summary>
    private static readonly Dictionary<string, Action> Records = new()
    {
        ["an undo and a hint are written with their level"] = () =>
        {
            // Declared before the run so that the folder with the level file is deleted last.
            using var lanes = new TempFolder();
            using var run = new ServicesInPlay([TwoLanes.Write(lanes.Path)]);
            var game = run.Game;
            game.Tap(new CellIndex(0, 0));
            // The ball must come to rest before the undo is tapped, and the undo must finish
            // before the hint is asked for; the expected lines follow that order.
            game.RunUntilAtRest();
            game.TapUndo();
            game.RunUntilAtRest();
            Press(game, "Hint Button");
            Settle(game);
            // Compares the whole list, so a second record of either act, or any other design
            // event, fails the case.
            Assert.Equal(["undo {level=001}", "hint {level=001}"], run.Texts("analytics.jsonl", "design"));
        },
        ["a lost level is written"] = () =>
        {
            using var run = new ServicesInPlay([TurnFirst]);
            run.Game.Finish(TurnFirstCannon);
            // Other progression lines may stand beside it, but exactly one may begin with
            // "Failed".
            Assert.StartsWith("Failed level 001", Assert.Single(run.Texts("analytics.jsonl", "progression"), l => l.StartsWith("Failed", StringComparison.Ordinal)));
        },
        ["a ball won at a level's end is written"] = () =>
        {
            using var run = new ServicesInPlay([Straight], s => s.SetInt("qv_current_level", 3));
            var game = run.Game;
            game.Finish(StraightCannon);
            // Confirms that this end really offers a ball, so that a missing record below is not
            // mistaken for a different ending.
            Assert.Equal("new ball", game.Panel());
            Settle(game, 0.8f);
            game.PressContinue();
            Settle(game, 2);
            Assert.StartsWith("ball_equipped", Assert.Single(run.Texts("analytics.jsonl", "design")));
        },
        ["play time is kept as the game goes to the background and as it closes, and reported from the stored total"] = () =>
        {
            // The two totals start from different values, 100 and 200, so one written in place of
            // the other would show.
            using var run = new ServicesInPlay([Straight], s =>
            {
                s.SetFloat("cumulative_Timer", 100);
                s.SetString("playtime", "200");
            });
            var game = run.Game;
            Settle(game, 5);
            game.Finish(StraightCannon);
            var reported = Assert.Single(run.Lines("attribution.jsonl", "event")).GetProperty("attributes");
            var time = float.Parse(reported.GetProperty("time").GetString()!, CultureInfo.CurrentCulture);
            // Read just after the finish, while the report was made during it; the tenth of a
            // second either way covers that gap. With 7 seconds played, the reported time must lie
            // between 106.9 and 107.1.
            var played = game.App.Time.UnscaledTime;
            Assert.InRange(time, 100 + played - 0.1f, 100 + played + 0.1f);
            game.App.SetPaused(true);
            // Checked while the game is still paused, so the total must have been stored on the
            // way to the background and not at the close.
            Assert.InRange(run.Store.GetFloat("cumulative_Timer"), 100 + played - 0.1f, 100 + played + 0.1f);
            game.App.SetPaused(false);
            // The game is closed by hand here because the play time is read back from the save
            // file, which must hold the total after the close.
            game.Dispose();
            var saved = double.Parse(System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(run.Store.Folder, "save.json")))
                .RootElement.GetProperty("playtime").GetString()!, CultureInfo.InvariantCulture);
            Assert.InRange(saved, 200 + played - 0.1, 200 + played + 0.2);
        },
        ["a player who came by the campaign's link is marked for good"] = () =>
        {
            using var run = new ServicesInPlay([Straight], link: Quorvel.Attribution.Main.IncentLink);
            Settle(run.Game, 1);
            Assert.Equal(1, run.Store.GetInt(Quorvel.Attribution.Main.KEY_INCENT));
            // The attribute must be written exactly once, beside the mark in the store.
            Assert.Equal(["incentivized True"], run.Texts("analytics.jsonl", "attribute"));
        },
        ["one reminder waits for the next day, however often the game is started"] = () =>
        {
            // One store serves all three launches, as a player's save would, so a reminder set by
            // an earlier launch is there for the next to find. Each launch must see exactly one
            // waiting.
            var store = new KeyValueStore();
            for (var launch = 0; launch < 3; launch++)
            {
                using var game = GameDriver.Start([Straight], store: store);
                Settle(game, 1);
                var reminder = Assert.Single(((StoredNotifications)StoredNotifications.Of(game.App)).Pending);
                Assert.StartsWith("New boards are waiting", reminder.Body, StringComparison.Ordinal);
            }
        },
    };

    public static TheoryData<string> RecordCases => [.. Records.Keys];

    /// <summary>
    /// The entry does all the work, including disposing its run, so a failed check inside it is
    /// reported under the case's own name.
    /// </summary>
    [Theory, MemberData(nameof(RecordCases))]
    public void The_records_of_play_keep_what_the_player_did(string play) => Records[play]();
}
