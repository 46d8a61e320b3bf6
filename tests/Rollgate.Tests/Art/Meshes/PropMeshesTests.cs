/*
 * Checks the shapes that stand on or around the track: ball, cannon, slab, decoration, effects and
 * a bevelled box. One theory runs them all through MeshAssert and a triangle range, building each
 * by name through Make. The other tests compare individual meshes with the measures in
 * BoardMetrics, and the last checks that those measures agree among themselves.
 */
using Rollgate.Art.Meshes;
using Rollgate.Engine.Rendering;
using static Rollgate.Art.Meshes.BoardMetrics;

namespace Rollgate.Tests.Art.Meshes;

public sealed class PropMeshesTests
{
    /// <summary>
    /// The names are keys into Make, so a new row needs a matching arm there; a name without one
    /// builds the box.
    /// </summary>
    public static TheoryData<string, int, int, bool> Props => new()
    {
        // name, least and most triangles, closed (so its volume must be positive)
        { "ball", 200, 800, true },
        { "cannon", 1, 450, false },
        { "cannon spent", 1, 450, false },
        { "slab", 1, 700, true },
        { "bush", 1, 200, true },
        { "pebbles", 1, 120, true },
        { "spark ring", 1, 80, false },
        { "puff", 1, 500, true },
        { "box", 1, 300, true },
    };

    [Theory, MemberData(nameof(Props))]
    public void Props_are_well_formed_and_lean(string name, int least, int most, bool closed)
    {
        var mesh = Make(name);

        MeshAssert.WellFormed(mesh);
        Assert.InRange(mesh.TriangleCount, least, most);
        // Signed volume only means something for a closed surface, since with faces missing it
        // depends on where the mesh lies relative to the origin.
        if (closed) Assert.True(MeshAssert.SignedVolume(mesh) > 0, $"{name} is inside out");
    }

    [Fact]
    public void The_ball_is_a_sphere_of_ball_radius_whose_texture_runs_from_the_top_pole_down_and_once_around()
    {
        var ball = BallMesh.Ball();

        // A ball is a few pixels across on the board, so its facets take off a little of a true sphere's volume.
        Assert.Equal(4f / 3 * MathF.PI * MathF.Pow(BallRadius, 3), MeshAssert.SignedVolume(ball), 0.07f * 4 / 3 * MathF.PI * MathF.Pow(BallRadius, 3));
        foreach (var v in ball.Vertices)
        {
            Assert.Equal(BallRadius, v.Position.Length(), 1e-5f);
            // The texture's v is the angle from the top pole over pi: 0 at the top, 0.5 on the
            // equator and 1 at the bottom.
            Assert.Equal(MathF.Acos(v.Position.Y / BallRadius) / MathF.PI, v.Uv.Y, 1e-4f);
            Assert.InRange(v.Uv.X, 0, 1);
            // Longitude is undefined at the poles, where X and Z vanish, so u is only compared
            // away from them.
            if (MathF.Abs(v.Position.Y) < BallRadius - 1e-4f)
            {
                var around = MathF.Atan2(v.Position.Z, v.Position.X) / (2 * MathF.PI);
                // Atan2 gives -0.5 to 0.5 of a turn, and adding 1 before the remainder moves it to
                // 0 to 1: -0.25 becomes 0.75. The remainder on the vertex's own u folds the seam's
                // 1 back to 0.
                Assert.Equal((around + 1) % 1, v.Uv.X % 1, 1e-4f);
            }
        }
        // The seam has its own vertices at u = 0 and u = 1, so no triangle wraps across it.
        Assert.Contains(ball.Vertices, v => v.Uv.X == 1);
        // A triangle joining u = 0.95 to u = 0 would span nearly the whole texture and squeeze it
        // backwards into one facet, so its corners must lie less than half a turn apart.
        foreach (var t in Enumerable.Range(0, ball.TriangleCount))
        {
            var us = Enumerable.Range(0, 3).Select(k => ball.Vertices[ball.Indices[t * 3 + k]].Uv.X).ToArray();
            Assert.True(us.Max() - us.Min() < 0.5f, "a triangle stretches across the seam");
        }
    }

    [Fact]
    public void A_cannon_stays_in_its_cell_with_its_bore_at_ball_height_on_the_open_edge()
    {
        var cannon = CannonMeshes.Cannon();

        // The cannon is centred on the origin, so its cell runs from -0.5 to 0.5. The muzzle faces
        // +Z and has to reach that edge exactly, which is why Z gets an equality of its own.
        Assert.True(cannon.BoundsMin.X >= -0.5f && cannon.BoundsMax.X <= 0.5f && cannon.BoundsMin.Z >= -0.5f);
        Assert.Equal(0.5f, cannon.BoundsMax.Z, 1e-5f);
        Assert.True(cannon.BoundsMin.Y >= 0);
        Assert.True(MuzzleBore > BallRadius, "a ball must leave the barrel");
        // The vertices on the edge plane form the muzzle's rim, and their average height gives the
        // bore's axis.
        var mouth = cannon.Vertices.Where(v => MathF.Abs(v.Position.Z - 0.5f) < 1e-5f).ToList();
        Assert.Equal(MuzzleHeight, mouth.Average(v => v.Position.Y), 1e-3f);
        Assert.Equal(BallHeight, MuzzleHeight);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(6, 8)]
    [InlineData(8, 10)]
    public void The_slab_covers_every_cell_with_a_checker_and_a_margin_and_keeps_its_top_flat(int width, int height)
    {
        var slab = SlabMesh.Slab(width, height, SlabColors.Meadow);

        MeshAssert.WellFormed(slab);
        var outer = width + 2 * SlabMargin;
        var deep = height + 2 * SlabMargin;
        Assert.Equal(-SlabMargin, slab.BoundsMin.X, 1e-4f);
        Assert.Equal(width + SlabMargin, slab.BoundsMax.X, 1e-4f);
        Assert.Equal(SlabTop, slab.BoundsMax.Y, 1e-6f);
        Assert.Equal(SlabTop - SlabThickness, slab.BoundsMin.Y, 1e-6f);
        // Closed, so the volume is its thickness times the rounded outline's area.
        var corner = SlabCornerRadius;
        // Rounding the four corners swaps four squares of side r for one full circle of radius r,
        // which takes (4 - pi) r² off the rectangle.
        var area = outer * deep - (4 - MathF.PI) * corner * corner;
        Assert.Equal(area * SlabThickness, MeshAssert.SignedVolume(slab), area * SlabThickness * 0.03f);
        // Neighbouring cells are painted in the two ground colours, starting light in the corner.
        uint ColourAt(int x, int z)
        {
            // Takes the first triangle whose centroid lies on the top face strictly inside the
            // cell. One corner's colour stands for the whole triangle, so cells must not blend
            // into each other at shared vertices.
            for (var t = 0; t < slab.Indices.Length; t += 3)
            {
                var a = slab.Vertices[slab.Indices[t]];
                var centre = (a.Position + slab.Vertices[slab.Indices[t + 1]].Position + slab.Vertices[slab.Indices[t + 2]].Position) / 3;
                if (centre.Y > -1e-5f && centre.X > x && centre.X < x + 1 && centre.Z > z && centre.Z < z + 1) return a.Color;
            }
            throw new InvalidOperationException($"nothing covers cell {x}, {z}");
        }
        Assert.Equal(Palette.GroundLight.Pack(), ColourAt(0, 0));
        // The far corner is light when width + height is even, as with 6 + 8 = 14, and the XOR
        // with 0 changes nothing. For an odd sum the cell is dark, and dark ^ (light ^ dark) gives
        // light again, so one expected value serves both cases.
        Assert.Equal(Palette.GroundLight.Pack(), ColourAt(width - 1, height - 1) ^ ((width + height) % 2 == 0 ? 0 : Palette.GroundLight.Pack() ^ Palette.GroundDark.Pack()));
        // A board one cell wide has no cell at x = 1 to look up.
        if (width > 1) Assert.Equal(Palette.GroundDark.Pack(), ColourAt(1, 0));
    }

    [Fact]
    public void Decoration_stays_low_inside_a_cell_and_is_the_same_for_the_same_variant()
    {
        for (var variant = 0; variant < 16; variant++)
        {
            foreach (var mesh in new[] { DecorationMeshes.Bush(variant), DecorationMeshes.Pebbles(variant) })
            {
                Assert.True(mesh.BoundsMax.Y < TrackHeight * 2, $"{mesh.Name} stands {mesh.BoundsMax.Y} high");
                // The larger of -min and max is the furthest reach from the cell's centre on that
                // axis, whichever side it lies on.
                Assert.True(MathF.Max(-mesh.BoundsMin.X, mesh.BoundsMax.X) < 0.3f && MathF.Max(-mesh.BoundsMin.Z, mesh.BoundsMax.Z) < 0.3f);
            }
        }
        // The recipe is run twice without going through MeshLibrary, so equal vertices show that
        // the variant alone decides the shape.
        Assert.Equal(DecorationMeshes.Bush(3).Vertices, DecorationMeshes.Bush(3).Vertices);
    }

    [Fact]
    public void Metrics_fit_together_so_balls_ride_the_groove_and_settle_showing_a_cap()
    {
        // Each width must fit inside the next: ball, groove, track, cell.
        Assert.True(2 * BallRadius < GrooveWidth && GrooveWidth < TrackWidth && TrackWidth < CellSize);
        Assert.Equal(GrooveFloor + BallRadius, BallHeight);
        Assert.True(PocketRadius > BallRadius, "a ball must fit the hole");
        var settledTop = SettledBallHeight + BallRadius;
        Assert.True(settledTop > PocketFloor && settledTop < TrackHeight, "a settled ball shows only its cap");
        // A ball rolling over a filled pocket rests on the settled ball's top, so its centre is
        // one radius above that.
        Assert.Equal(RollOverBallHeight, settledTop + BallRadius, 1e-6f);
        Assert.True(PocketRingRadius < 0.5f && NodeRadius < 0.5f && CannonRadius < 0.5f);
        Assert.True(NodeHeight > TrackHeight && PocketRingHeight > TrackHeight);
    }

    private static Mesh Make(string name) => name switch
    {
        "ball" => BallMesh.Ball(),
        "cannon" => CannonMeshes.Cannon(),
        "cannon spent" => CannonMeshes.Cannon(spent: true),
        "slab" => SlabMesh.Slab(8, 10, SlabColors.Meadow),
        "bush" => DecorationMeshes.Bush(5),
        "pebbles" => DecorationMeshes.Pebbles(5),
        "spark ring" => EffectMeshes.SparkRing(),
        "puff" => EffectMeshes.Puff(),
        _ => Box(),
    };

    /// <summary>
    /// Uses MeshBuilder directly, so the bevelling is checked without any recipe around it.
    /// </summary>
    private static Mesh Box()
    {
        var b = new MeshBuilder();
        b.BevelledBox(Vector3.Zero, new Vector3(1, 0.5f, 0.8f), 0.1f, 3, Palette.Track);
        return b.ToMesh("box");
    }
}
