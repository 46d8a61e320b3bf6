/*
 * Registers the last skins of the collection, from "face" to "Ball_101", through the add callback
 * that Build supplies, so their order here is their order in the list of names. Each colour
 * function starts from a base colour, often mottled with noise, and lays decals, rings or bands
 * over it, the last layer winning. Decals come either from Scatter.Place, at a chosen spot, or
 * from a Scatter built beforehand and captured, whose Cover gives the coverage at d and an id for
 * the decal there. A new skin needs a name not yet used, or the dictionary behind the callback
 * throws.
 */
using static Rollgate.Art.Skins.Looks;
using static Rollgate.Art.Skins.SkinMath;
using static Rollgate.Art.Skins.SkinNoise;

namespace Rollgate.Art.Skins;

public static partial class SkinRecipes
{
    private static void AddFrom80(Action<string, SkinFinish, Func<Vector3, Vector3>> add)
    {
        add("face", SkinFinish.Satin, d =>
        {
            var c = Rgb(0xFFC9A8);
            var p = Scatter.Local(d, At(0, 4), 34);
            var ink = Rgb(0x5A2E2E);
            // Runs for -1 and 1, so one set of offsets draws the eye and cheek on both sides as
            // mirror images.
            for (var side = -1; side <= 1; side += 2)
            {
                // Closed, smiling eyes: arcs that bow upwards.
                var e = new Vector2(p.X - side * 0.38f, p.Y - 0.12f);
                // A circle of radius 0.17 drawn as a line, from which the height test keeps only
                // the upper part.
                if (MathF.Abs(e.Length() - 0.17f) < 0.045f && e.Y > 0.02f) c = ink;
                if (new Vector2(p.X - side * 0.58f, p.Y + 0.22f).Length() < 0.16f) c = Mix(c, Rgb(0xFF8FA3), 0.8f);
            }
            var m = new Vector2(p.X, p.Y + 0.1f);
            // The eye's method turned over: only the part of the circle below -0.12 is kept, which
            // leaves a smile.
            if (MathF.Abs(m.Length() - 0.32f) < 0.05f && m.Y < -0.12f) c = ink;
            return c;
        });

        add("darkSensation", SkinFinish.Glow, d =>
        {
            var c = Mix(Rgb(0x5C0F4F), Rgb(0x1A0826), Smooth(-1, 1, d.Y));
            var t = Helix(d, 6, 1.6f);
            c = Mix(c, Rgb(0xA02C86), Band(t, 0.14f, 0.05f) * 0.6f);
            return Mix(c, Rgb(0xFF6AD0), Band(t + 0.03f, 0.05f, 0.02f));
        });

        ReadOnlySpan<uint> leafColours = [0x1E5E2A, 0x4CAF50, 0x8BC34A, 0x2E7D32, 0xC0D84A];
        // Copied to an array because a lambda can't capture a span; the other palettes here do the
        // same.
        var leafPalette = leafColours.ToArray();
        var leaves = new Scatter(DecalShapes.Leaf, 48, 9, seed: 82, turn: 180);
        add("forest", SkinFinish.Satin, d =>
        {
            var a = leaves.Cover(d, out var id);
            // The colour is chosen by the decal's id and not by the point, so a leaf has one
            // colour all over.
            return Mix(Rgb(0x3B2A1A), Pick(leafPalette, id), a);
        });

        add("eight", SkinFinish.Glossy, d =>
        {
            // A longitude of exactly pi would floor to 8; the mask turns that into 0, so the gore
            // stays within 0 to 7. Longitude 0 falls in gore 4, a hue of 0.5.
            var gore = (int)MathF.Floor((Lon(d) / (2 * MathF.PI) + 0.5f) * 8) & 7;
            var c = Hsv(gore / 8f, 0.72f, 0.97f);
            // White caps at both poles, since the absolute value treats them alike. They begin at
            // about 64 degrees of latitude.
            return Mix(c, Rgb(0xFFFFFF), Smooth(0.9f, 0.92f, MathF.Abs(d.Y)));
        });

        add("redGuard", SkinFinish.Glossy, d =>
        {
            var c = Mix(Rgb(0x8E1212), Rgb(0xC62222), d.Y * 0.5f + 0.5f);
            var lat = Lat(d) * 180 / MathF.PI;
            // The inner absolute value folds south onto north, so one test gives two gold bands,
            // from 44 to 52 degrees on each side: -45 becomes 45, which is 3 from 48.
            if (MathF.Abs(MathF.Abs(lat) - 48) < 4) c = Rgb(0xF2C14E);
            var shield = MathF.Max(Scatter.Place(d, Front, 28, DecalShapes.Shield), Scatter.Place(d, -Front, 28, DecalShapes.Shield));
            c = Mix(c, Rgb(0xF2C14E), shield);
            var cross = MathF.Max(Scatter.Place(d, At(0, 3), 14, DecalShapes.Cross), Scatter.Place(d, At(180, 3), 14, DecalShapes.Cross));
            // The cross takes the darker red of the base and goes on after the shield, so it looks
            // cut out of the gold.
            return Mix(c, Rgb(0x8E1212), cross);
        });

        Vector3[] armillary = [Up, new(0.6f, 0.2f, 1), new(-0.6f, 0.2f, 1), new(1, 0.9f, 0.1f)];
        add("mystic", SkinFinish.Glossy, d =>
        {
            // Noise is added to the height before the blend, which makes the border between the
            // two colours wander.
            var c = Mix(Rgb(0x0F5C63), Rgb(0x4A1E7A), Smooth(-0.9f, 0.9f, d.Y + Fbm(d * 1.8f, 3, 85) * 0.6f));
            foreach (var axis in armillary) c = Mix(c, Rgb(0xF0C75E), Ring(d, axis, 3.2f, 0.8f));
            return Mix(c, Rgb(0xFFE7A0), Starfield(d, 9, 85) * 1.2f);
        });

        var bigBolts = new Scatter(DecalShapes.Bolt, 6, 24, seed: 86, turn: 25);
        add("thunder", SkinFinish.Matte, d =>
        {
            var cloud = Fbm(d * 2.4f, 5, 86);
            var c = Mix(Rgb(0x3C4454), Rgb(0xAAB3C0), Smooth(-0.35f, 0.45f, cloud));
            return Mix(c, Rgb(0xFFF6B8), bigBolts.Cover(d, out _));
        });

        add("greyHeart", SkinFinish.Satin, d =>
        {
            var c = Mix(Rgb(0x868C95), Rgb(0xB2B7BE), Fbm(d * 3, 3, 87) * 0.5f + 0.5f);
            var big = MathF.Max(Scatter.Place(d, Front, 36, DecalShapes.Heart), Scatter.Place(d, -Front, 36, DecalShapes.Heart));
            var inner = MathF.Max(Scatter.Place(d, Front, 31, DecalShapes.Heart), Scatter.Place(d, -Front, 31, DecalShapes.Heart));
            c = Mix(c, Rgb(0xF2F3F5), big);
            // The smaller heart goes on last and leaves the pale one showing as an outline. In the
            // other order the pale heart would cover it.
            return Mix(c, Rgb(0x4A4F57), inner);
        });

        ReadOnlySpan<uint> clownColours = [0xE53935, 0x1E88E5, 0xFFC531, 0x43A047, 0x8A5CF6];
        var clownPalette = clownColours.ToArray();
        var clownSpots = new Scatter(DecalShapes.Circle, 18, 13, seed: 88, sizeSpread: 0.25f);
        add("clown", SkinFinish.Glossy, d =>
        {
            var a = clownSpots.Cover(d, out var id);
            return Mix(Rgb(0xFFFFFF), Pick(clownPalette, id), a);
        });

        ReadOnlySpan<uint> ice = [0xBFE9FF, 0x8FD3FF, 0xE6F7FF, 0x6EC1F0, 0xA6DDFA];
        var icePalette = ice.ToArray();
        add("crystal", SkinFinish.Glossy, d =>
        {
            var cell = Voronoi(d * 2.2f, 89, 0.8f);
            return Mix(Rgb(0xFFFFFF), Pick(icePalette, cell.Id), Smooth(0.008f, 0.03f, cell.Edge));
        });

        add("pinkForce", SkinFinish.Glossy, d =>
        {
            var c = Mix(Rgb(0xE8358A), Rgb(0xFF78B8), d.Y * 0.5f + 0.5f);
            var x = (Lon(d) / (2 * MathF.PI) + 0.5f) * 9;
            // A triangle wave in degrees: Frac(x) of 0 gives 12, 0.25 gives 0 and 0.5 gives -12.
            // Nine whole teeth let the line close at the seam.
            var zig = (MathF.Abs(Frac(x) - 0.5f) * 4 - 1) * 12;
            var off = MathF.Abs(Lat(d) * 180 / MathF.PI - zig);
            c = Mix(c, Rgb(0x8A0E4A), 1 - Smooth(9, 10, off));
            // Narrower than the dark line beneath it, so about 3 degrees of dark edge remain on
            // either side.
            return Mix(c, Rgb(0xFFFFFF), 1 - Smooth(6.5f, 7.5f, off));
        });

        var beans = new Scatter(DecalShapes.Bean, 30, 10, seed: 91, turn: 180);
        add("coffee", SkinFinish.Satin, d =>
        {
            var c = Mix(Rgb(0xB07A4A), Rgb(0xC99566), Fbm(d * 4, 2, 91) * 0.5f + 0.5f);
            return Mix(c, Rgb(0x3A2214), beans.Cover(d, out _));
        });

        var petals = new Scatter(DecalShapes.Petals, 20, 12, seed: 92, turn: 180);
        // Repeats the count, seed and turn of petals, because the yellow centres have to fall on
        // the flowers. Change them together.
        var hearts = new Scatter(DecalShapes.Circle, 20, 4, seed: 92, turn: 180);
        add("flower", SkinFinish.Satin, d =>
        {
            var c = Mix(Rgb(0x8CCB5E), Rgb(0xB4E48A), Fbm(d * 3, 2, 93) * 0.5f + 0.5f);
            c = Mix(c, Rgb(0xFFFFFF), petals.Cover(d, out _));
            return Mix(c, Rgb(0xFFC933), hearts.Cover(d, out _));
        });

        add("moon", SkinFinish.Matte, d =>
        {
            var c = Mix(Rgb(0x9EA3AC), Rgb(0xC9CDD4), Fbm(d * 3, 4, 93) * 0.5f + 0.5f);
            c = Mix(c, Rgb(0x6E737C), Smooth(0.15f, 0.35f, Fbm(d * 1.4f, 3, 94)) * 0.7f);
            var cell = Voronoi(d * 4.5f, 95);
            // The cell's id sets the crater's radius, so craters differ in size while each keeps
            // one radius throughout.
            var size = 0.18f + 0.2f * cell.Id;
            var rim = Smooth(0.05f, 0, MathF.Abs(cell.F1 - size));
            // The floor is full up to 0.05 inside the radius and gone at the radius, where the rim
            // peaks. With a size of 0.28, an F1 of 0.255 is half floor and half rim.
            var floor = 1 - Smooth(size - 0.05f, size, cell.F1);
            c = Mix(c, c * 0.75f, floor);
            // Painted after the floor has been darkened, so the rim stays light.
            return Mix(c, Rgb(0xE3E6EB), rim * 0.8f);
        });

        var patriotStars = new Scatter(DecalShapes.Star, 34, 5.5f, seed: 94, sizeSpread: 0.05f, turn: 0);
        add("thePatriot", SkinFinish.Glossy, d =>
        {
            // The zones are tested from the top down: starry blue, then a white belt, then
            // stripes. The last factor fades the stars out before the belt, and none show below a
            // d.Y of 0.1.
            if (d.Y > 0.05f) return Mix(Rgb(0x1F2F6B), Rgb(0xFFFFFF), patriotStars.Cover(d, out _) * Smooth(0.1f, 0.16f, d.Y));
            if (d.Y > -0.02f) return Rgb(0xFFFFFF);
            return Mix(Rgb(0xFFFFFF), Rgb(0xD22B3A), Band(Lat(d) / MathF.PI * 8, 0.5f, 0.02f));
        });

        add("theRobot", SkinFinish.Metal, d =>
        {
            var cell = Cube(d, 2);
            var c = Rgb(0x98A2AE) * (0.92f + 0.14f * cell.Id(95));
            // Folding X and Y about the middle of the cell, 0.92 becoming 0.08, lets a single
            // distance test put a rivet in all four corners.
            var rx = MathF.Min(cell.X, 1 - cell.X);
            var ry = MathF.Min(cell.Y, 1 - cell.Y);
            if (new Vector2(rx - 0.08f, ry - 0.08f).Length() < 0.035f) c = Rgb(0xDCE2E8);
            c = Mix(Rgb(0x3A414A), c, Smooth(0.008f, 0.02f, cell.Inset));
            var lat = Lat(d) * 180 / MathF.PI;
            var lon = Lon(d) * 180 / MathF.PI;
            var visor = MathF.Abs(lat - 8) < 9 && MathF.Abs(lon) < 62;
            // Reaches 3 degrees further in latitude and 4 in longitude than the visor, which is
            // painted over it, so a dark border is left.
            var frame = MathF.Abs(lat - 8) < 12 && MathF.Abs(lon) < 66;
            if (frame) c = Rgb(0x22272E);
            // The edges are reversed and the lower one is -2, which an absolute value can't reach,
            // so even the middle line stops short of the full pale colour.
            if (visor) c = Mix(Rgb(0x35E0FF), Rgb(0xB8F6FF), Smooth(6, -2, MathF.Abs(lat - 8)));
            return c;
        });

        add("wimblet", SkinFinish.Matte, d =>
        {
            var c = Mix(Rgb(0xC4D636), Rgb(0xE2EE5A), Fbm(d * 24, 2, 96) * 0.5f + 0.5f);
            var lon = Lon(d);
            // The seam swings twice above and below the equator in a turn, by up to 0.7 radians:
            // at a longitude of 45 degrees it is at its full 0.7.
            var seamLat = 0.7f * MathF.Sin(2 * lon) * MathF.Cos(0.3f * MathF.Sin(4 * lon));
            var off = MathF.Abs(Lat(d) - seamLat) * MathF.Sqrt(1 + MathF.Pow(1.4f * MathF.Cos(2 * lon), 2) * 0.6f);
            return Mix(c, Rgb(0xFAFAF2), 1 - Smooth(0.07f, 0.095f, off));
        });

        Vector3[] seams = [new(0.2f, 1, 0.5f), new(1, 0.1f, -0.4f)];
        add("zombie", SkinFinish.Matte, d =>
        {
            var c = Mix(Rgb(0x7EA35D), Rgb(0x9CC27A), Fbm(d * 3, 3, 97) * 0.5f + 0.5f);
            c = Mix(c, Rgb(0x556F3C), Smooth(0.2f, 0.35f, Fbm(d * 2, 3, 98)));
            foreach (var axis in seams)
            {
                var n = Vector3.Normalize(axis);
                var line = Ring(d, n, 1.6f, 0.5f);
                var (_, turn) = Around(d, n);
                // Forty stitches to the turn, multiplied by a wider ring on the same axis so that
                // they show only as short ticks across the seam.
                var ticks = Band(turn / (2 * MathF.PI) * 40, 0.25f, 0.03f) * Ring(d, n, 7, 0.8f);
                c = Mix(c, Rgb(0x2B2230), MathF.Max(line, ticks));
            }
            return c;
        });

        add("quorvelViolet", SkinFinish.Glossy, d =>
        {
            var c = Mix(Rgb(0x4A1FB0), Rgb(0x9D6BFF), d.Y * 0.5f + 0.5f);
            // Distance in latitude from a wave with three whole periods to the turn, so the gold
            // line closes on itself.
            var wave = MathF.Abs(Lat(d) - 0.22f * MathF.Sin(Lon(d) * 3));
            c = Mix(c, Rgb(0xFFC94A), 1 - Smooth(0.09f, 0.11f, wave));
            // Longitude 180 with the latitude negated is the exact opposite point, so the two
            // rings sit across the ball from each other.
            var ring = MathF.Max(Scatter.Place(d, At(0, 42), 16, DecalShapes.Ring), Scatter.Place(d, At(180, -42), 16, DecalShapes.Ring));
            return Mix(c, Rgb(0xFFC94A), ring);
        });

        var champStars = new Scatter(DecalShapes.Star, 40, 4.5f, seed: 99, sizeSpread: 0.05f, turn: 0);
        add("quorvelChamp", SkinFinish.Metal, d =>
        {
            var c = Mix(Rgb(0xD99A1A), Rgb(0xFFD65A), Fbm(d * 3, 2, 99) * 0.5f + 0.5f);
            var band = Ring(d, Up, 18);
            c = Mix(c, Rgb(0x1C2F74), band);
            // Stars are scattered over the whole ball; multiplying by band keeps only those on the
            // blue belt.
            c = Mix(c, Rgb(0xFFFFFF), champStars.Cover(d, out _) * band);
            return Mix(c, Rgb(0x8A5A00), MathF.Max(Scatter.Place(d, At(0, 38), 22, DecalShapes.Crown), Scatter.Place(d, At(180, -38), 22, DecalShapes.Crown, 180)));
        });

        var sparkles = new Scatter(DecalShapes.Sparkle, 22, 6, seed: 100, sizeSpread: 0.4f);
        add("Ball_101", SkinFinish.Glossy, d =>
        {
            // The hue can leave 0 to 1: straight down it is -0.55 before the noise. Hsv has to
            // take such values.
            var hue = d.X * 0.35f + d.Y * 0.55f + Fbm(d * 1.5f, 3, 100) * 0.7f;
            var c = Hsv(hue, 0.5f, 1);
            return Mix(c, Rgb(0xFFFFFF), sparkles.Cover(d, out _));
        });
    }
}
