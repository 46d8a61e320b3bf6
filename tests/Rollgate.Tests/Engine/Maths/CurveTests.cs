/*
 * Checks curve values between keys, beyond the end keys, and with one key or none.
 */
using Rollgate.Engine.Maths;

namespace Rollgate.Tests.Engine.Maths;

public sealed class CurveTests
{
    /// <summary>
    /// The ease row at 0.25 follows 3t² - 2t³: 0.1875 - 0.03125 = 0.15625, times the height 2 gives
    /// 0.3125. Times of -1 and 9 hold the end values.
    /// </summary>
    public static TheoryData<string, float, float> Points => new()
    {
        { "linear", 0.25f, 0.5f },
        { "linear", -1, 0 },
        { "linear", 9, 2 },
        { "ease", 0.5f, 1 },
        { "ease", 0.25f, 0.3125f },
        { "hop", 0.5f, 1 },
        { "hop", 1, 0 },
        { "none", 3, 0 },
        { "one", -5, 7 },
    };

    [Theory, MemberData(nameof(Points))]
    public void A_curve_runs_through_its_keys_smoothly_and_holds_its_ends(string which, float time, float value)
    {
        // The keys of "hop" are given out of order on purpose, so the curve must sort them by
        // time.
        var curve = which switch
        {
            "linear" => Curve.Linear(0, 0, 1, 2),
            "ease" => Curve.EaseInOut(0, 0, 1, 2),
            "hop" => new Curve(new CurveKey(1, 0, -4, 0), new CurveKey(0, 0, 0, 4), new CurveKey(0.5f, 1)),
            "one" => new Curve(new CurveKey(2, 7)),
            _ => new Curve(),
        };
        Assert.Equal(value, curve.Evaluate(time), 4);
    }
}
