using Rollgate.Tests.Tools.LevelForge;

namespace Rollgate.Tests.Game.Levels;

public sealed class BoardGraderTests
{
    [Fact]
    public void Luck_counts_shots_by_the_pockets_they_fill_not_by_the_lanes_they_take()
    {
        // The left cannon's one ball takes the shared pocket down either lane: one shot. The right cannon's two balls
        // take it and one end or the other: two shots, each of which wins. Shot first, the left one loses the level.
        var grader = new BoardGrader(Boards.Read(Boards.OrderMatters));
        Assert.Equal(2.0 / 3, grader.Luck, 9);
        Assert.Equal((1, 2), grader.Orders());
        Assert.False(grader.WinnableWithoutTurning());
        Assert.Equal((3, 3), (grader.Pockets, grader.Balls));
    }

    public static TheoryData<string, double, double, int, string> LookingAhead => new()
    {
        // Shot first, the left cannon leaves the right one no room: a player who looks one shot ahead never takes it.
        { Boards.OrderMatters, 2.0 / 3, 1, 0, "junction turn-again losing-order blocks-early" },
        // Each cannon needs the one corner node turned its own way; either may go first.
        { Boards.FourWay, 1, 1, 0, "junction turn-again" },
        // A lone cannon with no node fires free.
        { Boards.Lane(2, 2), 1, 1, 1, "" },
    };

    [Theory, MemberData(nameof(LookingAhead))]
    public void A_player_who_looks_ahead_skips_shots_that_leave_a_cannon_no_room(string board, double luck, double ahead,
        int free, string ideas)
    {
        var level = Boards.Read(board);
        var grader = new BoardGrader(level);
        Assert.Equal(luck, grader.Luck, 9);
        Assert.Equal(ahead, grader.OneAheadLuck, 9);
        Assert.Equal(ahead, grader.TwoAheadLuck, 9);
        Assert.Equal(free, grader.FreeCannons());
        Assert.Equal(ideas, string.Join(' ', grader.Ideas(level)));
    }

    // The shared-pocket board with full routes: right cannon to the right end, left cannon over the full pocket to
    // the left end.
    private const string RightRoute = "[[3, 1], [2, 1], [2, 2], [2, 3], [2, 4], [3, 4], [4, 4]]";
    private const string LeftRoute = "[[1, 1], [2, 1], [2, 2], [2, 3], [2, 4], [1, 4], [0, 4]]";

    [Theory]
    [InlineData(RightRoute, LeftRoute, true, true)]
    [InlineData(RightRoute, LeftRoute, false, false)] // the left cannon first fills the shared pocket its partner needed
    [InlineData("[[3, 1], [2, 1], [2, 2], [2, 3], [2, 4], [1, 4], [0, 4]]", LeftRoute, true, false)] // both want the left end
    [InlineData("[[3, 1], [2, 1], [2, 2], [2, 3]]", LeftRoute, true, false)] // a route that stops short of its second ball's pocket
    public void A_level_is_won_along_its_own_routes_only_when_they_fill_every_pocket_in_hint_order(string right, string left,
        bool rightFirst, bool won)
    {
        var json = Boards.OrderMatters
            .Replace("""{ "at": [0, 1], "balls": 1, "path": [[1, 1]] }""", $$"""{ "at": [0, 1], "balls": 1, "path": {{left}} }""")
            .Replace("""{ "at": [4, 1], "balls": 2, "path": [[3, 1]] }""", $$"""{ "at": [4, 1], "balls": 2, "path": {{right}} }""");
        var level = Boards.Read(json);
        var hinted = level with
        {
            Cannons = [.. level.Cannons.Select(c => c with { HintOrder = (c.At.x == 4) == rightFirst ? 0 : 1 })],
        };
        Assert.Equal(won, BoardGrader.WonAlongOwnRoutes(hinted));
    }

    [Theory, InlineData(1, 1, 1.0), InlineData(2, 2, 1.0), InlineData(3, 2, 0.0)]
    public void A_lane_wins_while_its_pockets_hold_its_balls(int balls, int pockets, double luck)
    {
        var grader = new BoardGrader(Boards.Read(Boards.Lane(balls, pockets)));
        Assert.Equal(luck, grader.Luck);
        Assert.Equal(luck > 0, grader.WinnableWithoutTurning());
    }

    [Fact]
    public void A_board_and_its_mirror_image_are_one_board_and_a_node_is_the_same_board_however_it_starts()
    {
        const string mirrored = """
            { "size": [4, 5], "track": [
              { "at": [2, 2], "piece": "straight", "turns": 3 },
              { "at": [1, 2], "piece": "corner", "turns": 1, "node": true },
              { "at": [1, 3], "piece": "straight", "turns": 2 },
              { "at": [1, 4], "piece": "pocketEnd" } ],
              "cannons": [ { "at": [3, 2], "balls": 1, "path": [[2, 2]] } ] }
            """;
        var original = BoardShape.Key(Boards.Read(Boards.NodeTurnedAway));
        Assert.Equal(original, BoardShape.Key(Boards.Read(mirrored)));
        Assert.NotEqual(original, BoardShape.Key(Boards.Read(mirrored.Replace("\"balls\": 1", "\"balls\": 2"))));
        Assert.NotEqual(original, BoardShape.Key(Boards.Read(mirrored.Replace("\"turns\": 1, \"node\": true", "\"turns\": 1"))));
    }
}
