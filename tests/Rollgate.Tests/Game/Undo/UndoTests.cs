/*
 * Drives a whole game through taps and frames to check that the last shot can be taken back, that
 * attempts are limited and that they return after a countdown. Start opens a game on the two-lane
 * level with the test's own store and wall clock, a shot is run until the balls rest, and LookOf
 * turns the button's parts into one named state. Results are mostly read after RunUntilAtRest,
 * except where the moment in between is being checked. Saved state is tested by opening a second
 * game on the same store, or by filling the store before the start.
 */
using Microsoft.Extensions.Time.Testing;
using Rollgate.Board;
using Rollgate.Cannons;
using Rollgate.Engine.Input;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Storage;
using Rollgate.Playtest;
using Rollgate.Scenes;
using Rollgate.Undo;
using Rollgate.Utility;

namespace Rollgate.Tests.Game.Undo;

/// <summary>
/// xUnit builds a new instance for each test and each theory row, so folder, store and clock start
/// fresh and one test's spent attempts can't reach another.
/// </summary>
public sealed class UndoTests : IDisposable
{
    /// <summary>
    /// These must match the cannon cells in TwoLanes.Json, [0, 0] and [2, 0].
    /// </summary>
    private static readonly CellIndex Left = new(0, 0), Right = new(2, 0);
    private readonly string folder = Directory.CreateTempSubdirectory("rollgate-undo-").FullName;
    private readonly string level;
    private readonly KeyValueStore store = new();
    /// <summary>
    /// Stands still until a test calls Advance, so time between two games is under the test's
    /// control.
    /// </summary>
    private readonly FakeTimeProvider wall = new(new DateTimeOffset(2031, 5, 6, 7, 8, 9, TimeSpan.Zero));

    public UndoTests() => level = TwoLanes.Write(folder);

    /// <summary>What the undo button shows: the count, busy dots while balls move, the count dimmed while there is
    /// nothing to take back, or the countdown.</summary>
    private enum Look { Offered, Busy, NotYet, Empty }

    /// <summary>
    /// A refused press must leave no trace: the count stays full and neither key is written to the
    /// store.
    /// </summary>
    [Fact]
    public void A_first_game_has_five_attempts_and_nothing_to_take_back_before_a_shot()
    {
        using var game = Start();
        var undo = UndoOf(game);
        Assert.Equal("5/5", undo.buttonAttempts.text.Value);
        Assert.Equal(Look.NotYet, LookOf(undo));
        game.TapUndo();
        Assert.Equal("5/5", undo.buttonAttempts.text.Value);
        Assert.False(store.HasKey(UndoWiring.AttemptsKey));
        Assert.False(store.HasKey(UndoWiring.RefillKey));
        AssertNoErrors(game);
    }

    [Fact]
    public void A_press_on_undo_takes_the_last_shot_back_and_the_board_under_it_does_not_take_the_press()
    {
        using var game = Start();
        var undo = UndoOf(game);
        var seen = new List<string>();
        var cannon = CannonAt(game, Left);
        // The handler reads the state at the moment of the event. "started False 4" below means
        // the cannon is already unused and the attempt already paid when onUndoStarted is raised,
        // and that this comes before onPressUndo.
        game.Session.Shared.onUndoStarted.Subscribe(() =>
            seen.Add($"started {cannon.alreadyUsed} {undo.buttonAttempts.currentAttempts}"));
        game.Session.Shared.onPressUndo.Subscribe(() => seen.Add("pressed"));
        game.Tap(Left);
        game.RunUntilAtRest();
        Assert.Equal((1, Look.Offered), (game.PocketsFilled, LookOf(undo)));

        var button = game.UndoButton.ScreenBounds.Center;
        // BoardDecoy itself asserts that the ray through this point hits the decoy, so zero taps
        // later means the press was withheld from the board, not that it missed.
        var decoy = BoardDecoy.Under(game, button);
        // Down and up are queued together and handled in the single Step, which leaves the pressed
        // animation and the interface's claim readable before the game runs on.
        game.App.Pointer.Enqueue(new PointerEvent(PointerEventKind.Down, 0, button));
        game.App.Pointer.Enqueue(new PointerEvent(PointerEventKind.Up, 0, button));
        game.Step();
        Assert.True(game.App.Pointer.PressClaimedByInterface);
        var face = undo.buttonManager.GetComponent<NormalButtonsManager>()!.skeletonGraphic!;
        Assert.Equal(NormalButtonsManager.PressedAnimation, face.AnimationState.GetCurrent(0)?.Animation.Name);
        game.RunUntilAtRest();

        Assert.Equal(0, decoy());
        Assert.Equal(0, game.PocketsFilled);
        Assert.False(cannon.alreadyUsed);
        Assert.Equal(["started False 4", "pressed"], seen);
        Assert.Equal(4, store.GetInt(UndoWiring.AttemptsKey));
        // Only the last shot comes back: a second press finds nothing to take back.
        game.Tap(Right);
        // Attempts go from 4 to 3 with the first press here. The second press has no shot left, so
        // it must not cost an attempt and the text stays at 3/5.
        game.RunUntilAtRest();
        game.TapUndo();
        game.RunUntilAtRest();
        Assert.False(CannonAt(game, Right).alreadyUsed);
        game.TapUndo();
        game.RunUntilAtRest();
        Assert.Equal("3/5", undo.buttonAttempts.text.Value);
        AssertNoErrors(game);
    }

    [Fact]
    public void Undo_waits_while_balls_move_and_is_refused_once_the_level_is_over()
    {
        using var game = Start();
        var undo = UndoOf(game);
        game.Tap(Left);
        // Read straight after the tap, while the ball is still rolling; RunUntilAtRest would end
        // the busy state.
        Assert.True(game.Session.Shared.isCannonInAction.Value);
        Assert.Equal(Look.Busy, LookOf(undo));
        Assert.True(undo.buttonManager.isAvailable is false && undo.loading.ActiveSelf);
        game.TapUndo();
        game.RunUntilAtRest();
        // The press made during the roll is dropped, not kept for later: the ball stays in its
        // pocket and no attempt is spent.
        Assert.Equal((1, "5/5"), (game.PocketsFilled, undo.buttonAttempts.text.Value));

        game.Tap(Right);
        game.RunUntilAtRest();
        // The second ball fills the last pocket and wins, so the shot just made can no longer be
        // taken back and the look is NotYet despite it.
        Assert.Equal((Outcome.Won, Look.NotYet), (game.Outcome, LookOf(undo)));
        game.TapUndo();
        Assert.Equal((2, "5/5"), (game.PocketsFilled, undo.buttonAttempts.text.Value));
        AssertNoErrors(game);
    }

    [Fact]
    public void The_next_level_has_nothing_to_take_back_before_its_first_shot()
    {
        // The same level is listed twice, because Start gives a game with one level and this test
        // needs a second to move on to.
        using var game = GameDriver.Start([level, level], store: store, wallClock: wall);
        game.Tap(Left);
        game.RunUntilAtRest();
        game.Tap(Right);
        game.RunUntilAtRest();
        Assert.True(game.PressEndViewButton());
        Assert.True(game.RunUntilPlaying(2));
        var undo = UndoOf(game);
        Assert.Equal(Look.NotYet, LookOf(undo));
        game.TapUndo();
        game.RunUntilAtRest();
        Assert.Equal("5/5", undo.buttonAttempts.text.Value);
        AssertNoErrors(game);
    }

    [Fact]
    public void With_every_attempt_spent_it_shows_the_countdown_and_all_come_back_when_it_ends()
    {
        // At 20 frames a second the countdown takes a third of the steps it would at 60.
        using var game = Start(fps: 20);
        var undo = UndoOf(game);
        // Taking the shot back reloads the cannon, so the same lane serves for every round.
        for (var i = 0; i < UndoWiring.Attempts; i++) ShootAndTakeBack(game, Left);
        Assert.Equal("0/5", undo.buttonAttempts.text.Value);
        Assert.Equal(Look.Empty, LookOf(undo));
        game.Step();
        // The pattern accepts 20 to 59 seconds, as the rounds above use up game time of their own.
        Assert.Matches("^00:[2-5][0-9]$", undo.buttonAttempts.timer.timerText!.Value);

        // Now there is a shot to take back but no attempt to pay with. The countdown look wins
        // over Offered, and the press leaves the pocket filled.
        game.Tap(Left);
        game.RunUntilAtRest();
        Assert.Equal(Look.Empty, LookOf(undo));
        game.TapUndo();
        Assert.Equal(1, game.PocketsFilled);

        Assert.True(game.RunUntil(() => undo.buttonAttempts.currentAttempts == UndoWiring.Attempts, UndoWiring.RefillSeconds));
        // The shot made during the countdown is still there to take back once the attempts return.
        Assert.Equal((Look.Offered, "5/5"), (LookOf(undo), undo.buttonAttempts.text.Value));
        game.TapUndo();
        game.RunUntilAtRest();
        Assert.Equal((0, "4/5"), (game.PocketsFilled, undo.buttonAttempts.text.Value));
        AssertNoErrors(game);
    }

    /// <summary>
    /// One attempt is spent, then the game stays closed: 30 seconds is too short for a refill and
    /// leaves 4, while 70 is enough for 5.
    /// </summary>
    [Theory, InlineData(30, 4), InlineData(70, 5)]
    public void The_attempts_and_their_countdown_outlive_the_game(int closedFor, int attemptsAfter)
    {
        double spentAt;
        using (var first = Start())
        {
            first.Tap(Left);
            first.RunUntilAtRest();
            // The press lands in the next frame, and the countdown starts there.
            spentAt = first.App.Time.RealtimeSinceStartup + 1 / 60d;
            first.TapUndo();
            first.RunUntilAtRest();
        }
        // The wall clock did not move while the first game ran, so the stored start lies spentAt
        // seconds after its beginning. With spentAt at 3, 30 seconds closed and the second game 1
        // second old, 30 + 1 - 3 = 28 seconds have passed.
        wall.Advance(TimeSpan.FromSeconds(closedFor));
        using var game = Start();
        var attempts = UndoOf(game).buttonAttempts;
        Assert.Equal(attemptsAfter, attempts.currentAttempts);
        Assert.Equal($"{attemptsAfter}/5", attempts.text.Value);
        var clock = attempts.timer.cooldDown!;
        if (attemptsAfter == UndoWiring.Attempts)
        {
            Assert.False(clock.startTick);
            return;
        }
        // The stored start lost its fraction of a second, so up to a second less is left.
        var left = UndoWiring.RefillSeconds - (closedFor + game.App.Time.RealtimeSinceStartup - spentAt);
        Assert.True(clock.startTick);
        Assert.InRange(clock.currentTime, left - 1.1, left + 0.1);
    }

    /// <summary>
    /// Too large a count is cut to 5 and needs no countdown, a negative one is raised to 0, and a
    /// start one year ahead keeps its 1 attempt but may not stretch the wait.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, 0, 5, false)]
    [InlineData(-40, 0, 0, true)]
    [InlineData(1, 86_400 * 365, 1, true)]
    public void A_damaged_save_never_gives_more_attempts_than_the_full_number_nor_a_longer_wait(
        int storedAttempts, int startAheadSeconds, int attemptsAfter, bool counting)
    {
        store.SetInt(UndoWiring.AttemptsKey, storedAttempts);
        // A start in the future: the device's clock was turned back, or the save was edited.
        store.SetString(UndoWiring.RefillKey,
            TimerClock.ToStoredText(wall.GetUtcNow().UtcDateTime.AddSeconds(startAheadSeconds)));
        using var game = Start();
        var attempts = UndoOf(game).buttonAttempts;
        Assert.Equal((attemptsAfter, $"{attemptsAfter}/5"), (attempts.currentAttempts, attempts.text.Value));
        var clock = attempts.timer.cooldDown!;
        Assert.Equal(counting, clock.startTick);
        // Plain subtraction of a start one year ahead would leave over a year to wait; the upper
        // bound rules that out.
        if (counting) Assert.InRange(clock.currentTime, 0, UndoWiring.RefillSeconds);
        AssertNoErrors(game);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Games opened in one test share store and clock, which is how a second game sees the first
    /// one's save. The default of 60 frames must agree with the 1 / 60d used for spentAt. The
    /// caller disposes the game.
    /// </summary>
    private GameDriver Start(int fps = 60) => GameDriver.Start([level], fps, store: store, wallClock: wall);

    private static UndoBehaviour UndoOf(GameDriver game) => game.App.Scenes.FindFirst<UndoBehaviour>()!;

    /// <summary>
    /// Single throws when no cannon or more than one stands on the cell, so a wrong cell fails here
    /// and not in a later assertion.
    /// </summary>
    private static CannonManager CannonAt(GameDriver game, CellIndex cell) =>
        game.App.Scenes.FindAll<CannonManager>().Single(c => c.pusherData.cellParent!.GetCellIndex() == cell);

    /// <summary>
    /// Needs a board without filled pockets, since it ends by checking that none is filled.
    /// </summary>
    private static void ShootAndTakeBack(GameDriver game, CellIndex cannon)
    {
        game.Tap(cannon);
        game.RunUntilAtRest();
        game.TapUndo();
        game.RunUntilAtRest();
        Assert.Equal(0, game.PocketsFilled);
    }

    /// <summary>
    /// Reads seven facts about the button and accepts just the four combinations that belong
    /// together. A half-switched button, such as busy dots beside a visible count, throws with the
    /// whole tuple in the message instead of passing as the nearest look.
    /// </summary>
    private static Look LookOf(UndoBehaviour undo)
    {
        var looks = undo.buttonManager.GetComponent<NormalButtonsManager>()!;
        var countdown = undo.buttonAttempts.timer.timerText!.SceneObject.ActiveSelf;
        // False when there is no CanvasGroup or when its alpha is 1 or more.
        var dimmed = undo.attemptsCount.GetComponent<CanvasGroup>() is { Alpha: < 1 };
        var shown = (undo.attemptsCount.ActiveSelf, dimmed, undo.loading.ActiveSelf, looks.disabledObject.ActiveSelf,
            looks.animationParent.SceneObject.ActiveSelf, countdown, undo.buttonManager.button.Interactable);
        // The dimming is ignored where the count is hidden, as it can't be seen there.
        return shown switch
        {
            (true, false, false, false, true, false, true) => Look.Offered,
            (false, _, true, false, true, false, false) => Look.Busy,
            (true, true, false, false, true, false, false) => Look.NotYet,
            (false, _, false, true, false, true, false) => Look.Empty,
            _ => throw new InvalidOperationException($"The undo button shows a mix: {shown}."),
        };
    }

    private static void AssertNoErrors(GameDriver game) => Assert.Empty(game.Log.Lines(LogKind.Error));
}
