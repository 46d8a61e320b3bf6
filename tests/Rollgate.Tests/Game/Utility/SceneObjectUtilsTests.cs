/*
 * Checks the SceneObjectUtils helpers for destroying, copying and locating scene objects. Each
 * test builds a small scene in its own App and calls the helpers directly. Where a test sets
 * IsPlaying to false, it covers use outside play.
 */
using Rollgate.Engine.Interface;
using Rollgate.Engine.Physics;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Utility;

namespace Rollgate.Tests.Game.Utility;

public sealed class SceneObjectUtilsTests
{
    [Theory, InlineData(true), InlineData(false)]
    public void Children_and_objects_are_destroyed_only_in_play(bool playing)
    {
        using var app = new App { IsPlaying = playing };
        var parent = app.CreateObject("parent");
        var children = Enumerable.Range(0, 3).Select(i => app.CreateObject("c" + i, parent.Transform)).ToArray();
        var loose = app.CreateObject("loose");
        SceneObjectUtils.DestroyChildren(parent.Transform);
        SceneObjectUtils.SafeDestroy(loose);
        // Null must be passed over without an exception; the cast gives it a type.
        SceneObjectUtils.SafeDestroy((SceneObject?)null);
        // A frame is run before checking, so that requested destructions have been carried out.
        app.Step(0.1f);
        Assert.Equal(playing ? 0 : 3, parent.Transform.ChildCount);
        Assert.All(children, c => Assert.Equal(!playing, c.Exists()));
        Assert.Equal(!playing, loose.Exists());
    }

    [Fact]
    public void A_copy_of_a_template_stands_at_the_template_place_at_the_scene_root()
    {
        // Unlike destroying, copying is expected to work outside play.
        using var app = new App { IsPlaying = false };
        var template = new Template("Cell", o => o.Add(new BoxCollider())) { Position = new Vector3(1, 2, 3) };
        var copy = SceneObjectUtils.Instantiate(template);
        Assert.Null(copy.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.NotNull(copy.GetComponent<BoxCollider>());
    }

    [Fact]
    public void Objects_show_through_the_main_camera_and_are_visible_only_inside_its_view()
    {
        using var app = new App();
        // Left at the origin looking along +Z, so z = 10 is ahead and z = -10 behind.
        var camera = app.CreateObject("camera").Add(new Camera());
        var ahead = Box(app, new Vector3(0, 0, 10));
        var behind = Box(app, new Vector3(0, 0, -10));
        // rect: true gives the object a RectTransform; with a plain transform the cast would yield
        // null.
        var canvas = app.CreateObject("canvas", rect: true).Transform as RectTransform;
        canvas!.SizeDelta = new Vector2(720, 960);

        Assert.True(SceneObjectUtils.IsVisible(ahead, camera));
        Assert.False(SceneObjectUtils.IsVisible(behind, camera));
        // Both methods look at the same point, straight ahead of the camera. The first measures
        // from the middle of the canvas and gives (0, 0); the second measures from a corner and
        // gives half of 720 by 960, (360, 480).
        Assert.Equal(Vector2.Zero, SceneObjectUtils.GetRectPositionFromWorld(canvas, ahead));
        Assert.Equal(new Vector2(360, 480), SceneObjectUtils.GetRectPositionFromWorld1(canvas, ahead));
        // Behind the camera it is brought onto the plane in front, so it shows at the middle, not mirrored.
        Assert.Equal(new Vector2(360, 480), SceneObjectUtils.GetRectPositionFromWorld1(canvas, behind));
        // The canvas has no elements to hit, and the result is an empty list rather than null.
        Assert.Empty(SceneObjectUtils.GetInterfaceRaycastResults());
    }

    private static SceneObject Box(App app, Vector3 at)
    {
        var o = app.CreateObject("box");
        o.Transform.Position = at;
        o.Add(new BoxCollider());
        return o;
    }
}
