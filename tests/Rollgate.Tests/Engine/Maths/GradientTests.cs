/*
 * Checks that colour and alpha blend over separate key lists.
 */
using Rollgate.Engine.Maths;

namespace Rollgate.Tests.Engine.Maths;

public sealed class GradientTests
{
    [Theory]
    [InlineData(0f, 0f, 0.2f)]
    [InlineData(0.25f, 0f, 0.4f)]
    [InlineData(0.5f, 0.5f, 0.6f)]
    [InlineData(0.75f, 1f, 0.8f)]
    [InlineData(2f, 1f, 1f)]
    public void Colour_and_alpha_blend_between_their_own_keys_and_hold_beyond_the_ends(float time, float red, float alpha)
    {
        var g = new Gradient();
        // The colour keys come in reverse order. At 0.25 red is still 0, while alpha is 0.2 + 0.8
        // * 0.25 = 0.4.
        g.SetKeys([(new Color(1, 0, 0), 0.75f), (new Color(0, 0, 0), 0.25f)], [(0.2f, 0f), (1f, 1f)]);
        var c = g.Evaluate(time);
        Assert.Equal(red, c.R, 4);
        Assert.Equal(alpha, c.A, 4);
    }
}
