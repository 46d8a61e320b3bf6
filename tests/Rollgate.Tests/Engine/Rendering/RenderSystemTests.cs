/*
 * Checks what the render system does in a frame: telling objects that they come into or leave
 * view, building line ribbons and drawing gizmos. Each test sets up an app with a camera at the
 * origin, steps it, and reads the callbacks or the app's draw list. The facing checks take the
 * cross product of a triangle's first two edges and expect it to point at the viewer.
 */
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Engine.Rendering;

public sealed class RenderSystemTests
{
    private static readonly Mesh Triangle = new(
        [new(new(-0.5f, 0, 0), -Vector3.UnitZ, 0), new(new(0, 1, 0), -Vector3.UnitZ, 0), new(new(0.5f, 0, 0), -Vector3.UnitZ, 0)],
        [0, 1, 2]);

    /// <summary>A camera at the origin looking along +Z.</summary>
    private static App WithCamera()
    {
        var app = new App();
        app.CreateObject("Camera").Add(new Camera());
        return app;
    }

    private sealed class Watcher : Component
    {
        public readonly List<string> Seen = [];

        protected override void OnBecameVisible() => Seen.Add("visible");

        protected override void OnBecameInvisible() => Seen.Add("invisible");
    }

    [Fact]
    public void A_renderers_object_hears_when_it_comes_into_view_and_leaves_it_even_while_disabled()
    {
        using var app = WithCamera();
        var thing = app.CreateObject("Thing");
        thing.Transform.Position = new Vector3(0, 0, 10);
        var watcher = thing.Add(new Watcher());
        // Visibility goes to the object's components even when they are disabled, and the rest of
        // the test relies on it.
        watcher.Enabled = false;
        var renderer = thing.Add(new MeshRenderer { Mesh = Triangle, SharedMaterial = new Material("m") });
        app.Step(0.1f);
        app.Step(0.1f);
        // Two frames in view give one event, since only a change is told.
        Assert.Equal(["visible"], watcher.Seen);
        Assert.True(renderer.IsVisibleToCamera);

        thing.Transform.Position = new Vector3(0, 0, -10);
        app.Step(0.1f);
        // From behind the camera to far off at its side, about 76 degrees from the view axis:
        // still out of view, so no second "invisible" may come.
        thing.Transform.Position = new Vector3(40, 0, 10);
        app.Step(0.1f);
        Assert.Equal(["visible", "invisible"], watcher.Seen);

        thing.Transform.Position = new Vector3(0, 0, 10);
        app.Step(0.1f);
        renderer.Enabled = false;
        // Disabling the renderer tells the object at once; no step runs between the two lines.
        Assert.Equal(["visible", "invisible", "visible", "invisible"], watcher.Seen);
        Assert.Equal(0, app.Log.ErrorCount);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void A_line_is_a_ribbon_of_its_width_through_its_points_that_faces_the_camera(bool worldSpace)
    {
        using var app = WithCamera();
        var holder = app.CreateObject("Line");
        // The holder's height matters only for a line in local space, where it lifts every point
        // by 3.
        holder.Transform.Position = new Vector3(0, 3, 0);
        var line = holder.Add(new LineRenderer { UseWorldSpace = worldSpace, Width = 0.2f });
        line.SetPositions([new Vector3(-1, 0, 10), new Vector3(0, 0.5f, 10), new Vector3(1, 0, 12)]);
        app.Step(0.1f);

        var ribbon = line.Ribbon!;
        Assert.Contains(app.DrawList.Meshes, d => d.Mesh == ribbon);
        // Each of the 3 points gives 2 vertices, and each of the 2 segments gives 2 triangles, so
        // 4 * 3 = 12 indices.
        Assert.Equal((6, 12), (ribbon.VertexCount, ribbon.IndexCount));
        var lift = worldSpace ? Vector3.Zero : new Vector3(0, 3, 0);
        for (var i = 0; i < 3; i++)
        {
            // Vertices 2i and 2i + 1 are the two edges of the ribbon at point i: one width apart,
            // with the point halfway between them.
            Vertex a = ribbon.Vertices[2 * i], b = ribbon.Vertices[2 * i + 1];
            Assert.Equal(0.2f, Vector3.Distance(a.Position, b.Position), 4);
            Assert.Equal(line.GetPosition(i) + lift, (a.Position + b.Position) / 2);
        }
        for (var t = 0; t < 4; t++)
        {
            var p = ribbon.Indices.AsSpan(3 * t, 3).ToArray().Select(k => ribbon.Vertices[k].Position).ToArray();
            // The renderer's front: the triangle's cross product points towards the eye.
            Assert.True(Vector3.Dot(Vector3.Cross(p[1] - p[0], p[2] - p[0]), -p[0]) > 0, $"triangle {t} faces away");
        }
    }

    [Fact]
    public void A_line_redrawn_every_frame_allocates_nothing_once_it_has_its_size()
    {
        using var app = WithCamera();
        var line = app.CreateObject("Line").Add(new LineRenderer { PositionCount = 11 });
        // The first frame builds the ribbon at its full size, outside the measured part.
        app.Step(0.1f);
        Assert.Equal(0, SteadyFrames.Allocated(() =>
        {
            for (var frame = 0; frame < 30; frame++)
            {
                // The points rise by 0.1 each frame, so the ribbon has to be filled again and an
                // unchanged line cannot pass the test by being skipped.
                for (var i = 0; i < 11; i++) line.SetPosition(i, new Vector3(i, frame * 0.1f, 10));
                app.Step(0.1f);
            }
        }));
    }

    /// <summary>
    /// Adds itself to the render system's gizmos while active and takes itself out when
    /// deactivated, so it is not asked to draw after it has gone.
    /// </summary>
    private sealed class Marker : Component, IGizmoSource
    {
        public void DrawGizmos(Gizmos gizmos) => gizmos.DrawCube(Transform.WorldMatrix, Vector3.Zero, Vector3.One, Color.White);

        protected override void OnActivated() => RenderSystem.Of(App).Gizmos.Add(this);

        protected override void OnDeactivated() => RenderSystem.Of(App).Gizmos.Remove(this);
    }

    [Theory, InlineData(false, 1), InlineData(true, 0)]
    public void Designer_aids_are_drawn_over_the_world_in_edit_mode_only(bool playing, int drawn)
    {
        using var app = new App { IsPlaying = playing };
        app.CreateObject("Camera").Add(new Camera());
        app.CreateObject("Marker").Add(new Marker());
        app.Step(0.1f);
        Assert.Equal(drawn, app.DrawList.Overlay.Count);
        Assert.Empty(app.DrawList.Meshes);
        // In play mode the overlay is empty, so there is no mesh to look at.
        if (drawn == 0) return;

        // Every face of the box is the renderer's front from outside.
        var cube = app.DrawList.Overlay[0].Mesh;
        for (var t = 0; t < cube.TriangleCount; t++)
        {
            var p = cube.Indices.AsSpan(3 * t, 3).ToArray().Select(k => cube.Vertices[k].Position).ToArray();
            // The cube is centred on the origin, so the sum of a triangle's corners points
            // outwards from the middle, and the cross product must agree with it.
            Assert.True(Vector3.Dot(Vector3.Cross(p[1] - p[0], p[2] - p[0]), p[0] + p[1] + p[2]) > 0, $"triangle {t}");
        }
    }
}
