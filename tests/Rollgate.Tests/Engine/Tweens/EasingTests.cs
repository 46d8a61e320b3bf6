/*
 * Checks the easing curves as plain functions of progress, without an app or tweens. The tests
 * cover the exact ends, the midpoints, the extra parameters of the back and elastic eases, and the
 * number of swings of the flashes. Where the shape matters more than single values, a curve is
 * sampled and its crossings of a level are counted.
 */
using Rollgate.Engine.Tweens;

namespace Rollgate.Tests.Engine.Tweens;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases() => [.. Enum.GetValues<Ease>()];

    /// <summary>
    /// Progress outside 0 to 1 is held to the ends, so -0.5 gives 0 and 1.5 gives 1. The two values
    /// just inside the ends catch a curve that jumps there and hits 0 and 1 only through a special
    /// case.
    /// </summary>
    [Theory, MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1_exactly_and_is_continuous_near_the_ends(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0));
        Assert.Equal(1f, Easing.Evaluate(ease, 1));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        Assert.InRange(Easing.Evaluate(ease, 1e-5f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 1 - 1e-5f), 0.99f, 1.01f);
    }

    /// <summary>
    /// In and Out partners mirror each other, so their midpoints add up to 1: -0.0876975 and
    /// 1.0876975 for back. In-Expo gives 31/1023, which is (2^5 - 1) / (2^10 - 1), rather than a
    /// bare 2^-5, in keeping with its exact start at 0.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f), InlineData(Ease.InOutSine, 0.5f), InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InOutCubic, 0.5f), InlineData(Ease.InOutQuart, 0.5f), InlineData(Ease.InOutQuint, 0.5f)]
    [InlineData(Ease.InOutExpo, 0.5f), InlineData(Ease.InOutCirc, 0.5f), InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.5f), InlineData(Ease.InOutBounce, 0.5f), InlineData(Ease.Flash, 0.5f)]
    [InlineData(Ease.InOutFlash, 0.5f)]
    [InlineData(Ease.InSine, 0.29289322f), InlineData(Ease.OutSine, 0.70710677f)]
    [InlineData(Ease.InQuad, 0.25f), InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InCubic, 0.125f), InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InQuart, 0.0625f), InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InQuint, 0.03125f), InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InExpo, 0.030303031f), InlineData(Ease.OutExpo, 0.969697f)]
    [InlineData(Ease.InCirc, 0.13397461f), InlineData(Ease.OutCirc, 0.8660254f)]
    [InlineData(Ease.InBack, -0.0876975f), InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InBounce, 0.234375f), InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InElastic, -0.015625f), InlineData(Ease.OutElastic, 1.015625f)]
    public void Midpoints_have_their_known_values(Ease ease, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, 0.5f), 1e-5f);

    [Fact]
    public void Back_takes_its_overshoot_and_elastic_its_amplitude_and_period()
    {
        // Without overshoot, In-Back is a plain cube.
        Assert.Equal(Easing.Evaluate(Ease.InCubic, 0.3f), Easing.Evaluate(Ease.InBack, 0.3f, 0, float.NaN), 6);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f, 3, float.NaN) > Easing.Evaluate(Ease.OutBack, 0.7f));
        // Both peaks are taken over the same 99 inner samples, and amplitude 2 must rise clearly
        // above the default.
        var peak = Enumerable.Range(1, 99).Max(i => Easing.Evaluate(Ease.OutElastic, i / 100f, 2, 0.3f));
        var plain = Enumerable.Range(1, 99).Max(i => Easing.Evaluate(Ease.OutElastic, i / 100f));
        Assert.True(peak > plain + 0.1f);
        // A longer period swings fewer times.
        Assert.True(Crossings(t => Easing.Evaluate(Ease.OutElastic, t, 1, 0.6f), 1) <
                    Crossings(t => Easing.Evaluate(Ease.OutElastic, t, 1, 0.2f), 1));
    }

    [Fact]
    public void Flashes_swing_between_the_ends_the_number_of_times_asked()
    {
        // Up, down, up, down, up: a flash is a swing to the end and back, the last one stays.
        Assert.Equal(5, Crossings(t => Easing.Evaluate(Ease.Flash, t, 3, float.NaN), 0.5f));
        // A count of n gives 2n - 1 crossings of the middle: 5 for three and 9 for five, since the
        // last swing doesn't return.
        Assert.Equal(9, Crossings(t => Easing.Evaluate(Ease.Flash, t, 5, float.NaN), 0.5f));
        Assert.Equal(5, Crossings(t => Easing.Evaluate(Ease.InOutFlash, t), 0.5f));
    }

    /// <summary>
    /// Counts how often the curve changes sides of the level over the samples 0, 0.001 up to 0.999.
    /// A value equal to the level counts as not above it, so touching it from below adds nothing.
    /// </summary>
    private static int Crossings(Func<float, float> f, float level)
    {
        var count = 0;
        var above = f(0) > level;
        for (var i = 1; i < 1000; i++)
        {
            var now = f(i / 1000f) > level;
            if (now != above) count++;
            above = now;
        }
        return count;
    }
}
