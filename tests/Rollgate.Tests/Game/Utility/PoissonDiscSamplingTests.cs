/*
 * Checks the points that PoissonDiscSampling spreads over a rectangle: their spacing, their bounds
 * and the case where no attempts are allowed.
 */
using Rollgate.Engine.Scenes;
using Rollgate.Utility;

namespace Rollgate.Tests.Game.Utility;

public sealed class PoissonDiscSamplingTests
{
    [Fact]
    public void Points_fill_the_region_no_two_closer_than_the_radius_and_never_the_seed()
    {
        using var app = new App();
        var size = new Vector2(10, 6);
        var points = PoissonDiscSampling.GeneratePoints(1, size, 30);
        // The number of points depends on random choices, so only a range can be asserted.
        Assert.InRange(points.Count, 20, 80);
        // The seed is the middle of the region, (5, 3).
        Assert.DoesNotContain(size / 2, points);
        Assert.All(points, p => Assert.True(p.X >= 0 && p.X < size.X && p.Y >= 0 && p.Y < size.Y));
        for (var i = 0; i < points.Count; i++)
            for (var j = i + 1; j < points.Count; j++)
                Assert.True(Vector2.Distance(points[i], points[j]) >= 1);
    }

    [Fact]
    public void Without_any_attempt_there_are_no_points()
    {
        using var app = new App();
        // With 0 attempts no candidate is tried around the seed, and the seed itself is not handed
        // out, so nothing is left.
        Assert.Empty(PoissonDiscSampling.GeneratePoints(1, new Vector2(10, 10), 0));
    }
}
