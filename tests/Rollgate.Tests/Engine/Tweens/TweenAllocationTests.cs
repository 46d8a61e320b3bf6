/*
 * Checks that a frame full of endless tweens of many kinds makes no garbage. It builds the tweens,
 * steps past their start-up, and then measures the memory taken by further steps.
 */
using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Tweens;

namespace Rollgate.Tests.Engine.Tweens;

public sealed class TweenAllocationTests
{
    [Fact]
    public void A_steady_frame_of_running_tweens_allocates_nothing()
    {
        using var app = new App();
        var value = 0f;
        var colour = Color.Black;
        var updates = 0;
        for (var i = 0; i < 20; i++)
        {
            var t = app.CreateObject($"o{i}").Transform;
            // Everything loops without end, so no tween finishes and drops out of the measured
            // steps.
            t.DoMove(new Vector3(i, 1, 0), 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBack).OnUpdate(() => updates++);
            t.DoLocalRotate(new Vector3(0, 90, 0), 0.4f).SetLoops(-1, LoopType.Incremental);
            t.DoPunchScale(new Vector3(0.2f), 0.3f).SetLoops(-1);
            t.DoShakePosition(0.7f, 0.5f).SetLoops(-1).SetUpdate(unscaled: true);
            Tween.Sequence()
                .Append(t.DoScaleX(2, 0.2f))
                .Join(Tween.To(() => colour, c => colour = c, Color.White, 0.3f).SetEase(Ease.InOutElastic))
                .AppendCallback(() => value++)
                .Append(t.DoLocalMoveZ(1, 0.2f).SetRelative())
                .SetLoops(-1, i % 2 == 0 ? LoopType.Yoyo : LoopType.Restart);
        }
        Tween.Float(0, 1, 0.25f, v => value = v).SetLoops(-1);
        // Half a second of warm-up keeps the allocations of first starts out of the measurement.
        for (var i = 0; i < 30; i++) app.Step(1 / 60f);

        Assert.Equal(0, SteadyFrames.AllocatedBytes(() => app.Step(1 / 60f), 200));
        // Twenty objects with four tweens and one sequence each, plus the single float, make 101;
        // tweens inside a sequence aren't counted.
        Assert.Equal(101, TweenSystem.For(app).Count);
        // Guards against an empty result, since tweens that never ran would allocate nothing
        // either.
        Assert.True(updates > 0);
    }
}
