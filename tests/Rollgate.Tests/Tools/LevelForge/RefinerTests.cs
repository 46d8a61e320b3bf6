using Rollgate.LevelForge;

namespace Rollgate.Tests.Tools.LevelForge;

public sealed class RefinerTests
{
    [Theory, InlineData(150), InlineData(228)]
    public void Refining_brings_a_board_nearer_the_luck_wanted_and_keeps_pockets_equal_to_balls(int number)
    {
        var profile = Profile.For(number);
        // A board whose lanes already offer a choice, so that where its pockets lie can matter, far from the luck wanted.
        var drawn = new Forge(5, "unused", TextWriter.Null).Draw(number, new HashSet<string>(), 40, 8000);
        var (level, grade) = drawn.Where(d => d.Grade.Luck < 1).MaxBy(d => Refiner.Cost(d.Grade, profile));
        var refined = Refiner.Refine(level, grade, profile, new Random(9), 300);
        var after = Solver.Measure(refined);
        Assert.True(after.Winnable);
        Assert.Equal(refined.BallCount, refined.PocketCount);
        Assert.Equal(level.Track.Select(p => (p.At, p.IsNode)), refined.Track.Select(p => (p.At, p.IsNode)));
        Assert.True(Refiner.Cost(after, profile) < Refiner.Cost(grade, profile),
            $"luck {grade.Luck:0.000} to {after.Luck:0.000} for {profile.Luck:0.000}");
    }
}
