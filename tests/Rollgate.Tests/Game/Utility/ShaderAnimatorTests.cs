/*
 * Checks ShaderAnimator, which drives named float parameters on a set of renderers, and
 * TransfomInspectorAdapter, which moves and turns a target transform. The animator tests get a
 * ready scene from Rig, start a transition by name and step frames of 0.1 seconds, so ten frames
 * add 1 to a value. Values are read back from each renderer's own material.
 */
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Utility;

namespace Rollgate.Tests.Game.Utility;

public sealed class ShaderAnimatorTests
{
    /// <summary>
    /// All three indices name the one vertex, so the triangle has no area; the renderers just need
    /// a mesh.
    /// </summary>
    private static readonly Mesh Point = new([new(Vector3.Zero, Vector3.UnitY, 0)], [0, 0, 0]);

    /// <summary>An animator over a renderer on its own object and one on a child; the list fills on the first frame.</summary>
    private static (App App, ShaderAnimator Animator, MeshRenderer[] Renderers) Rig(params ShaderParamFloat[] parameters)
    {
        // Handed to the caller, who has to dispose it.
        var app = new App();
        var root = app.CreateObject("root");
        var own = root.Add(new MeshRenderer { Mesh = Point, SharedMaterial = new Material("shared") });
        // Both renderers start from the same shared material, so that a test can see them end up
        // with separate copies.
        var child = app.CreateObject("child", root.Transform).Add(new MeshRenderer { Mesh = Point, SharedMaterial = own.SharedMaterial });
        var animator = root.Add(new ShaderAnimator { shaderParams = [.. parameters] });
        app.Step(0.1f);
        return (app, animator, [own, child]);
    }

    private static void Run(App app, int frames)
    {
        for (var i = 0; i < frames; i++) app.Step(0.1f);
    }

    /// <summary>
    /// The value always rises and is compared by size. Towards -1 it climbs to 0.9 and then jumps
    /// to -1; from 3 towards 1 it is already past, so the first frame sets 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 9, 0.9f, 1f)]
    [InlineData(0f, -1f, 9, 0.9f, -1f)]
    [InlineData(3f, 1f, 0, 3f, 1f)]
    public void A_float_climbs_by_game_time_until_its_size_passes_the_final_value_and_then_takes_it(
        float from, float to, int framesBefore, float before, float after)
    {
        var (app, animator, renderers) = Rig(new ShaderParamFloat { param = "_Slider", currentValue = from, finalValue = to });
        using var _ = app;
        animator.StartTransition("_Slider");
        Run(app, framesBefore);
        if (framesBefore > 0)
            foreach (var r in renderers) Assert.Equal(before, r.Material.GetFloat("_Slider"), 4);
        Run(app, 1);
        foreach (var r in renderers) Assert.Equal(after, r.Material.GetFloat("_Slider"));
        Assert.Empty(animator.paramsEnabled);
        // Each renderer has its own copy of the material.
        Assert.NotSame(renderers[0].Material, renderers[1].Material);
        // The finished parameter leaves the list at once, while the animator may take one more
        // frame to switch itself off.
        Run(app, 1);
        Assert.False(animator.Enabled);
    }

    [Fact]
    public void Starting_a_running_transition_again_doubles_its_pace_and_an_unknown_name_does_nothing()
    {
        var (app, animator, renderers) = Rig(new ShaderParamFloat { param = "_Alpha", finalValue = 5 });
        using var _ = app;
        animator.StartTransition("_Alpha");
        // The second start adds another 0.1 per frame, so five frames reach 1.0 instead of 0.5.
        // The final value of 5 is far enough away not to cut this short.
        animator.StartTransition("_Alpha");
        // Names are case-sensitive, and an unknown one must not be created on the material either.
        animator.StartTransition("_alpha");
        Run(app, 5);
        Assert.Equal(1, renderers[0].Material.GetFloat("_Alpha"), 4);
        Assert.False(renderers[0].Material.HasParameter("_alpha"));
    }

    [Fact]
    public void The_transform_adapter_moves_and_turns_its_target()
    {
        using var app = new App();
        var parent = app.CreateObject("parent");
        // The raised parent keeps world and local positions apart: the target is at (1, 12, 3) in
        // the world but (1, 2, 3) locally.
        parent.Transform.Position = new Vector3(0, 10, 0);
        var target = app.CreateObject("target", parent.Transform);
        target.Transform.Position = new Vector3(1, 12, 3);
        var adapter = app.CreateObject("adapter").Add(new TransfomInspectorAdapter { target = target.Transform });
        // After this first frame the adapter holds the target's place as the start position that
        // the first reset goes back to.
        app.Step(0.1f);

        adapter.RotateTo(new Vector3(0, 90, 0));
        Assert.True(Vector3.Distance(Vector3.UnitX, target.Transform.Forward) < 1e-5f);
        Assert.Equal(new Vector3(1, 12, 3), target.Transform.Position);
        adapter.MoveTo(new Vector3(5, 5, 5));
        adapter.ResetStartPosition();
        Assert.Equal(new Vector3(1, 12, 3), target.Transform.Position);
        adapter.SetStartPosition(new Vector3(7, 8, 9));
        adapter.ResetStartPosition();
        Assert.Equal(new Vector3(7, 8, 9), target.Transform.Position);
        // The same stored (7, 8, 9) is now read as a local position, so the parent's 10 is added
        // to its height.
        adapter.ResetStartLocalPosition();
        Assert.Equal(new Vector3(7, 18, 9), target.Transform.Position);
        // Local zero is the parent's own place.
        adapter.ResetLocalPosition();
        Assert.Equal(new Vector3(0, 10, 0), target.Transform.Position);
    }
}
