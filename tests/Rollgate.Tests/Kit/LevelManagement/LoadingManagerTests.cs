/*
 * Tests two gates that hold a loading scene until a set of boolean flags is true and then open
 * "Main". LoadingManager also moves a bar and a percentage text, at a limited speed and over a
 * minimum time, so its tests count frames and compare fill values. QV_LoadingManager has neither
 * delay and opens in the very frame that finds the flags set. In both cases the gate's object is
 * built inactive and activated last, because the flags and references must be in place when it
 * starts.
 */
using Quorvel.LevelManagement;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Tests.Kit.LevelManagement;

public sealed class LoadingManagerTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so the summed frame times and the bar's 0.0625
    /// steps carry no rounding error and frame counts can be asserted exactly.
    /// </summary>
    private const float Frame = 0.125f;

    /// <summary>A loading scene with the given flags, and an empty "Main" after it in the build list.</summary>
    private sealed class LoadingScene : IDisposable
    {
        public readonly KitApp Kit = new();
        public readonly LoadingManager Gate;
        public readonly VariableInstancer<bool>[] Flags;

        public LoadingScene(int flags, bool set)
        {
            var app = Kit.App;
            app.Scenes.Register(new SceneDefinition("Loading", _ => { }));
            app.Scenes.Register(new SceneDefinition("Main", scene => scene.Create("Main marker")));
            var o = app.CreateObject("gate", active: false, rect: true);
            Flags = [.. Enumerable.Range(0, flags).Select(_ => o.Add(new VariableInstancer<bool>()))];
            // Flags get their value before the object is activated, so the gate sees them set or
            // unset from its first frame.
            foreach (var f in Flags) f.Value = set;
            Gate = o.Add(new LoadingManager
            {
                barFill = app.CreateObject("fill", o.Transform).Add(new Image { Type = ImageType.Filled }),
                percentageText = app.CreateObject("label", o.Transform).Add(new Text()),
                processesToWait = Flags,
            });
            o.SetActive(true);
        }

        public bool MainLoaded => Kit.App.Scenes.GetSceneByName("Main") is not null;

        public void Dispose() => Kit.Dispose();
    }

    /// <summary>
    /// With no flags there is nothing to wait for, which must behave just like two flags that are
    /// both set.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void With_every_flag_set_the_bar_rises_at_its_speed_then_follows_the_time_and_is_full_only_after_the_minimum(int flags)
    {
        using var loading = new LoadingScene(flags, set: true);
        var fill = loading.Gate.barFill;
        var seen = new List<float>();
        do
        {
            loading.Kit.Step(seconds: Frame);
            seen.Add(fill.FillAmount);
        }
        while (fill.FillAmount < 1 && seen.Count < 100);
        // 0.5 a second, until the bar meets the line 0.9 + 0.1 × time / 7, which it then follows.
        Assert.Equal(0.0625f, seen[0]);
        // Fourteen frames at 0.0625 make 0.875. A fifteenth would make 0.9375, but the line stands
        // at 0.9 + 0.1 × 1.75 / 7 = 0.925 there, so from this point the line limits the bar.
        Assert.Equal(0.875f, seen[13]);
        Assert.Equal(0.9 + 0.1 * 14 * Frame / 7, seen[14], 5);
        // Entry 40 is the frame that starts 40 × 0.125 = 5 s in, giving about 0.9714.
        Assert.Equal(0.9 + 0.1 * 40 * Frame / 7, seen[40], 5);
        // Full in the frame that starts 7 s in; "Main" is asked for in the next and opens at its end.
        Assert.Equal(57, seen.Count);
        Assert.Equal("100%", loading.Gate.percentageText.Value);
        Assert.False(loading.MainLoaded);
        loading.Kit.Step(seconds: Frame);
        Assert.True(loading.MainLoaded);
    }

    [Fact]
    public void Unset_flags_hold_the_bar_at_their_share_and_one_that_drops_back_delays_the_load_again()
    {
        using var loading = new LoadingScene(2, set: false);
        // Ten seconds outlast the 7 s minimum, so from here on only the flags hold the bar back.
        loading.Kit.Run(10, Frame);
        // Progress is 0.1 with no flag set, 0.55 with one of two and 1 with both, which fits 0.1 +
        // 0.9 × the share of set flags.
        Assert.Equal(0.1f, loading.Gate.Progress, 4);
        loading.Flags[0].Value = true;
        // At 0.5 a second the climb from 0.1 to 0.55 takes 0.9 s, so two seconds are ample.
        loading.Kit.Run(2, Frame);
        Assert.Equal(0.55f, loading.Gate.barFill.FillAmount, 4);
        Assert.Equal("55%", loading.Gate.percentageText.Value);

        loading.Flags[1].Value = true;
        loading.Kit.Step(seconds: Frame);
        Assert.Equal(1f, loading.Gate.Progress);
        // Progress has reached 1 but the bar has had only one frame to rise, so "Main" is not yet
        // asked for. Clearing the flag now must bring the bar back to 0.55 and keep the scene
        // closed.
        loading.Flags[1].Value = false;
        loading.Kit.Run(3, Frame);
        Assert.False(loading.MainLoaded);
        Assert.Equal(0.55f, loading.Gate.barFill.FillAmount, 4);
        loading.Flags[1].Value = true;
        // The remaining 0.45 takes 0.9 s at the bar's speed, and the load follows within the 1.5
        // s.
        loading.Kit.Run(1.5f, Frame);
        Assert.True(loading.MainLoaded);
    }
}

public sealed class QV_LoadingManagerTests
{
    /// <summary>
    /// Progress here is the plain share of set flags, 2 / 3 for two of three, without the 0.1 the
    /// other gate starts from.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true, 1f)]
    [InlineData(0, 0, true, 1f)]
    [InlineData(3, 2, false, 2f / 3)]
    public void Main_opens_in_the_first_frame_in_which_every_flag_is_set(int flags, int set, bool opens, float progress)
    {
        using var kit = new KitApp();
        var app = kit.App;
        app.Scenes.Register(new SceneDefinition("Loading", _ => { }));
        app.Scenes.Register(new SceneDefinition("Main", scene => scene.Create("Main marker")));
        var o = app.CreateObject("gate", active: false);
        var instancers = Enumerable.Range(0, flags).Select(_ => o.Add(new VariableInstancer<bool>())).ToArray();
        for (var i = 0; i < set; i++) instancers[i].Value = true;
        var gate = o.Add(new QV_LoadingManager { processesToWait = instancers });
        o.SetActive(true);

        kit.Step();
        Assert.Equal(opens, app.Scenes.GetSceneByName("Main") is not null);
        // Progress is compared only while the gate is still holding; once "Main" has opened, the
        // scene is the result that counts.
        if (!opens) Assert.Equal(progress, gate.Progress, 4);

        if (opens) return;
        // The last flag is the one left unset in the three-flag case, so setting it completes the
        // set.
        instancers[^1].Value = true;
        kit.Step();
        Assert.NotNull(app.Scenes.GetSceneByName("Main"));
    }
}
