using Rollgate.LevelForge;

namespace Rollgate.Tests.Tools.LevelForge;

public sealed class SolverTests
{
    public static TheoryData<string, bool, bool, bool, bool> Cases => new()
    {
        // board, winnable, as it stands, with one setting, order matters
        { Boards.Lane(balls: 3, pockets: 3), true, true, true, false },
        { Boards.Lane(balls: 2, pockets: 1), false, false, false, false },
        { Boards.NodeTurnedAway, true, false, true, false },
        { Boards.FourWay, true, false, false, false },
        { Boards.OrderMatters, true, false, false, true },
    };

    [Theory, MemberData(nameof(Cases))]
    public void The_solver_finds_what_a_board_takes(string json, bool winnable, bool asItStands, bool oneSetting, bool order)
    {
        var level = Boards.Read(json);
        var grade = Solver.Solve(level);
        Assert.Equal(winnable, grade.Winnable);
        Assert.Equal(asItStands, grade.WinnableWithoutTurn);
        Assert.Equal(asItStands, Solver.WinsAsItStands(level));
        Assert.Equal(oneSetting, grade.WinnableWithOneSetting);
        Assert.Equal(order, grade.OrderMatters);
        // The quick measure the refiner uses must agree with the full solve on all it reports.
        var measured = Solver.Measure(level);
        Assert.Equal((grade.Winnable, grade.WinnableWithoutTurn, grade.OrderMatters, grade.Luck),
            (measured.Winnable, measured.WinnableWithoutTurn, measured.OrderMatters, measured.Luck));
    }

    [Fact]
    public void Luck_counts_a_shot_once_for_each_set_of_pockets_it_fills_not_once_for_each_lane()
    {
        // The left cannon's one ball lands in the shared pocket whichever way the far node is turned: one shot, and
        // it loses. The right cannon's two balls fill the shared pocket and either end: two shots, both winning.
        var grade = Solver.Solve(Boards.Read(Boards.OrderMatters));
        Assert.Equal(2.0 / 3, grade.Luck, 9);
    }

    [Fact]
    public void The_solution_of_an_order_puzzle_fires_the_filler_first_along_routes_that_cover_the_board()
    {
        var level = Boards.Read(Boards.OrderMatters);
        var grade = Solver.Solve(level);
        Assert.Equal(1, grade.WinningOrders);
        Assert.True(grade.Covers);
        // The right cannon (second in the file) fills the shared pocket and its own end; then the left one rolls over.
        Assert.Equal([1, 0], grade.Solution.Select(s => s.Cannon));
        Assert.True(grade.TrapBits > 0, "firing the left cannon first lands its ball and still loses");
        // The right cannon fits as it stands; the left one needs both nodes turned: three taps and one.
        Assert.Equal(4, grade.Taps);
    }

    [Theory]
    [InlineData(0, new[] { 0b0001 }, 0)]
    [InlineData(0, new[] { 0b0010 }, 1)]
    [InlineData(1, new[] { 0b0001 }, 3)]
    [InlineData(0, new[] { 0b0100, 0b0010 }, 5)]
    [InlineData(0, new[] { 0b0101, 0b0010 }, 1)]
    [InlineData(3, new[] { 0b1010, 0b0101 }, 1)]
    public void Fewest_taps_turn_only_clockwise_and_plan_ahead(int start, int[] allowed, int taps) =>
        Assert.Equal(taps, Solver.FewestTaps(start, allowed));

    [Fact]
    public void A_walk_follows_the_game_rule_through_a_tee_it_enters_by_its_stem()
    {
        // The tee passes only along its bar: entered by its stem the walk stops on it and the ball fails.
        var level = Boards.Read("""
            { "size": [3, 4], "track": [
              { "at": [1, 1], "piece": "tee", "turns": 1, "node": true },
              { "at": [0, 1], "piece": "pocketEnd", "turns": 3 },
              { "at": [2, 1], "piece": "pocketEnd", "turns": 1 } ],
              "cannons": [ { "at": [1, 0], "balls": 1, "path": [[1, 1]] } ] }
            """);
        Assert.False(Solver.Solve(level).Winnable);
    }
}
