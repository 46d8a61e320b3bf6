/*
 * Exercises the panels of the interface kit and what drives them: the panel queue, the win,
 * end-level, pause and tutorial panels, and the level label. Each test that needs a scene builds
 * it in its own KitApp, attaches components to objects, raises events or calls methods, and steps
 * frames where delays or animations are involved. Results are read from lists filled by
 * subscribers, from flags and texts, or from whether an object is active. Where a panel must find
 * its references on activation, its object is created inactive and switched on afterwards.
 */
using Quorvel.UI;
using Quorvel.Utility;
using Rollgate.Engine.Input;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Tests.Kit.UI;

public sealed class PanelTests
{
    /// <summary>
    /// Writes its name to a shared log when it opens or closes, so the order across several panels
    /// can be checked in one list.
    /// </summary>
    private sealed class Recorded : QV_UI_Panel
    {
        public required List<string> Log;

        protected override void OnOpen() => Log.Add("open " + Name);

        protected override void OnClose() => Log.Add("close " + Name);
    }

    /// <summary>
    /// The fields are set while the object is inactive, so activation already finds the log and the
    /// queue flag.
    /// </summary>
    private static Recorded Panel(KitApp kit, List<string> log, string name, bool inQueue = true)
    {
        var o = kit.Object(name, active: false);
        var panel = o.Add(new Recorded { Log = log, alwaysOpenInQueue = inQueue });
        o.SetActive(true);
        return panel;
    }

    [Fact]
    public void A_queue_opens_its_willing_panels_in_turn_each_a_moment_after_the_last_began_to_close()
    {
        using var kit = new KitApp();
        var log = new List<string>();
        var a = Panel(kit, log, "a");
        var skipped = Panel(kit, log, "skipped", inQueue: false);
        var b = Panel(kit, log, "b");
        var queue = kit.Object("queue").Add(new QV_UI_PanelQueue { panels = [a, skipped, b] });
        // Progressing a queue that is not playing has no effect: only "open a" is logged
        // afterwards.
        queue.ProgressQueue();
        queue.PlayQueue();
        Assert.Equal(["open a"], log);
        Assert.Same(a, queue.currentPanel);

        // Stopping game time shows that the pause between panels runs on real time.
        kit.App.Time.TimeScale = 0;
        queue.ProgressQueue();
        // After 0.15 s "b" is still closed and after 0.25 s it is open, so the pause lies between
        // the two.
        kit.Run(0.15f);
        Assert.Equal(["open a", "close a"], log);
        kit.Run(0.1f);
        Assert.Equal(["open a", "close a", "open b"], log);

        // Closing the panel directly, not through the queue, also moves the queue on. No panel is
        // left, so currentPanel becomes null, and "close b" is the fourth and last entry.
        b.Close();
        kit.Run(0.5f);
        Assert.Null(queue.currentPanel);
        Assert.Equal(4, log.Count);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void Stopping_a_queue_closes_its_panel_only_when_set_to_and_a_queue_of_unwilling_panels_ends_at_once(
        bool closeOnStop)
    {
        using var kit = new KitApp();
        var log = new List<string>();
        var a = Panel(kit, log, "a");
        var queue = kit.Object("queue").Add(new QV_UI_PanelQueue
        {
            panels = [a],
            closeActivePanelOnStopQueue = closeOnStop,
        });
        queue.PlayQueue();
        queue.StopQueue();
        Assert.Equal(closeOnStop ? ["open a", "close a"] : ["open a"], log);

        // The queue checks this flag when it plays. With its sole panel unwilling, it must finish
        // at once and not wait on a panel that never opens.
        a.alwaysOpenInQueue = false;
        queue.PlayQueue();
        Assert.Null(queue.currentPanel);
    }

    [Fact]
    public void A_panel_with_a_pop_animation_never_plays_its_sequences_and_a_flag_event_drives_it()
    {
        using var kit = new KitApp();
        var played = 0;
        // One sequence serves for both opening and closing, so a single counter catches a play in
        // either direction.
        var open = kit.Object("open seq").Add(new QV_Sequence());
        open.steps.Add(new QV_Sequence.Step());
        open.steps[0].onStep.Add(() => played++);
        var pop = kit.Object("pop", active: false).Add(new QV_UtilityAnimations());
        var request = new EventAsset<bool>();
        var o = kit.Object("panel", active: false);
        o.Add(new QV_UI_Panel { openSequence = open, closeSequence = open, openCloseAnimations = pop, openCloseRequest = request });
        o.SetActive(true);
        request.Raise(true);
        Assert.True(pop.SceneObject.ActiveSelf);
        request.Raise(false);
        // Opening shows the object at once, but closing animates first, so the object is given
        // time before it must be inactive.
        kit.Run(0.5f);
        Assert.False(pop.SceneObject.ActiveSelf);
        Assert.Equal(0, played);
    }

    /// <summary>
    /// Columns are useStars, stars won, expected lights and expected retry flag. Winning 5 with
    /// three stars lights all three without running past the array. With useStars off, the lights
    /// keep their starting pattern and no retry is offered.
    /// </summary>
    public static TheoryData<bool, int, bool[], bool> Stars => new()
    {
        { true, 2, [true, true, false], true },
        { true, 3, [true, true, true], false },
        { true, 5, [true, true, true], false },
        { false, 2, [false, true, false], false },
    };

    [Theory, MemberData(nameof(Stars))]
    public void A_win_panel_lights_the_stars_won_and_offers_a_retry_while_one_is_missing(bool useStars, int won,
        bool[] lit, bool retry)
    {
        using var kit = new KitApp();
        var holder = kit.Object("flags");
        // The uneven starting pattern, false, true, false, shows whether the panel wrote the stars
        // or left them alone.
        var stars = new[] { false, true, false }.Select(v =>
        {
            var star = holder.Add(new VariableInstancer<bool>());
            star.Value = v;
            return star;
        }).ToArray();
        var retryFlag = holder.Add(new VariableInstancer<bool>());
        // Starting at true means that a panel offering no retry has to clear the flag itself.
        retryFlag.Value = true;
        var panel = kit.Object("win").Add(new QV_WinPanel
        {
            useStars = useStars,
            starsAcquired = won,
            stars = [.. stars],
            showRetryButtonVI = retryFlag,
        });
        panel.Open();
        Assert.Equal(lit, stars.Select(s => s.Value));
        Assert.Equal(retry, retryFlag.Value);
    }

    [Fact]
    public void The_end_menu_opens_the_win_panel_after_its_delay_even_when_the_level_has_ended_meanwhile()
    {
        using var kit = new KitApp();
        var win = new VoidEvent();
        var end = new VoidEvent();
        var request = new EventAsset<bool>();
        var heard = new List<bool>();
        request.SubscribeWithoutReplay(heard.Add);
        kit.Object("menu").Add(new QV_EndLevelMenu
        {
            onLevelWinEvent = win,
            onLevelEnd = end,
            winScreenOpenCloseRequest = request,
            showWinPanelDelay = 1f,
        });
        win.Raise();
        kit.Run(0.5f);
        // The level ends halfway through the 1 s delay, which must not cancel the pending request
        // to open.
        end.Raise();
        Assert.Equal([false], heard);
        // This brings the total to 1.1 s, just past the delay, so the request to open has now been
        // raised.
        kit.Run(0.6f);
        Assert.Equal([false, true], heard);
    }

    [Theory, InlineData(false, "Level 7"), InlineData(true, "lvl 7")]
    public void The_level_label_names_the_level_in_its_own_word_or_the_settings_one(bool withSettings, string expected)
    {
        using var kit = new KitApp();
        var loaded = new VoidEvent();
        var ended = new VoidEvent();
        var text = kit.Object("t", rect: true).Add(new Text());
        kit.Object("label").Add(new QV_LevelLabel
        {
            settings = withSettings ? new QV_UISettings { hideLevelLabelOnEndScreen = true } : null,
            label = text,
            currentLevel = new VariableAsset<int> { Value = 7 },
            onLevelLoadedEvent = loaded,
            onGameplayEndEvent = ended,
        });
        loaded.Raise();
        Assert.Equal(expected, text.Value);
        ended.Raise();
        // The text is emptied only when the settings ask for it; without settings the label keeps
        // its text after gameplay ends.
        Assert.Equal(withSettings ? "" : expected, text.Value);
    }

    [Fact]
    public void A_pause_menu_hides_its_button_and_asks_to_unpause_when_made_and_pauses_while_open()
    {
        using var kit = new KitApp();
        var pause = new EventAsset<bool>();
        var heard = new List<bool>();
        pause.SubscribeWithoutReplay(heard.Add);
        var button = kit.Object("pause button").Add(new QV_UtilityAnimations());
        var start = new VoidEvent();
        var menu = kit.Object("menu").Add(new QV_PauseMenu
        {
            pauseButton = button,
            gamePauseRequest = pause,
            pauseGameWithMenuOpen = true,
            onLevelStartEvent = start,
        });
        kit.Run(0.5f);
        // The menu has sent one request to unpause although nobody opened or closed it, so a pause
        // left over from before cannot persist.
        Assert.Equal([false], heard);
        Assert.False(button.SceneObject.ActiveSelf);

        start.Raise();
        Assert.True(button.SceneObject.ActiveSelf);
        // With pauseGameWithMenuOpen set, opening raises the pause request with true.
        menu.Open();
        Assert.Equal([false, true], heard);
    }

    /// <summary>
    /// The frame count is fps × time, and the frames 2 and 3 make a cycle of 5. A count of 3 or 4.5
    /// shows the second sprite, 6 wraps to 1 and shows the first, and exactly 2 still belongs to
    /// the first.
    /// </summary>
    [Theory]
    [InlineData(60, 0.05f, 1)]
    [InlineData(1, 2, 0)]
    [InlineData(1, 6, 0)]
    [InlineData(1, 4.5f, 1)]
    public void A_tutorial_shows_the_sprite_its_frame_count_reaches(float fps, float time, int expected)
    {
        var sprites = new[] { new Sprite(new Texture(1, 1)), new Sprite(new Texture(1, 1)) };
        var type = new QV_TutorialType { fps = fps, sprites = sprites, frames = [2, 3] };
        type.Enable();
        Assert.Same(sprites[expected], type.GetSprite(time));
        // Without a frames list the first sprite is shown whatever the time.
        Assert.Same(sprites[0], new QV_TutorialType { sprites = sprites }.GetSprite(time));
    }

    [Fact]
    public void A_tutorial_shows_on_start_plays_its_frames_and_hides_on_a_touch_but_not_on_a_click()
    {
        using var kit = new KitApp();
        var sprites = new[] { new Sprite(new Texture(1, 1)), new Sprite(new Texture(1, 1)) };
        var type = kit.App.Assets.Load(new QV_TutorialType { fps = 10, sprites = sprites, frames = [1, 1], text = "Tap" });
        var image = kit.Object("frames", active: false, rect: true).Add(new Image());
        var text = kit.Object("text", active: false, rect: true).Add(new Text());
        kit.Object("tutorial").Add(new QV_TutorialPanel
        {
            tutorialType = type,
            tutorialImage = image,
            tutorialText = text,
            showOnStart = true,
            hideOnTouch = true,
        });
        kit.Step();
        Assert.True(image.SceneObject.ActiveSelf);
        // The text is filled in, but its object stays inactive while the image is shown.
        Assert.Equal(("Tap", false), (text.Value, text.SceneObject.ActiveSelf));
        // At 10 fps this is about one and a half frames in, past the single frame of the first
        // sprite.
        kit.Run(0.15f);
        Assert.Same(sprites[1], image.Sprite);

        // Even with the mouse reported as a touch, a mouse press and release must leave the
        // tutorial visible.
        kit.App.Pointer.MouseAsTouch = true;
        kit.App.Pointer.Enqueue(new PointerEvent(PointerEventKind.Down, 0, Vector2.One));
        kit.Step(2);
        kit.App.Pointer.Enqueue(new PointerEvent(PointerEventKind.Up, 0, Vector2.One));
        kit.Step(2);
        Assert.True(image.SceneObject.ActiveSelf);
        // A real finger hides it on the press alone, with no release needed.
        kit.Touch(PointerEventKind.Down, Vector2.One, finger: 3);
        kit.Step();
        Assert.False(image.SceneObject.ActiveSelf);
    }
}
