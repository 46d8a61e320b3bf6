/*
 * Builds decoration meshes from a style and a variant number, with no state kept between calls.
 * Large and Small pick a builder by style, and a style without an arm of its own falls to the last
 * one. The builder assembles spheres, cylinders, lathed profiles or spikes in a MeshBuilder around
 * the origin with the ground at y = 0, and Sized then grows the finished mesh. Variation comes
 * from Noise, whose second argument tells one draw from another. Counts and colour picks need
 * Noise to be at least 0 and below 1.
 */
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using static Rollgate.Art.Meshes.DecorationMeshes;

namespace Rollgate.Art.Meshes;

/// <summary>
/// The decoration of each look, a larger thing and a smaller one per style. Like the meadow's bushes they stay
/// low (below a node's top but for a cactus or a pine, which stay below a cannon's), keep well inside a cell,
/// and shun the pieces' shapes: nothing flat and round like a node, nothing ringed like a pocket.
/// </summary>
public static class ThemeDecorationMeshes
{
    /// <summary>The larger thing of a style: a bush, a cactus, a crystal, a pine, a basalt lump, coral, a gumdrop,
    /// a glowing toadstool.</summary>
    public static Mesh Large(DecorationStyle style, int variant) => Sized(style, style switch
    {
        DecorationStyle.Meadow => Bush(variant),
        DecorationStyle.Desert => Cactus(variant),
        DecorationStyle.Ice => Crystal(variant),
        DecorationStyle.Forest => Pine(variant),
        DecorationStyle.Lava => Basalt(variant),
        DecorationStyle.Ocean => Coral(variant),
        DecorationStyle.Candy => Gumdrops(variant),
        _ => GlowCaps(variant),
    });

    /// <summary>The smaller thing of a style: pebbles, sandstone, snow, a toadstool, glass shards, shells, a
    /// wrapped sweet, moonstones.</summary>
    public static Mesh Small(DecorationStyle style, int variant) => Sized(style, style switch
    {
        DecorationStyle.Meadow => Pebbles(variant),
        DecorationStyle.Desert => Stones(variant, Color.Hex(0xC9714B), Color.Hex(0xB05E3E), $"sandstone {variant}"),
        DecorationStyle.Ice => Snow(variant),
        DecorationStyle.Forest => Toadstool(variant),
        DecorationStyle.Lava => Shards(variant),
        DecorationStyle.Ocean => Shells(variant),
        DecorationStyle.Candy => Sweet(variant),
        _ => Stones(variant, Color.Hex(0xC9C2F2), Color.Hex(0xA89DE0), $"moonstones {variant}"),
    });

    /// <summary>The shapes are drawn small and grown per style to read at a glance from the camera's height; the
    /// meadow's keep the size they always had.</summary>
    private static Mesh Sized(DecorationStyle style, Mesh mesh)
    {
        // The mesh is already built when this runs, so sizes inside the builders, shading heights
        // included, are before growth: a crystal 0.2 tall comes out 0.27.
        var k = style switch
        {
            DecorationStyle.Meadow or DecorationStyle.Forest => 1f,
            DecorationStyle.Desert or DecorationStyle.Ice => 1.35f,
            DecorationStyle.Lava => 1.3f,
            _ => 1.45f,
        };
        // The factor comes straight from a literal, so the exact comparison holds, and the mesh is
        // handed back as it is.
        if (k == 1) return mesh;
        var vertices = mesh.Vertices.ToArray();
        // Scaling about the origin keeps feet at y = 0 on the ground. The factor is the same on
        // all axes, so normals and indices stay valid and only positions change.
        for (var i = 0; i < vertices.Length; i++) vertices[i].Position *= k;
        return new Mesh(vertices, mesh.Indices.ToArray(), mesh.Name);
    }

    /// <summary>
    /// A round-topped column with one or two arms. An arm starts at most 0.55 of the way up: on the
    /// shortest body, 0.18, it ends at 0.099 + 0.09 + 0.035 = 0.224, still under the body's top at
    /// 0.235.
    /// </summary>
    private static Mesh Cactus(int variant)
    {
        var b = new MeshBuilder();
        var dark = Color.Hex(0x3E8F4E);
        var light = Color.Hex(0x5BAE5E);
        var height = 0.18f + 0.06f * Noise(variant, 0);
        var body = Color.Lerp(dark, light, Noise(variant, 1));
        b.Cylinder(Vector3.Zero, 0.055f, height, 8, body, top: false);
        // The sphere has the column's radius and is centred on its upper edge, so it rounds off
        // the cylinder left open by top: false.
        b.Sphere(new Vector3(0, height, 0), new Vector3(0.055f), 8, 4, body);
        var arms = 1 + (int)(Noise(variant, 2) * 2);
        var turn = Noise(variant, 3) * 360;
        for (var k = 0; k < arms; k++)
        {
            // The second arm stands opposite the first, half a turn on.
            var a = (turn + k * 180) * MathF.PI / 180;
            var side = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 0.085f;
            // Draws 4 and 5 set the arms' heights and 6 and 7 their colours. A third arm would
            // take draw 6 for its height as well, so the numbers must be spread if arms can grow.
            var from = height * (0.35f + 0.2f * Noise(variant, 4 + k));
            var arm = Color.Lerp(dark, light, Noise(variant, 6 + k));
            b.Cylinder(side + new Vector3(0, from, 0), 0.035f, 0.09f, 7, arm, top: false);
            b.Sphere(side + new Vector3(0, from + 0.09f, 0), new Vector3(0.035f), 7, 4, arm);
            // The elbow: an ellipsoid centred about 0.047 out, between the column's axis and the
            // arm's at 0.085, which joins the two.
            b.Sphere(side * 0.55f + new Vector3(0, from, 0), new Vector3(0.05f, 0.032f, 0.032f), 6, 4, arm);
        }
        ShadeTowardsGround(b, 0.12f);
        return b.ToMesh($"cactus {variant}");
    }

    /// <summary>
    /// Two or three faceted stones, the first in the middle. Colours and name come from the caller
    /// because two styles share this shape. Draw numbers go in blocks of four, which leaves room
    /// for a fourth stone.
    /// </summary>
    private static Mesh Stones(int variant, Color light, Color dark, string name)
    {
        var b = new MeshBuilder();
        var count = 2 + (int)(Noise(variant, 0) * 2);
        for (var k = 0; k < count; k++)
        {
            var r = 0.07f + 0.04f * Noise(variant, 1 + k);
            var a = Noise(variant, 5 + k) * 2 * MathF.PI;
            var spread = k == 0 ? 0 : 0.07f + 0.03f * Noise(variant, 9 + k);
            // The centre is 0.3 r up and the half-height 0.7 r, so a stone stands r tall with 0.4
            // r sunk in the ground: for r = 0.09, from -0.036 to 0.09.
            var centre = new Vector3(MathF.Cos(a) * spread, r * 0.3f, MathF.Sin(a) * spread);
            // Six sides and three rings: a cut stone rather than a pebble.
            b.Sphere(centre, new Vector3(r, r * 0.7f, r * 0.8f), 6, 3, Color.Lerp(light, dark, Noise(variant, 13 + k)));
        }
        ShadeTowardsGround(b, 0.07f);
        return b.ToMesh(name);
    }

    /// <summary>
    /// An upright main spike with one or two shorter ones leaning away from it. Spike darkens its
    /// own foot, so there is no separate shading step here.
    /// </summary>
    private static Mesh Crystal(int variant)
    {
        var b = new MeshBuilder();
        var pale = Color.Hex(0x9EDCF5);
        var deep = Color.Hex(0x4E9FD4);
        var count = 2 + (int)(Noise(variant, 0) * 2);
        for (var k = 0; k < count; k++)
        {
            // The cast keeps k / count from being an integer division, which would give 0 for each
            // spike. The sum may pass a full turn; only its sine and cosine are used, so 1.3 turns
            // acts as 0.3.
            var a = (Noise(variant, 1 + k) + k / (float)count) * 2 * MathF.PI;
            var spread = k == 0 ? 0 : 0.07f;
            var height = (k == 0 ? 0.2f : 0.12f) + 0.06f * Noise(variant, 5 + k);
            var radius = k == 0 ? 0.06f : 0.04f;
            var tilt = k == 0 ? 0 : 0.3f;
            var foot = new Vector3(MathF.Cos(a) * spread, 0, MathF.Sin(a) * spread);
            var lean = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * tilt;
            Spike(b, foot, radius, height, lean, Color.Lerp(pale, deep, Noise(variant, 9 + k)), 5);
        }
        return b.ToMesh($"crystal {variant}");
    }

    private static Mesh Snow(int variant)
    {
        var b = new MeshBuilder();
        var count = 1 + (int)(Noise(variant, 0) * 2);
        for (var k = 0; k < count; k++)
        {
            var r = 0.08f + 0.04f * Noise(variant, 1 + k);
            var a = Noise(variant, 4 + k) * 2 * MathF.PI;
            var spread = k == 0 ? 0 : 0.08f;
            // Centred on the ground, so just the upper half shows: a drift with r = 0.1 rises
            // 0.042.
            var centre = new Vector3(MathF.Cos(a) * spread, 0, MathF.Sin(a) * spread);
            // Flattened hard, so a drift never passes for a ball.
            b.Sphere(centre, new Vector3(r, r * 0.42f, r * 0.85f), 10, 5, Color.Lerp(Color.Hex(0xFFFFFF), Color.Hex(0xE4F1F8), Noise(variant, 7 + k)));
        }
        return b.ToMesh($"snow {variant}");
    }

    /// <summary>
    /// A trunk under two or three stacked cones. Everything but the number of tiers follows scale,
    /// so the proportions hold from 0.85 to 1.15.
    /// </summary>
    private static Mesh Pine(int variant)
    {
        var b = new MeshBuilder();
        var dark = Color.Hex(0x1F6B3F);
        var light = Color.Hex(0x2F8A4F);
        var trunk = Color.Hex(0x7A4E2E);
        var scale = 0.85f + 0.3f * Noise(variant, 0);
        b.Cylinder(Vector3.Zero, 0.03f * scale, 0.08f * scale, 6, trunk, top: false);
        var tiers = 2 + (int)(Noise(variant, 1) * 2);
        for (var k = 0; k < tiers; k++)
        {
            // Stays below 1, so the top tier keeps some width: three tiers have radii 0.14, 0.107
            // and 0.073 before scale.
            var t = k / (float)tiers;
            // Tiers rise by 0.08 but are 0.14 tall, so each hides the tip of the one below. The
            // first starts at 0.06, under the trunk's open top at 0.08.
            var foot = new Vector3(0, (0.06f + 0.08f * k) * scale, 0);
            var radius = (0.14f - 0.1f * t) * scale;
            Cone(b, foot, radius, 0.14f * scale, Color.Lerp(dark, light, Noise(variant, 2 + k)), 8);
        }
        ShadeTowardsGround(b, 0.14f);
        return b.ToMesh($"pine {variant}");
    }

    private static Mesh Toadstool(int variant)
    {
        var b = new MeshBuilder();
        var count = 1 + (int)(Noise(variant, 0) * 2);
        for (var k = 0; k < count; k++)
        {
            // For the first toadstool the spread is 0, so this angle only turns the dots on its
            // cap.
            var a = Noise(variant, 1 + k) * 2 * MathF.PI;
            var spread = k == 0 ? 0 : 0.09f;
            var foot = new Vector3(MathF.Cos(a) * spread, 0, MathF.Sin(a) * spread);
            var s = (k == 0 ? 1 : 0.7f) * (0.8f + 0.3f * Noise(variant, 4 + k));
            b.Cylinder(foot, 0.022f * s, 0.07f * s, 6, Color.Hex(0xF3E9D6), top: false);
            var cap = Color.Lerp(Color.Hex(0xD9443B), Color.Hex(0xB8322F), Noise(variant, 7 + k));
            // Centred on the stalk's open top, so the cap's lower half closes around it.
            b.Sphere(foot + new Vector3(0, 0.07f * s, 0), new Vector3(0.06f, 0.04f, 0.06f) * s, 8, 4, cap);
            for (var d = 0; d < 3; d++)
            {
                // 2.1 radians is close to a third of a turn, which spaces the three dots evenly.
                var da = a + d * 2.1f;
                // At 0.03 s from the axis the cap's surface is about 0.105 s high. A dot centred
                // at 0.1 s therefore sits mostly sunk and shows as a low bump; move it together
                // with the cap's size.
                b.Sphere(foot + new Vector3(MathF.Cos(da) * 0.03f * s, 0.1f * s, MathF.Sin(da) * 0.03f * s),
                    new Vector3(0.011f * s), 4, 3, Color.Hex(0xFFF6EA));
            }
        }
        ShadeTowardsGround(b, 0.05f);
        return b.ToMesh($"toadstool {variant}");
    }

    private static Mesh Basalt(int variant)
    {
        var b = new MeshBuilder();
        var rock = Color.Hex(0x3B2E34);
        var edge = Color.Hex(0x4C3C43);
        var glow = Color.Hex(0xFF5A3C);
        var count = 2 + (int)(Noise(variant, 0) * 2);
        for (var k = 0; k < count; k++)
        {
            var r = 0.07f + 0.05f * Noise(variant, 1 + k);
            var a = Noise(variant, 5 + k) * 2 * MathF.PI;
            var spread = k == 0 ? 0 : 0.1f;
            var centre = new Vector3(MathF.Cos(a) * spread, r * 0.3f, MathF.Sin(a) * spread);
            b.Sphere(centre, new Vector3(r, r * 0.8f, r * 0.9f), 6, 3, Color.Lerp(rock, edge, Noise(variant, 9 + k)));
        }
        // Embers in the seams between the lumps: small, low and red, never a node's broad orange.
        for (var k = 0; k < 3; k++)
        {
            // Draws from 20 up keep clear of those the lumps use, which end at 11.
            var a = Noise(variant, 20 + k) * 2 * MathF.PI;
            // Height and half-height are both 0.012, so an ember just touches the ground.
            b.Sphere(new Vector3(MathF.Cos(a) * 0.06f, 0.012f, MathF.Sin(a) * 0.06f), new Vector3(0.022f, 0.012f, 0.022f), 5, 3, glow);
        }
        return b.ToMesh($"basalt {variant}");
    }

    /// <summary>
    /// Two or three four-sided spikes. Unlike the crystal's main spike, the middle one leans too,
    /// its tip going sideways by half its height.
    /// </summary>
    private static Mesh Shards(int variant)
    {
        var b = new MeshBuilder();
        var count = 2 + (int)(Noise(variant, 0) * 2);
        for (var k = 0; k < count; k++)
        {
            var a = (Noise(variant, 1 + k) + k / (float)count) * 2 * MathF.PI;
            var outward = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            Spike(b, outward * (k == 0 ? 0 : 0.06f), 0.035f, 0.09f + 0.06f * Noise(variant, 5 + k), outward * 0.5f,
                Color.Lerp(Color.Hex(0x221A26), Color.Hex(0x4A3550), Noise(variant, 9 + k)), 4);
        }
        return b.ToMesh($"shards {variant}");
    }

    /// <summary>
    /// Three or four limbs spreading from a common foot, all in one tone with up to 15% white mixed
    /// in. The draws are packed for four branches: 2 to 5, 6 to 9 and 10 to 13. A fifth would share
    /// draws between angle, height and colour.
    /// </summary>
    private static Mesh Coral(int variant)
    {
        var b = new MeshBuilder();
        var tone = Noise(variant, 0) < 0.5f ? Color.Hex(0xFF7A8A) : Color.Hex(0xB36AE2);
        var branches = 3 + (int)(Noise(variant, 1) * 2);
        for (var k = 0; k < branches; k++)
        {
            var a = (Noise(variant, 2 + k) + k / (float)branches) * 2 * MathF.PI;
            var outward = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var height = 0.12f + 0.09f * Noise(variant, 6 + k);
            var tip = outward * 0.07f + new Vector3(0, height, 0);
            var color = Color.Lerp(tone, Color.White, 0.15f * Noise(variant, 10 + k));
            Limb(b, outward * 0.015f, tip, 0.026f, color);
            // The limb ends open with a radius of 0.021, and this larger sphere covers the end.
            b.Sphere(tip, new Vector3(0.03f), 6, 4, color);
        }
        ShadeTowardsGround(b, 0.1f);
        return b.ToMesh($"coral {variant}");
    }

    private static Mesh Shells(int variant)
    {
        var b = new MeshBuilder();
        var count = 1 + (int)(Noise(variant, 0) * 2);
        for (var k = 0; k < count; k++)
        {
            var a = Noise(variant, 1 + k) * 2 * MathF.PI;
            var spread = k == 0 ? 0 : 0.08f;
            var centre = new Vector3(MathF.Cos(a) * spread, 0, MathF.Sin(a) * spread);
            var r = 0.08f + 0.03f * Noise(variant, 4 + k);
            var shell = Color.Lerp(Color.Hex(0xF6B89A), Color.Hex(0xE0866A), Noise(variant, 7 + k));
            // A scallop: a low fan of ribs that meet at its hinge.
            for (var rib = -2; rib <= 2; rib++)
            {
                // Five ribs, 0.38 radians apart, fan 0.76 to either side of a. A rib's centre is
                // 0.55 r out with a radius of 0.5 r, so its inner end comes close to the hinge.
                var ra = a + rib * 0.38f;
                var dir = new Vector3(MathF.Cos(ra), 0, MathF.Sin(ra));
                b.Sphere(centre + dir * r * 0.55f, new Vector3(r * 0.5f, r * 0.28f, r * 0.5f), 6, 3,
                    rib % 2 == 0 ? shell : shell.Scaled(0.93f));
            }
        }
        ShadeTowardsGround(b, 0.03f);
        return b.ToMesh($"shells {variant}");
    }

    private static Mesh Gumdrops(int variant)
    {
        var b = new MeshBuilder();
        Color[] flavours = [Color.Hex(0x8EDB5A), Color.Hex(0xB46FE0), Color.Hex(0xFF6F9C), Color.Hex(0xFFE27A)];
        var count = 2 + (int)(Noise(variant, 0) * 2);
        for (var k = 0; k < count; k++)
        {
            var a = (Noise(variant, 1 + k) + k / (float)count) * 2 * MathF.PI;
            var spread = k == 0 ? 0 : 0.1f;
            var foot = new Vector3(MathF.Cos(a) * spread, 0, MathF.Sin(a) * spread);
            var r = (k == 0 ? 0.075f : 0.055f) + 0.015f * Noise(variant, 5 + k);
            // Needs Noise below 1: a value of 1 would index past the last flavour. Drops draw
            // separately, so two may match.
            var color = flavours[(int)(Noise(variant, 9 + k) * flavours.Length)];
            // The side leans in to 0.95 r at height 0.9 r, where the arc begins with a different
            // normal. Arc therefore keeps its first point, which makes a crease there. The arc
            // ends on the axis and closes the top at 1.85 r; the underside stays open on the
            // ground.
            var profile = new Profile()
                .Add(r, 0, Vector2.UnitX, color.Scaled(Palette.ContactShade))
                .Add(r * 0.95f, r * 0.9f, new Vector2(1, 0.3f), color)
                .Arc(new Vector2(0, r * 0.9f), r * 0.95f, 0, 90, 4, color);
            b.Lathe(profile, 9, foot);
        }
        return b.ToMesh($"gumdrops {variant}");
    }

    /// <summary>
    /// A wrapped body with a twist at either end. The twists reach from 0.075 to 0.145 along x, so
    /// they overlap the body, which ends at 0.085.
    /// </summary>
    private static Mesh Sweet(int variant)
    {
        var b = new MeshBuilder();
        Color[] wrappers = [Color.Hex(0xFF6F9C), Color.Hex(0x8EDB5A), Color.Hex(0xB46FE0)];
        var color = wrappers[(int)(Noise(variant, 0) * wrappers.Length)];
        // Half a turn covers all directions, since the sweet looks the same from both ends. The
        // placement must be set before the spheres are added.
        var twist = Color.Lerp(color, Color.White, 0.35f);
        // Made along x, then turned as a whole.
        b.Placement = Matrix4x4.CreateRotationY(Noise(variant, 1) * MathF.PI);
        var centre = new Vector3(0, 0.045f, 0);
        b.Sphere(centre, new Vector3(0.085f, 0.05f, 0.055f), 8, 4, color);
        foreach (var end in new[] { -1f, 1f })
            b.Sphere(centre + new Vector3(0.11f * end, 0, 0), new Vector3(0.035f, 0.04f, 0.05f), 5, 3, twist);
        // Placement is state on the builder, so it is put back once the turned parts are in.
        b.Placement = Matrix4x4.Identity;
        ShadeTowardsGround(b, 0.05f);
        return b.ToMesh($"sweet {variant}");
    }

    private static Mesh GlowCaps(int variant)
    {
        var b = new MeshBuilder();
        var count = 2 + (int)(Noise(variant, 0) * 2);
        for (var k = 0; k < count; k++)
        {
            var a = (Noise(variant, 1 + k) + k / (float)count) * 2 * MathF.PI;
            var spread = k == 0 ? 0 : 0.09f;
            var foot = new Vector3(MathF.Cos(a) * spread, 0, MathF.Sin(a) * spread);
            // The middle one has s from 1.02 to 1.38 and the others from 0.68 to 0.92, so it is
            // the largest whatever the draws.
            var s = (k == 0 ? 1.2f : 0.8f) * (0.85f + 0.3f * Noise(variant, 4 + k));
            b.Cylinder(foot, 0.02f * s, 0.08f * s, 6, Color.Hex(0xD8D2F2), top: false);
            var cap = Color.Lerp(Color.Hex(0x9CFFE0), Color.Hex(0xE8FFB0), Noise(variant, 7 + k));
            b.Sphere(foot + new Vector3(0, 0.08f * s, 0), new Vector3(0.055f, 0.035f, 0.055f) * s, 8, 4, cap);
        }
        return b.ToMesh($"glow caps {variant}");
    }

    /// <summary>A pointed, faceted spike from <paramref name="foot"/>, its tip pushed sideways by <paramref name="lean"/>
    /// times its height.</summary>
    private static void Spike(MeshBuilder b, Vector3 foot, float radius, float height, Vector3 lean, Color color, int sides)
    {
        // Lean is a ratio, not a distance: 0.3 on a spike 0.2 tall moves the tip 0.06 sideways.
        // There is no base, so the foot belongs on the ground.
        var tip = foot + new Vector3(0, height, 0) + lean * height;
        for (var j = 0; j < sides; j++)
        {
            var a0 = 2 * MathF.PI * j / sides;
            var a1 = 2 * MathF.PI * (j + 1) / sides;
            var p0 = foot + new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0)) * radius;
            var p1 = foot + new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1)) * radius;
            // One normal for the whole facet, given to three vertices of its own. Sharing vertices
            // with the next facet would blend the shading and lose the sharp edges.
            var normal = Vector3.Normalize(Vector3.Cross(tip - p0, p1 - p0));
            if (normal.Y < 0) normal = -normal;
            var shade = j % 2 == 0 ? color : color.Scaled(0.9f);
            b.FacingTriangle(b.Vertex(p0, normal, shade.Scaled(Palette.ContactShade)),
                b.Vertex(p1, normal, shade.Scaled(Palette.ContactShade)), b.Vertex(tip, normal, shade));
        }
    }

    private static void Cone(MeshBuilder b, Vector3 foot, float radius, float height, Color color, int segments)
    {
        // Perpendicular to the side, which runs by (-radius, height): the dot product is 0.
        // Profile.Add brings it to unit length.
        var slope = new Vector2(height, radius);
        // The rim point appears twice, facing down for the base and outwards for the side, so the
        // edge stays hard. The base is needed because an upper tier overhangs the one below.
        var profile = new Profile()
            .Add(0, 0, -Vector2.UnitY, color.Scaled(Palette.ContactShade))
            .Add(radius, 0, -Vector2.UnitY, color.Scaled(Palette.ContactShade))
            .Add(radius, 0, slope, color.Scaled(0.85f))
            .Add(0, height, slope, color);
        b.Lathe(profile, segments, foot);
    }

    /// <summary>A thin round limb from one point to another.</summary>
    private static void Limb(MeshBuilder b, Vector3 from, Vector3 to, float radius, Color color)
    {
        var axis = to - from;
        var length = axis.Length();
        // The two ends must differ: a zero axis has no direction to normalise.
        var up = Vector3.Normalize(axis);
        // The helper axis must not run along the limb, or the cross product vanishes and cannot be
        // normalised. A coral branch rising 0.12 while going 0.055 outwards has up.Y of about
        // 0.91, so it takes UnitX.
        var side = Vector3.Normalize(Vector3.Cross(up, MathF.Abs(up.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
        var across = Vector3.Cross(side, up);
        var profile = new Profile()
            .Add(radius, 0, Vector2.UnitX, color.Scaled(Palette.ContactShade))
            .Add(radius * 0.8f, length, Vector2.UnitX, color);
        // The frame turns the profile's height along the limb instead of straight up. Both ends
        // stay open, so the caller has to cover them.
        b.Lathe(profile, 7, from, side, up, across);
    }
}
