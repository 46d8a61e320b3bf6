/*
 * Runs the forge with fixed seeds and checks the boards that come back: the same seed repeats, the
 * rules hold, and earlier levels steer the next one. Every forge here is set to 20 candidates with
 * Verify off, and its messages go to a null writer.
 */
using Rollgate.LevelForge;

namespace Rollgate.Tests.Tools.LevelForge;

public sealed class GeneratorTests
{
    /// <summary>
    /// Goes through JSON so that two boards compare by their whole content as text.
    /// </summary>
    private static string Make(int seed, int level) =>
        LevelWriter.ToJson(new Forge(seed, "unused", TextWriter.Null) { Candidates = 20, Verify = false }.Make(level, new HashSet<string>()).Level);

    [Fact]
    public void The_same_seed_gives_the_same_level_and_another_seed_another()
    {
        Assert.Equal(Make(7, 150), Make(7, 150));
        Assert.NotEqual(Make(7, 150), Make(8, 150));
    }

    [Theory, InlineData(20), InlineData(120), InlineData(230)]
    public void A_made_level_keeps_the_rules_and_needs_its_nodes_turned(int number)
    {
        var (level, grade) = new Forge(3, "unused", TextWriter.Null) { Candidates = 20, Verify = false }.Make(number, new HashSet<string>());
        Assert.Empty(BoardRules.Problems(level));
        Assert.True(grade.Winnable);
        Assert.False(Solver.WinsAsItStands(level));
        var profile = Profile.For(number);
        Assert.InRange(level.Cannons.Count, profile.MinCannons, profile.MaxCannons);
    }

    [Fact]
    public void A_made_level_never_makes_three_in_a_row_with_the_same_cannons_and_nodes()
    {
        var forge = new Forge(5, "unused", TextWriter.Null) { Candidates = 20, Verify = false };
        var (free, grade) = forge.Make(40, new HashSet<string>());
        var same = Forge.Made.Of(38, free, grade);
        // Levels 38 and 39 are given with the first board's measures, so a level 40 with the same
        // cannon and node counts would be the third in a row.
        var (next, _) = forge.Make(40, new HashSet<string>(), [same, same with { Level = 39 }]);
        Assert.NotEqual((free.Cannons.Count, free.Track.Count(p => p.IsNode)), (next.Cannons.Count, next.Track.Count(p => p.IsNode)));
    }
}
