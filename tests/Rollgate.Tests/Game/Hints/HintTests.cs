/*
 * Plays small boards and checks where the hint hands stand, and when they go, as cannons fire,
 * shots are undone and levels change. A hint is asked for by raising ShowHint or pressing the HUD
 * button; the scene's HintManager then places the hands in currentHands, the first over a cannon
 * and the others over the nodes on its route. Tapping a cannon hides the hand, while
 * StartInstantiate fires one and leaves it up. The order of the cannons comes from the index of
 * their pushers, so tests that change it call OnLevelLoaded afterwards.
 */
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Hints;
using Rollgate.Levels;
using Rollgate.Scenes;
using Rollgate.Tests.Game.Views;

namespace Rollgate.Tests.Game.Hints;

public sealed class HintTests
{
    /// <summary>Three cannons side by side, each firing up its own lane; the middle lane has two straight nodes.</summary>
    private const string ThreeLanes = """
        { "size": [3, 5],
          "track": [ { "at": [0, 1], "piece": "straight" }, { "at": [0, 2], "piece": "pocketEnd" },
                     { "at": [1, 1], "piece": "straight", "node": true }, { "at": [1, 2], "piece": "straight" },
                     { "at": [1, 3], "piece": "straight", "node": true }, { "at": [1, 4], "piece": "pocketEnd" },
                     { "at": [2, 1], "piece": "straight", "node": true }, { "at": [2, 2], "piece": "pocketEnd" } ],
          "cannons": [ { "at": [0, 0], "balls": 1, "path": [[0, 1], [0, 2]] },
                       { "at": [1, 0], "balls": 1, "path": [[1, 1], [1, 2], [1, 3], [1, 4]] },
                       { "at": [2, 0], "balls": 1, "path": [[2, 1], [2, 2]] } ] }
        """;

    private static HintManager Hints(PlayedBoard board) => board.Game.App.Scenes.FindFirst<HintManager>()!;

    private static Vector3 Above(Component target, float height) => target.Transform.Position + new Vector3(0, height, 0);

    private static void AssertHand(HintManager hints, int i, Vector3 at)
    {
        Assert.True(hints.currentHands[i].ActiveSelf, $"hand {i} is hidden");
        Assert.True(Vector3.Distance(at, hints.currentHands[i].Transform.Position) < 1e-4f, $"hand {i} at {hints.currentHands[i].Transform.Position}");
    }

    [Fact]
    public void Hints_follow_the_designer_order_skip_fired_cannons_and_stop_at_the_last()
    {
        using var board = new PlayedBoard(ThreeLanes);
        var hints = Hints(board);
        // The scene reports the cannons left to right; their order is the middle one, then the right, then the left.
        (board.Pusher(0, 0).index, board.Pusher(1, 0).index, board.Pusher(2, 0).index) = (2, 0, 1);
        // The board is already loaded by now, so the manager is told to load again to take up the
        // changed indices.
        hints.OnLevelLoaded();

        board.Shared.ShowHint.Raise();
        AssertHand(hints, 0, Above(board.Pusher(1, 0), hints.pusherOffset));
        board.Tap(1, 0);
        Assert.False(hints.currentHands[0].ActiveSelf);

        board.Shared.ShowHint.Raise();
        AssertHand(hints, 0, Above(board.Pusher(2, 0), hints.pusherOffset));
        board.Tap(2, 0);
        board.Tap(0, 0);
        // All three have fired and no cannon is left to suggest; the hint stays with the last of
        // the order, index 2, which is the left cannon.
        board.Shared.ShowHint.Raise();
        AssertHand(hints, 0, Above(board.Pusher(0, 0), hints.pusherOffset));
    }

    [Fact]
    public void After_an_undo_the_hint_points_again_at_the_first_cannon_of_the_order_that_has_not_fired()
    {
        using var board = new PlayedBoard(Undo.TwoLanes.Json);
        var hints = Hints(board);
        var button = (RectTransform)board.Game.App.Scenes.FindFirst<HintHudButton>()!.Transform;
        // Presses the button's centre instead of raising the event, so the button's own link to
        // the hints is tested too.
        void AskForHint() => board.Game.Press(button.ScreenBounds.Center);

        // Firing the cannon at (0, 0) moves the hint on to the one at (2, 0). Undoing that shot
        // must bring it back, so a count that only goes forward would fail here.
        board.Tap(0, 0);
        board.RunUntilAtRest();
        AskForHint();
        AssertHand(hints, 0, Above(board.Pusher(2, 0), hints.pusherOffset));
        board.Game.TapUndo();
        board.RunUntilAtRest();
        AskForHint();
        AssertHand(hints, 0, Above(board.Pusher(0, 0), hints.pusherOffset));
    }

    [Fact]
    public void A_hint_points_at_the_cannon_and_every_node_on_its_route_and_later_hints_reuse_the_hands()
    {
        using var board = new PlayedBoard(ThreeLanes);
        var hints = Hints(board);
        (board.Pusher(0, 0).index, board.Pusher(1, 0).index, board.Pusher(2, 0).index) = (0, 1, 2);
        hints.OnLevelLoaded();
        // The first cannon is fired, so the hint goes to the middle one.
        board.Tap(0, 0);
        board.Shared.ShowHint.Raise();
        // One hand for the cannon and one for each node, (1, 1) and (1, 3); the plain straight at
        // (1, 2) gets none.
        Assert.Equal(3, hints.currentHands.Count);
        AssertHand(hints, 0, Above(board.Pusher(1, 0), hints.pusherOffset));
        AssertHand(hints, 1, Above(board.Cell(1, 1), hints.yOffset));
        AssertHand(hints, 2, Above(board.Cell(1, 3), hints.yOffset));

        // Fired without a tap, so the three hands stay up: the next hint, with one node, moves two and leaves the third.
        board.Cannon(1, 0).StartInstantiate();
        board.Shared.ShowHint.Raise();
        Assert.Equal(3, hints.currentHands.Count);
        AssertHand(hints, 0, Above(board.Pusher(2, 0), hints.pusherOffset));
        AssertHand(hints, 1, Above(board.Cell(2, 1), hints.yOffset));
        AssertHand(hints, 2, Above(board.Cell(1, 3), hints.yOffset));
    }

    [Fact]
    public void A_hint_still_showing_when_the_next_level_loads_stays_until_a_cannon_tap()
    {
        const string first = """
            { "size": [3, 3], "track": [ { "at": [1, 1], "piece": "pocketEnd" } ],
              "cannons": [ { "at": [1, 0], "balls": 1, "path": [[1, 1]] } ] }
            """;
        using var board = new PlayedBoard(first, ThreeLanes);
        var hints = Hints(board);
        // Counting begins once the first level is up, so it reaches 1 when the next one starts.
        var starts = 0;
        board.Shared.onLevelStartEvent.Subscribe(() => starts++);
        // A tap would hide the hand, so the cannon is fired directly. The hint raised next still
        // has a place to point at, because it stays with the last cannon after all have fired.
        board.Cannon(1, 0).StartInstantiate();
        board.Shared.ShowHint.Raise();
        var at = hints.currentHands[0].Transform.Position;
        Assert.True(board.RunUntil(board.Game.EndShows));
        board.Game.PressContinue();
        Assert.True(board.RunUntil(() => starts == 1));

        AssertHand(hints, 0, at);
        // The hand still hangs where it stood over the old level's cannon at (1, 0); a tap on a
        // different cannon is enough to hide it.
        board.Tap(2, 0);
        Assert.False(hints.currentHands[0].ActiveSelf);
    }

    [Fact]
    public void The_tutorial_moves_one_hand_from_the_node_to_its_cannon_to_the_next_cannon_and_then_goes()
    {
        // The middle lane starts closed at its first node, which the tutorial's first tap opens.
        var level = ThreeLanes.Replace("""[1, 1], "piece": "straight", "node""", """[1, 1], "piece": "straight", "turns": 1, "node""");
        using var board = new PlayedBoard(level);
        var hints = Hints(board);
        var root = board.Grid.SceneObject;
        TutorialWiring.For(board.Shared)(root, LevelReader.Read(level, "three lanes").Level!);
        var tutorial = root.GetComponentInChildren<LevelTutorial>()!;
        (tutorial.numberOfHints, tutorial.currentIndex, tutorial.showRotatorFirst) = (3, 1, true);
        // Three hints from cannon index 1 with the node first give the sequence node (1, 1),
        // cannon (1, 0), cannon (2, 0). The values are set before this call because it starts the
        // sequence.
        tutorial.OnLevelLoad();
        // The first hand comes after a short delay: none at 0.15 seconds, one by 0.25.
        board.Run(0.15f);
        Assert.Empty(hints.currentHands);
        board.Run(0.1f);

        AssertHand(hints, 0, Above(board.Cell(1, 1), hints.yOffset));
        board.Tap(1, 1);
        AssertHand(hints, 0, Above(board.Pusher(1, 0), hints.pusherOffset));
        board.RunUntilAtRest();
        board.Tap(1, 0);
        AssertHand(hints, 0, Above(board.Pusher(2, 0), hints.pusherOffset));
        board.RunUntilAtRest();
        // The third tap lands on the lane's node, not on the cannon under the hand, and still ends
        // the tutorial.
        board.Tap(2, 1);
        Assert.Single(hints.currentHands);
        Assert.False(hints.currentHands[0].ActiveSelf);
        Assert.False(tutorial.IsAlive);
    }
}
