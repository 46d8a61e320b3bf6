/*
 * Checks the matrices that carry the engine's conventions over to OpenGL: projection depth,
 * winding, normals and the sun's shadow matrix. The camera tests build a real Camera in an App and
 * compare points after projection through Ndc. The other two need no camera and work on plain
 * matrices, the shadow one over random suns and boxes.
 */
using CsCheck;
using Rollgate.Desktop.Rendering;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Desktop.Rendering;

public sealed class GlConventionsTests
{
    private static Vector3 Ndc(Vector3 world, Matrix4x4 viewProjection)
    {
        // System.Numerics treats vectors as rows, so matrices apply from left to right and view
        // must come before projection. The division by W needs a point that is not level with the
        // eye.
        var clip = Vector4.Transform(new Vector4(world, 1), viewProjection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    [Theory, InlineData(false), InlineData(true)]
    public void The_camera_near_and_far_planes_land_on_the_ends_of_the_depth_range_with_the_picture_unchanged(bool orthographic)
    {
        using var app = new App();
        var camera = app.CreateObject("camera").Add(new Camera { Orthographic = orthographic, NearClip = 0.5f, FarClip = 50 });
        camera.Transform.Position = new Vector3(1, 8, -5);
        camera.Transform.LookAt(Vector3.Zero);
        var engine = camera.ViewMatrix * camera.ProjectionMatrix;
        var gl = camera.ViewMatrix * GlConventions.Projection(camera.ProjectionMatrix);
        var eye = camera.Transform.Position;
        var ahead = camera.Transform.Forward;

        // The distances 0.5 and 50 are the clip planes set above; they must land on -1 and 1.
        Assert.Equal(-1, Ndc(eye + ahead * 0.5f, gl).Z, 4);
        Assert.Equal(1, Ndc(eye + ahead * 50, gl).Z, 3);
        foreach (var point in new[] { Vector3.Zero, new Vector3(0.7f, 0.3f, 1.2f), new Vector3(-1, 0, -0.5f) })
        {
            var (before, after) = (Ndc(point, engine), Ndc(point, gl));
            Assert.Equal(before.X, after.X, 4);
            Assert.Equal(before.Y, after.Y, 4);
            // Depth from 0 to 1 is stretched to -1 to 1, so 0.25 becomes -0.5, while X and Y stay
            // as they were.
            Assert.Equal(before.Z * 2 - 1, after.Z, 4);
        }
    }

    [Fact]
    public void A_triangle_wound_clockwise_towards_the_camera_stays_clockwise_on_screen()
    {
        using var app = new App();
        var camera = app.CreateObject("camera").Add(new Camera());
        camera.Transform.Position = new Vector3(0, 10, -6);
        camera.Transform.LookAt(Vector3.Zero);
        var gl = camera.ViewMatrix * GlConventions.Projection(camera.ProjectionMatrix);
        // The top of a floor tile, clockwise seen from above in a left-handed world: -X,-Z then -X,+Z then +X,+Z.
        var a = Ndc(new Vector3(-1, 0, -1), gl);
        var b = Ndc(new Vector3(-1, 0, 1), gl);
        var c = Ndc(new Vector3(1, 0, 1), gl);
        // This is twice the triangle's area, signed by its winding. For (0, 0), (0, 1), (1, 1),
        // which run clockwise, it gives 0 * 1 - 1 * 1 = -1.
        var signedArea = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
        Assert.True(signedArea < 0, "clockwise on a y-up screen has a negative signed area");
        Assert.True(GlConventions.FrontFacesAreClockwise);
    }

    [Fact]
    public void Normals_stay_square_to_a_surface_that_is_stretched_unevenly()
    {
        // The uneven scale is what makes this hard. Stretched by 4 in X, the direction (1, -1)
        // becomes (4, -1); a normal (1, 1) put through the same matrix would become (4, 1), and
        // their product is 15, not 0.
        var world = Matrix4x4.CreateScale(4, 1, 0.5f) * Matrix4x4.CreateRotationY(0.6f) * Matrix4x4.CreateTranslation(3, 2, 1);
        var normal = Vector3.Normalize(new Vector3(1, 1, 0));
        var along = new Vector3(1, -1, 0);
        var turnedNormal = Vector3.TransformNormal(normal, GlConventions.NormalMatrix(world));
        var turnedAlong = Vector3.TransformNormal(along, world);
        Assert.Equal(0, Vector3.Dot(turnedNormal, turnedAlong), 4);
    }

    [Fact]
    public void The_sun_sees_every_corner_of_the_box_it_is_fitted_to_and_depth_grows_away_from_it()
    {
        // The sun's Y stays at or below -0.05, so it always points downwards and is never a zero
        // vector that could not be normalised.
        var gen = Gen.Select(Gen.Float[-1, 1], Gen.Float[-1, -0.05f], Gen.Float[-1, 1], Gen.Float[-20, 20], Gen.Float[1, 15]);
        gen.Sample((x, y, z, at, size) =>
        {
            var sun = Vector3.Normalize(new Vector3(x, y, z));
            // The box may lie well away from the origin, and a size of at least 1 keeps max above
            // min on each axis.
            var min = new Vector3(at, at / 2, -at);
            var max = min + new Vector3(size, size / 3, size * 1.5f);
            var light = ShadowFit.LightMatrix(sun, min, max);
            var extreme = 0f;
            for (var i = 0; i < 8; i++)
            {
                // The three bits of i choose min or max for X, Y and Z: i = 5 takes max X, min Y
                // and max Z.
                var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
                var p = Vector4.Transform(new Vector4(corner, 1), light);
                // A W of 1 means the light's projection is parallel, so the coordinates can be
                // read without dividing.
                Assert.Equal(1, p.W, 4);
                foreach (var v in new[] { p.X, p.Y, p.Z })
                {
                    // Float rounding may put a corner that lies on the map's edge a hair outside it.
                    Assert.InRange(v, -1.0001f, 1.0001f);
                    extreme = MathF.Max(extreme, MathF.Abs(v));
                }
            }
            // Without this, a matrix that shrinks the box to a speck in the middle would pass the
            // range check.
            Assert.True(extreme > 0.9f, "the box fills the map");
            var centre = (min + max) / 2;
            // The sun vector is the way the light travels, so a step against it is nearer to the
            // light and must have the smaller depth.
            var nearer = Vector4.Transform(new Vector4(centre - sun, 1), light).Z;
            var further = Vector4.Transform(new Vector4(centre + sun, 1), light).Z;
            Assert.True(nearer < further);
        }, iter: 300);
    }
}
