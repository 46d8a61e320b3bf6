/*
 * Plays the kit scene the way a user would: a driver presses, drags and runs frames, and the tests
 * read back labels, the coin balance, the state machine and which objects show. The constructor
 * starts a new app for a test, so a test begins with 120 coins, five units of energy and level 1.
 * Small helpers find things by object name, often narrowed to a card, because names such as Amount
 * and Status occur on several cards. Presses start work that takes time, so most checks come after
 * a run of some tenths of a second. At the end Dispose closes the app and fails the test if an
 * error was logged.
 */
using Quorvel.Audio;
using Quorvel.Economy;
using Quorvel.LevelManagement;
using Quorvel.UI;
using Quorvel.Utility;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Playtest.Kit;

namespace Rollgate.Tests.Tools.Kit;

/// <summary>The kit scene, played through the pointer.</summary>
public sealed class KitSceneTests : IDisposable
{
    /// <summary>
    /// Kept apart from the app so that it can still be read after the app is disposed. The loading
    /// test gives it to its second app as well, whose errors therefore count too.
    /// </summary>
    private readonly MemoryLogSink log = new();
    private readonly App app;
    private readonly KitDriver kit;

    public KitSceneTests()
    {
        app = new App(new AppOptions { LogSinks = [log], Platform = new PlatformServices { Offline = true } });
        kit = KitDriver.Start(app);
    }

    private QV_Currency Coins => kit.Stage.Coins;

    /// <summary>The text of that name on the card of that title.</summary>
    private string Text(string name, string card = "Wallet") => app.Scenes.FindAll<Text>()
        .Single(t => t.Name == name && Within(t.Transform, card)).Value;

    /// <summary>
    /// The search starts at the parent, so an object is not within itself. Any ancestor's name will
    /// do, not only a card's: the label of a button is found by passing the button's name.
    /// </summary>
    private static bool Within(Transform t, string card)
    {
        for (var up = t.Parent; up is not null; up = up.Parent)
            if (up.SceneObject.Name == card) return true;
        return false;
    }

    [Fact]
    public void Cards_keep_inside_the_layout_apart_and_every_button_inside_its_own_card_apart_from_the_others()
    {
        var layout = new Rect(0, 0, 720, 960);
        var cards = kit.Stage.Cards.Select(c => (c.Title, Bounds: c.Card.ScreenBounds)).ToList();
        // The second set must lie within the first, so a missing card fails here while a card
        // added later does not.
        Assert.Subset(cards.Select(c => c.Title).ToHashSet(), new HashSet<string>
        {
            "Wallet", "Pay button", "Piggy bank", "Energy", "Drops", "Panels", "Holed image", "Cross-fade",
            "Collect modes", "Sequence", "UI pack", "Widgets",
        });
        var pressable = 0;
        foreach (var (title, bounds) in cards)
        {
            Assert.True(layout.Contains(bounds.Min) && layout.Contains(bounds.Max), title);
            Assert.All(cards.Where(o => o.Title != title), o => Assert.False(bounds.Overlaps(o.Bounds), $"{title}, {o.Title}"));
            // Titles serve as keys: the overlap check above skips a card by its title, and Single
            // throws if two cards share one.
            var card = kit.Stage.Cards.Single(c => c.Title == title).Card;
            var found = new List<Button>();
            card.SceneObject.GetComponentsInChildren(found);
            var buttons = found.Select(b => (b.Name, Bounds: ((RectTransform)b.Transform).ScreenBounds)).ToList();
            pressable += buttons.Count;
            foreach (var (name, b) in buttons)
            {
                Assert.True(bounds.Contains(b.Min) && bounds.Contains(b.Max), $"{name} leaves {title}");
                Assert.All(buttons.Where(o => o.Name != name), o => Assert.False(b.Overlaps(o.Bounds), $"{name}, {o.Name}"));
            }
        }
        // Compares totals and does not ask for a button on each card. It also keeps the inner
        // checks from passing merely because no buttons were found.
        Assert.True(pressable >= cards.Count, $"{pressable} buttons on {cards.Count} cards");
    }

    [Fact]
    public void The_pay_button_spends_until_the_wallet_falls_short_then_waits_for_an_earning()
    {
        Assert.Equal("120", Text("Amount"));
        // A purchase costs 50, so two of them take 120 down to 20, which no longer covers a third.
        kit.Press("Buy").Press("Buy");
        Assert.Equal(20, Coins.Value);
        var buy = kit.Button("Buy");
        Assert.False(buy.Interactable);
        Assert.Equal(0.45f, buy.GetComponent<CanvasGroup>()!.Alpha);

        // Pressing the disabled button must leave the balance alone.
        kit.Press("Buy");
        Assert.Equal(20, Coins.Value);
        // Earning adds 30 and brings the wallet to exactly 50: a balance equal to the price is
        // enough, and the next purchase ends at 0.
        kit.Press("Earn").Run(0.5f);
        Assert.Equal((50f, true, "50"), (Coins.Value, buy.Interactable, Text("Amount")));
        kit.Press("Buy");
        Assert.Equal(0, Coins.Value);
    }

    [Fact]
    public void The_piggy_bank_fills_to_its_size_and_breaks_into_the_wallet_and_a_larger_bank()
    {
        var piggy = app.Assets.FindFirst<QV_PiggyBank>()!;
        for (var i = 0; i < 4; i++) kit.Press("Save");
        Assert.Equal(("300 / 300", true), (Text("Amount", "Piggy bank"), piggy.IsFull));
        kit.Press("Break");
        // The 300 saved join the 120 already in the wallet, and the next bank starts empty with
        // room for 500.
        Assert.Equal((420f, 1, "0 / 500"), (Coins.Value, piggy.Level, Text("Amount", "Piggy bank")));
    }

    [Fact]
    public void Each_level_the_machine_holds_in_idle_costs_a_unit_to_start_play_that_runs_is_free_and_a_unit_refills_each_minute()
    {
        var countdown = app.Scenes.FindAll<Text>().Single(t => t.Name == "Countdown");
        Assert.Equal(("5/5", EnergyShowcase.Waiting, QV_GameState.Idle), (EnergyText(), Status(), State));
        Assert.False(countdown.Enabled);

        kit.Press("Play");
        Assert.Equal(("4/5", EnergyShowcase.Started, QV_GameState.Playing), (EnergyText(), Status(), State));
        // The game is already playing, so this second press must not take another unit.
        kit.Press("Play").Run(0.5f);
        Assert.Equal("4/5", EnergyText());
        Assert.True(countdown.Enabled);
        // The countdown of one minute began with the spending a little over half a second ago, so
        // 59 whole seconds remain.
        Assert.Equal("next in 0:59", countdown.Value);

        // Four units are left. Each round wins the running level, returns to idle and spends one
        // on the next start, so the loop ends at 0 with a level in play.
        for (var i = 0; i < 4; i++)
        {
            WinAndGoOn();
            kit.Press("Play");
        }
        // Back in idle with nothing to spend, the press is refused and the machine stays idle.
        WinAndGoOn();
        kit.Press("Play");
        Assert.Equal(("0/5", EnergyShowcase.Empty, QV_GameState.Idle), (EnergyText(), Status(), State));
        // The wins above took about eight seconds, so sixty more pass the first refill but stay
        // well short of the second.
        kit.Run(60);
        Assert.Equal("1/5", EnergyText());
        kit.Press("Play");
        Assert.Equal(QV_GameState.Playing, State);
    }

    private QV_GameState State => kit.Stage.Flow!.State.Value;

    private string Status() => Text("Status", "Energy");

    /// <summary>Wins the level in play and goes on to the next from the win panel.</summary>
    private void WinAndGoOn()
    {
        // The win panel opens only after a delay, and Continue can't be pressed before it; the
        // second run gives the panel time to close. Call this only where a win can be taken.
        kit.Press("Win").Run(1);
        kit.Press("Continue").Run(0.5f);
        Assert.Equal(QV_GameState.Idle, State);
    }

    private string EnergyText() => Text("Amount", "Energy");

    [Fact]
    public void Thrown_coins_hop_out_rest_and_fly_to_the_wallet_and_a_second_handful_still_counts_each_coin_once()
    {
        kit.Press("Throw");
        var collector = kit.Find<QV_DropCollector>();
        // Right after the throw a coin is either still spawning, waiting in the collector or
        // already picked. The three counts together must make up the handful, with no coin missing
        // or counted twice.
        Assert.Equal(DropsShowcase.Handful, collector.drops.Count + collector.collected.Count + Spawning());
        Assert.Equal(120, Coins.Value);
        kit.Run(0.3f);
        // Mid-hop the coins have left the button, each its own way.
        var spots = Drops().Select(d => d.Transform.Position).ToList();
        Assert.Equal(DropsShowcase.Handful, spots.Distinct().Count());

        // The pool holds eight: the second handful takes back coins still on their way.
        kit.Press("Throw").Run(3);
        // Two handfuls bring 100, from 120 to 220. A coin taken back by the pool in mid-flight
        // must still pay its value once, neither dropping it nor paying it twice.
        Assert.Equal(120 + 2 * DropsShowcase.Handful * DropsShowcase.CoinValue, Coins.Value);
        Assert.Empty(collector.drops);
        Assert.Empty(collector.collected);
        Assert.Empty(Drops());
        Assert.Equal("220", Text("Amount"));
    }

    private int Spawning() => Drops().Count(d => d.phase == QV_Drop.DropPhase.Spawning);

    private List<QV_Drop> Drops() => app.Scenes.FindAll<QV_Drop>();

    [Fact]
    public void The_end_level_menu_opens_the_win_or_lose_panel_a_moment_after_the_machine_announces_it()
    {
        Assert.Equal("Level 1", Text("Level", "Panels"));
        kit.Press("Win");
        // Not while idle: the machine takes a win from idle, so it ends the level at once.
        Assert.Equal(QV_GameState.GameOver, State);
        // The two checks bracket the delay: the box is still closed after 0.4 seconds and open by
        // 0.8.
        kit.Run(0.4f);
        Assert.False(Box("Win Panel"));
        kit.Run(0.4f);
        Assert.True(Box("Win Panel"));
        var stars = app.Scenes.FindAll<Image>().Where(i => i.Name.StartsWith("Star ", StringComparison.Ordinal))
            .OrderBy(i => i.Name).Select(i => i.Color == KitArt.Gold).ToList();
        // Sorted by name, the first two of the three stars are gold.
        Assert.Equal([true, true, false], stars);
        // The dark under a panel takes the press meant for a card.
        kit.Press("Buy");
        Assert.Equal(120, Coins.Value);
        kit.Press("Continue").Run(0.5f);
        Assert.False(Box("Win Panel"));
        Assert.Equal(("Level 2", QV_GameState.Idle), (Text("Level", "Panels"), State));

        // Losing leads to the other panel, and Retry stays on level 2 where Continue moved on from
        // level 1.
        kit.Press("Play").Press("Lose").Run(0.8f);
        Assert.Equal((false, true), (Box("Win Panel"), Box("Lose Panel")));
        Assert.True(kit.Button("Skip").SceneObject.ActiveInHierarchy);
        kit.Press("Retry").Run(0.5f);
        Assert.False(Box("Lose Panel"));
        Assert.Equal(("Level 2", QV_GameState.Idle), (Text("Level", "Panels"), State));
    }

    [Fact]
    public void The_badge_shows_from_the_second_level_on_listens_once_and_stays_hidden_once_hidden_by_hand()
    {
        // The badge starts hidden, so the search has to include inactive objects.
        var badge = kit.Stage.Cards.Single(c => c.Title == "Panels").Card.SceneObject
            .GetComponentInChildren<QV_StartFromLevel>(includeInactive: true)!.SceneObject;
        var loaded = kit.Stage.Flow!.OnLevelStart;
        // Counted before the badge first shows, as the later checks compare against this number
        // and not against a fixed one.
        var listeners = loaded.SubscriberCount;
        Assert.False(badge.ActiveSelf);
        WinAndGoOn();
        Assert.Equal(("Level 2", true), (Text("Level", "Panels"), badge.ActiveSelf));
        // Hidden as it activated, then shown: still one listener.
        Assert.Equal(listeners, loaded.SubscriberCount);

        // Hidden by something else than its own check, it does not come back with the next level.
        badge.SetActive(false);
        kit.Press("Play");
        WinAndGoOn();
        Assert.Equal(("Level 3", false), (Text("Level", "Panels"), badge.ActiveSelf));
        // Hiding it by hand also ended its subscription, so one listener fewer is left and later
        // level starts no longer reach it.
        Assert.Equal(listeners - 1, loaded.SubscriberCount);
    }

    [Fact]
    public void The_kit_opens_through_its_loading_scene_once_the_gate_sees_every_step_done()
    {
        // The app from the constructor is already in the kit, so the way through the loading scene
        // needs a fresh one, stepped a single frame at a time.
        using var fresh = new App(new AppOptions { LogSinks = [log], Platform = new PlatformServices { Offline = true } });
        KitScene.Install(fresh);
        fresh.Step(KitDriver.Frame);
        // The loading scene stands, its steps done; the gate sees them in its first frame and opens the kit.
        var gate = fresh.Scenes.FindFirst<QV_LoadingManager>()!;
        Assert.True(fresh.Pointer.MouseAsTouch);
        Assert.Null(fresh.Scenes.GetSceneByName(KitScene.SceneName));
        fresh.Step(KitDriver.Frame);
        // The gate goes away with its loading scene, but the reference taken before still gives
        // its final progress.
        Assert.Equal(1f, gate.Progress);
        Assert.NotNull(fresh.Scenes.GetSceneByName(KitScene.SceneName));
        Assert.Null(fresh.Scenes.GetSceneByName(KitScene.LoadingSceneName));
        Assert.False(gate.IsAlive);
    }

    [Fact]
    public void The_pause_button_shows_while_play_runs_and_its_menu_pauses_the_game_through_the_machine()
    {
        // Fetched once and kept, since the same object is checked before play, during it and after
        // the loss.
        var pause = kit.Find<QV_PauseMenu>().pauseButton.SceneObject;
        Assert.False(pause.ActiveInHierarchy);
        kit.Press("Play").Run(0.5f);
        Assert.True(pause.ActiveInHierarchy);

        kit.Press("Pause").Run(0.5f);
        Assert.True(Box("Pause Menu"));
        // The time scale is 0 here, yet the menu must still take the Resume press and close. Its
        // input and closing therefore can't depend on scaled time.
        Assert.Equal((QV_GameState.Paused, 0f), (State, app.Time.TimeScale));
        kit.Press("Resume").Run(0.5f);
        Assert.False(Box("Pause Menu"));
        Assert.Equal((QV_GameState.Playing, 1f), (State, app.Time.TimeScale));

        kit.Press("Lose").Run(0.5f);
        Assert.False(pause.ActiveInHierarchy);
    }

    [Fact]
    public void The_queue_shows_each_panel_in_turn_a_moment_after_the_one_before_has_closed()
    {
        kit.Press("Queue").Run(0.5f);
        Assert.Equal((true, false, false), (Box("Win Panel"), Box("Lose Panel"), Box("Pause Menu")));
        // A tenth of a second after the first panel is dismissed the second must not show yet; by
        // half a second it must.
        kit.Press("Continue").Run(0.1f);
        Assert.False(Box("Lose Panel"));
        kit.Run(0.4f);
        Assert.Equal((false, true), (Box("Win Panel"), Box("Lose Panel")));
        kit.Press("Skip").Run(0.5f);
        Assert.True(Box("Pause Menu"));
        kit.Press("Resume").Run(0.5f);
        Assert.False(Box("Pause Menu"));
        // With the last panel closed the queue must let go of it, not keep it as current.
        Assert.Null(kit.Find<QV_UI_PanelQueue>().currentPanel);
    }

    /// <summary>Whether the box of the panel of that name shows.</summary>
    private bool Box(string panel) => app.Scenes.FindAll<QV_UI_Panel>().Single(p => p.Name == panel)
        .openCloseAnimations!.SceneObject.ActiveInHierarchy;

    [Fact]
    public void The_spotlight_lets_a_press_through_its_hole_only_and_goes_out_with_it()
    {
        kit.Press("Spotlight");
        var veil = kit.Find<QV_HoledRawImage>();
        Assert.True(veil.SceneObject.ActiveInHierarchy);
        Assert.NotNull(veil.Texture);
        // Both presses land on the veil: the wallet keeps its 120, and the button that opened the
        // spotlight can't reach through to close it.
        kit.Press("Buy").Press("Spotlight");
        Assert.Equal((120f, true), (Coins.Value, veil.SceneObject.ActiveInHierarchy));

        kit.Press("Target");
        Assert.Equal("1 pressed", Text("Count", "Holed image"));
        Assert.False(veil.SceneObject.ActiveInHierarchy);
        // With the veil gone the same press gets through and takes 50 from 120.
        kit.Press("Buy");
        Assert.Equal(70, Coins.Value);
    }

    [Fact]
    public void A_cross_fade_lowers_one_tune_while_the_other_rises_and_then_leaves_only_the_new_one()
    {
        var manager = kit.Find<QV_AudioManager>();
        // Both sources are held before the fade, because the manager exchanges their roles: the
        // one that was the transition source ends up as the track source.
        var (first, second) = (manager.trackSource, manager.transitionSource);
        Assert.True(first.IsPlaying);
        kit.Press("Cross-fade").Run(CrossFadeShowcase.Seconds / 2);
        Assert.True(first.IsPlaying && second.IsPlaying);
        // Halfway through, both volumes only have to be clearly between silent and full, so the
        // exact curve of the fade is left open.
        Assert.InRange(first.Volume, 0.05f, 0.95f);
        Assert.InRange(second.Volume, 0.05f, 0.95f);
        kit.Run(CrossFadeShowcase.Seconds);
        Assert.False(first.IsPlaying);
        Assert.Equal(1, second.Volume);
        Assert.Same(second, manager.trackSource);
    }

    [Fact]
    public void The_tips_panel_opens_by_its_steps_one_tip_after_another_and_closes_by_its_own()
    {
        var tips = app.Scenes.FindAll<QV_UI_Panel>().Single(p => p.Name == "Tips Panel");
        // Looks the tips up anew on each call, so the same function can be asked again as they
        // appear.
        var shown = () => SequenceShowcase.Tips.Select((_, i) => Shows("Tip " + (i + 1))).ToList();
        kit.Press("Tips");
        Assert.True(Shows("Veil", "Tips Panel") && Shows("Box", "Tips Panel"));
        Assert.Equal([false, false, false], shown());
        // The first tip comes one gap after the opening; the extra 0.05 seconds keeps the check
        // clear of the exact moment. Three more gaps are enough for the other two.
        kit.Run(SequenceShowcase.TipGap + 0.05f);
        Assert.Equal([true, false, false], shown());
        kit.Run(3 * SequenceShowcase.TipGap);
        Assert.Equal([true, true, true], shown());

        // Closing takes time as well: the veil still shows after a tenth of a second and is gone
        // after half a second.
        kit.Press("Got it").Run(0.1f);
        Assert.True(Shows("Veil", "Tips Panel"));
        kit.Run(0.4f);
        Assert.False(Shows("Veil", "Tips Panel") || Shows("Box", "Tips Panel"));
        // Opened again, it starts from an empty box.
        kit.Press("Tips");
        Assert.Equal([false, false, false], shown());
        // This panel opens by its list of steps and has no open and close animation, which is why
        // its parts are looked up by name here.
        Assert.Null(tips.openCloseAnimations);
    }

    /// <summary>Whether the object of that name, under that parent, shows.</summary>
    private bool Shows(string name, string? under = null) => app.Scenes.FindAll<Image>(includeInactive: true)
        .Single(r => r.SceneObject.Name == name && (under is null || Within(r.Transform, under))).SceneObject.ActiveInHierarchy;

    [Fact]
    public void Tapped_stars_fly_to_the_wallet_untapped_ones_fade_and_the_magnet_picks_the_coins_it_is_dragged_over()
    {
        // The scene has several collectors of this type, so the mode tells them apart.
        var tap = kit.Find<QV_DropCollector>(c => c.collectMode == QV_DropCollector.CollectMode.Tap);
        kit.Press("Scatter").Run(0.8f);
        Assert.Equal(CollectModesShowcase.Handful, tap.drops.Count);
        // A tap picks every star within its reach, which may be more than one.
        var first = tap.drops[0].Transform.Position;
        kit.Press(new Vector2(first.X, first.Y)).Run(1);
        var tapped = CollectModesShowcase.Handful - tap.drops.Count;
        // At least one star must be left over, or the wait below would have nothing to fade.
        Assert.InRange(tapped, 1, CollectModesShowcase.Handful - 1);
        Assert.Equal(120 + tapped * CollectModesShowcase.StarValue, Coins.Value);
        // The stars left alone go after their waiting time. The balance must stay what the tapped
        // ones made it, so a faded star pays nothing.
        kit.Run(CollectModesShowcase.StarsWait);
        Assert.Empty(tap.drops);
        Assert.Empty(Drops());
        Assert.Equal(120 + tapped * CollectModesShowcase.StarValue, Coins.Value);

        var near = kit.Find<QV_DropCollector>(c => c.collectMode == QV_DropCollector.CollectMode.Proximity);
        kit.Press("Spill").Run(0.8f);
        Assert.Equal(CollectModesShowcase.Handful, near.drops.Count);
        // The positions are copied into a list first, since the collector removes coins from its
        // own list as the magnet passes over them.
        var coins = near.drops.Select(d => new Vector2(d.Transform.Position.X, d.Transform.Position.Y)).ToList();
        var magnet = app.Scenes.FindAll<Image>().Single(i => i.Name == "Magnet").RectTransform.ScreenBounds.Center;
        // The press has to begin on the magnet itself, so that the moves which follow drag it
        // along.
        kit.Hold(magnet);
        foreach (var at in coins) kit.DragTo(at);
        kit.Release().Run(0.5f);
        Assert.Empty(near.drops);
        Assert.Equal(120 + tapped * CollectModesShowcase.StarValue + CollectModesShowcase.Handful * CollectModesShowcase.CoinValue,
            Coins.Value);
    }

    [Fact]
    public void The_other_pack_swaps_the_toggles_faces_the_reload_button_and_the_labels_font_and_the_toggles_still_follow_their_flags()
    {
        var setter = kit.Find<QV_UIPackSetter>();
        var packs = app.Assets.Loaded.OfType<QV_UIPack>().ToList();
        var (day, night) = (packs.Single(p => p.Name == "Day"), packs.Single(p => p.Name == "Night"));
        // Reads the sprite when called, so the same call shows the change after a toggle or a
        // change of pack.
        Sprite? Face(string button) => ((Image)kit.Button(button).TargetGraphic!).Sprite;
        Assert.Equal((day.audioOnUp, day.vibrationOnUp, day.reloadUp), (Face("Beep"), Face("Buzz"), Face("Reload")));

        kit.Press("Buzz");
        Assert.Same(day.vibrationOffUp, Face("Buzz"));
        // Vibration was switched off just before, so the night pack must show its off face for
        // that toggle and its on face for audio. The change of pack must not reset a flag.
        kit.Press("Pack");
        Assert.Same(night, kit.Stage.Flow!.Settings.spritesPack);
        Assert.Equal((night.audioOnUp, night.vibrationOffUp, night.reloadUp), (Face("Beep"), Face("Buzz"), Face("Reload")));
        Assert.Same(night.reloadDown, kit.Button("Reload").SpriteState.PressedSprite);
        Assert.All(setter.buttonLabels.Concat(setter.labels), t => Assert.Same(night.labelFont, t!.Font));
        kit.Press("Buzz");
        Assert.Same(night.vibrationOnUp, Face("Buzz"));
        // Vibration was switched on again under the night pack, so going back must show the day
        // pack's on faces for both toggles.
        kit.Press("Pack");
        Assert.Equal((day.audioOnUp, day.vibrationOnUp), (Face("Beep"), Face("Buzz")));
    }

    [Fact]
    public void The_widgets_tell_press_from_release_count_to_three_and_an_invisible_area_sets_the_count_back()
    {
        kit.Hold("Hold");
        Assert.Equal(WidgetsShowcase.Holding, Text("Status", "Widgets"));
        kit.Release();
        Assert.Equal(WidgetsShowcase.LetGo, Text("Status", "Widgets"));

        var count = kit.Button("Count");
        // One press more than the limit: the third disables the button, so the fourth must leave
        // the label at 3.
        for (var i = 0; i < WidgetsShowcase.CountTo + 1; i++) kit.Press("Count");
        Assert.Equal(("3", false), (Text("Label", "Count"), count.Interactable));
        var area = ((RectTransform)kit.Find<QV_InteractiveGraphic>().Transform).ScreenBounds.Center;
        // Pressed away from the centre, to show that the area takes presses across its surface
        // though nothing is drawn there.
        kit.Press(area + new Vector2(30, 30));
        Assert.Equal(("0", true), (Text("Label", "Count"), count.Interactable));
        kit.Press("Count");
        Assert.Equal("1", Text("Label", "Count"));
    }

    public void Dispose()
    {
        // The app is closed before the log is read, so that errors logged during the shutdown fail
        // the test too.
        app.Dispose();
        Assert.Empty(log.Lines(LogKind.Error));
    }
}
