/*
 * Registers the skins from "tile" to "redStars" by passing each one's name, finish and colour
 * function to the add callback. Build calls this once, between AddFrom40 and AddFrom80, and the
 * callback adds to a dictionary, so a repeated name throws and the order of the calls is the order
 * of the collection. A colour function takes a direction d on the ball and returns its colour,
 * painting from the base outwards so that later layers cover earlier ones. Scatters and palettes
 * are made outside the functions and captured, so they are built once and shared by every point
 * that is coloured.
 */
using static Rollgate.Art.Skins.Looks;
using static Rollgate.Art.Skins.SkinMath;
using static Rollgate.Art.Skins.SkinNoise;

namespace Rollgate.Art.Skins;

public static partial class SkinRecipes
{
    private static void AddFrom60(Action<string, SkinFinish, Func<Vector3, Vector3>> add)
    {
        add("tile", SkinFinish.Glossy, d =>
        {
            var cell = Cube(d, 4);
            var c = ((cell.I + cell.J + cell.Face) & 1) == 0 ? Rgb(0xF4F7FA) : Rgb(0x2BB3B1);
            // Grey grout fills the cell up to an inset of 0.02 and gives way fully to the tile by
            // 0.045.
            return Mix(Rgb(0xA9B4BF), c, Smooth(0.02f, 0.045f, cell.Inset));
        });

        var chevrons = new Scatter(DecalShapes.Chevron, 44, 7.5f, seed: 61, sizeSpread: 0.1f, turn: 0);
        add("velocity", SkinFinish.Glossy, d =>
        {
            var c = Mix(Rgb(0x101216), Rgb(0x2A2E36), Smooth(-1, 1, d.Y));
            return Mix(c, Rgb(0xFFD23F), chevrons.Cover(d, out _));
        });

        add("pulsing", SkinFinish.Glow, d =>
        {
            // The sign of d.X picks one of two opposite axes, so the rings are centred on both
            // sides of the ball and not on one alone.
            var (distance, _) = Around(d, d.X < 0 ? Front : -Front);
            var t = distance / (MathF.PI / 2) * 5;
            // The sine moves the band's setting between 0.25 and 0.45 as t grows, which keeps the
            // rings from being evenly spaced.
            var ring = Band(t, 0.35f + 0.1f * MathF.Sin(t), 0.08f);
            return Mix(Rgb(0xFF2D7F), Rgb(0xFFC8E0), ring);
        });

        add("speed", SkinFinish.Glossy, d =>
        {
            var c = Rgb(0xF4F5F7);
            // Angle in degrees from the great circle at right angles to Right. The clamp matters
            // because rounding can push the dot product just past 1, where Asin gives NaN.
            var off = MathF.Asin(Math.Clamp(Vector3.Dot(d, Right), -1, 1)) * 180 / MathF.PI;
            // Two stripes centred 9 degrees either side of the middle, each solid for 4.5 degrees
            // both ways: from 4.5 to 13.5 and its mirror image.
            var stripes = MathF.Max(1 - Smooth(4.5f, 5.5f, MathF.Abs(off - 9)), 1 - Smooth(4.5f, 5.5f, MathF.Abs(off + 9)));
            c = Mix(c, Rgb(0xE8283C), stripes);
            c = Mix(c, Rgb(0x1E1E1E), 1 - Smooth(0.8f, 1.4f, MathF.Abs(off)));
            // Multiplying by 1 - stripes hides the dark ring wherever a red stripe runs, so the
            // stripes seem to pass over it.
            return Mix(c, Rgb(0x1E1E1E), Ring(d, Up, 2.5f, 0.6f) * (1 - stripes));
        });

        add("lateNight", SkinFinish.Glossy, d =>
        {
            var c = Mix(Rgb(0x4A2A7A), Rgb(0x0B1238), Smooth(-0.6f, 0.8f, d.Y));
            // The second factor fades the stars out towards the horizon and leaves none below a
            // d.Y of -0.2.
            c = Mix(c, Rgb(0xFFFFFF), Starfield(d, 14, 64) * Smooth(-0.2f, 0.2f, d.Y));
            c = Mix(c, Rgb(0xFFF0B0), Scatter.Place(d, At(-28, 28), 15, DecalShapes.Crescent, 20));
            var columns = 40f;
            // Longitude from -pi to pi becomes 0 to 40, so each building is 9 degrees wide.
            var x = (Lon(d) / (2 * MathF.PI) + 0.5f) * columns;
            var column = (int)MathF.Floor(x);
            // The double remainder brings any column into 0 to 39: 40 becomes 0 and -1 becomes 39,
            // so both sides of the seam agree on a height.
            var height = -22 + 16 * Random(((column % 40) + 40) % 40, 1, 0, 64);
            var lat = Lat(d) * 180 / MathF.PI;
            if (lat < height)
            {
                c = Rgb(0x0A0A1E);
                var wx = Frac(x * 3);
                var wy = Frac(lat / 2.2f);
                // Flooring the same products whose fractions place the window gives the whole
                // window a single random value, so it is lit or dark as one.
                var lit = Random((int)MathF.Floor(x * 3), (int)MathF.Floor(lat / 2.2f), 2, 64) > 0.6f;
                // Only the middle 40 percent of each cell is glass. Below -70 degrees the columns
                // crowd together at the pole, so no windows are drawn there.
                if (lit && wx > 0.3f && wx < 0.7f && wy > 0.3f && wy < 0.7f && lat > -70) c = Rgb(0xFFD36B);
            }
            return c;
        });

        add("obscureWater", SkinFinish.Satin, d =>
        {
            var warp = new Vector3(Fbm(d * 2, 2, 65)) * 0.6f;
            var cell = Voronoi(d * 4.5f + warp, 65);
            // The edges are given in reverse, so this is 1 on a cell border and falls to 0 at a
            // distance of 0.09.
            var caustic = Smooth(0.09f, 0.0f, cell.Edge);
            var c = Mix(Rgb(0x042B35), Rgb(0x0A4A58), Fbm(d * 2.5f, 3, 66) * 0.5f + 0.5f);
            return Mix(c, Rgb(0x2AA3B3), caustic * 0.8f);
        });

        add("pinkRush", SkinFinish.Glossy, d =>
        {
            var c = Mix(Rgb(0xFF1F8A), Rgb(0xFF5FAE), d.Y * 0.5f + 0.5f);
            var t = Helix(d, 12, 0.45f);
            var lon = (Lon(d) / (2 * MathF.PI) + 0.5f) * 9;
            var dash = Band(lon + Random((int)MathF.Floor(t * 12), 0, 0, 66) * 0.4f + t, 0.55f, 0.04f);
            // This line and the white one below share dash, so both break at the same places.
            c = Mix(c, Rgb(0xFFB3D7), Band(t, 0.18f, 0.03f) * dash);
            return Mix(c, Rgb(0xFFFFFF), Band(t + 0.5f, 0.06f, 0.02f) * dash);
        });

        add("energy", SkinFinish.Glow, d =>
        {
            var c = Mix(Rgb(0x0A1E7A), Rgb(0x1F5BFF), Fbm(d * 2, 3, 67) * 0.5f + 0.5f);
            var arc = Ridged(d * 2.4f, 3, 68);
            c = Mix(c, Rgb(0x6FD8FF), Smooth(0.82f, 0.93f, arc));
            // Starts about where the light blue is complete, so the near-white core keeps a blue
            // rim: an arc of 0.9 is mostly blue with no white yet.
            return Mix(c, Rgb(0xF0FCFF), Smooth(0.92f, 0.98f, arc));
        });

        Vector3[] beams = [new(0.3f, 1, 0.1f), new(1, 0.2f, 0.6f), new(-0.2f, 0.4f, 1), new(0.8f, -0.7f, 0.3f), new(-0.6f, 0.1f, -0.9f)];
        ReadOnlySpan<uint> neon = [0xFF2A4D, 0x39FF7A, 0x3FA9FF, 0xFF2A4D, 0x39FF7A];
        // A lambda can't capture a span, hence the array. Colours pair with beams by index, so the
        // two lists must stay equally long.
        var neonPalette = neon.ToArray();
        add("laser", SkinFinish.Glow, d =>
        {
            var c = Rgb(0x07070B);
            for (var i = 0; i < beams.Length; i++)
            {
                var glow = Ring(d, beams[i], 7, 4) * 0.35f;
                var core = Ring(d, beams[i], 1.6f, 0.6f);
                c = Mix(c, Rgb(neonPalette[i]), glow);
                c = Mix(c, Mix(Rgb(neonPalette[i]), Rgb(0xFFFFFF), 0.5f), core);
            }
            return c;
        });

        add("cosmo", SkinFinish.Glow, d =>
        {
            var c = Mix(Rgb(0x0C0630), Rgb(0x2A1460), Fbm(d * 2, 4, 69) * 0.5f + 0.5f);
            c = Mix(c, Rgb(0xFFFFFF), Starfield(d, 20, 69));
            var axis = d.X < 0 ? Front : -Front;
            var (distance, _) = Around(d, axis);
            var arms = Band(Swirl(d, axis, 2, 1.6f), 0.35f, 0.25f);
            // Falls off exponentially from the centre: 1 at the axis, about 0.11 at a distance of
            // 1.
            var fade = MathF.Exp(-distance * 2.2f);
            c = Mix(c, Rgb(0xC77DFF), arms * fade * 1.3f);
            return Mix(c, Rgb(0xFFF0FA), MathF.Exp(-distance * 9));
        });

        add("intensity", SkinFinish.Glossy, d =>
        {
            var axis = d.X < 0 ? Front : -Front;
            var (distance, turn) = Around(d, axis);
            // Fourteen is a whole number, so the rays meet cleanly where the turn wraps round.
            var ray = Band(turn / (2 * MathF.PI) * 14, 0.5f, 0.02f);
            var c = Mix(Rgb(0xFF7A00), Rgb(0xFFC400), ray);
            c = Mix(c, Rgb(0xE5261E), 1 - Smooth(0.36f, 0.39f, distance));
            // The small disc goes on after the larger red one, which would otherwise hide it.
            return Mix(c, Rgb(0xFFE27A), 1 - Smooth(0.15f, 0.18f, distance));
        });

        var specks = new Scatter(DecalShapes.Circle, 14, 2.2f, seed: 71, sizeSpread: 0.5f);
        var amberBubbles = new Scatter(DecalShapes.Bubble, 18, 3.2f, seed: 72, sizeSpread: 0.4f);
        add("amber", SkinFinish.Glossy, d =>
        {
            var swirl = Fbm(d * 1.8f + new Vector3(Fbm(d * 2, 2, 71)) * 1.2f, 4, 72);
            var c = Mix(Rgb(0xC87612), Rgb(0xF6B940), swirl * 0.6f + 0.5f);
            c = Mix(c, Rgb(0x4A2A0C), specks.Cover(d, out _));
            return Mix(c, Rgb(0xFFE7A8), amberBubbles.Cover(d, out _) * 0.8f);
        });

        var bigDots = new Scatter(DecalShapes.Circle, 22, 11, seed: 73, sizeSpread: 0.1f);
        add("poke", SkinFinish.Glossy, d => Mix(Rgb(0x17B3A8), Rgb(0xFFD84A), bigDots.Cover(d, out _)));

        add("slime", SkinFinish.Glossy, d =>
        {
            var columns = 14f;
            var x = (Lon(d) / (2 * MathF.PI) + 0.5f) * columns + Fbm(d * 3, 2, 74) * 0.3f;
            var column = (int)MathF.Floor(x);
            var local = x - column - 0.5f;
            // The noise added to x can carry it past either end, so the column is wrapped into 0
            // to 13 before it picks a length.
            var length = 0.3f + 0.4f * Random(((column % 14) + 14) % 14, 0, 0, 74);
            var fromTop = 0.5f - Lat(d) / MathF.PI;
            // A rounded tip at the end of the drip. The 2.5 flattens it: 0.36 across the column
            // but only 0.144 along it.
            var blob = new Vector2(local, (fromTop - length) * 2.5f).Length() < 0.36f;
            // Goo is the union of a cap, a strip down the column and the tip. The cap ends at
            // 0.28, short of the least length of 0.3, so every drip hangs below it.
            var goo = fromTop < 0.28f || (MathF.Abs(local) < 0.26f && fromTop < length) || blob;
            var bright = Mix(Rgb(0x7BE03A), Rgb(0xB6FF5A), Fbm(d * 4, 2, 75) * 0.5f + 0.5f);
            return goo ? bright : Mix(Rgb(0x2B3F10), Rgb(0x44601C), Fbm(d * 5, 2, 76) * 0.5f + 0.5f);
        });

        add("lightSpeed", SkinFinish.Glow, d =>
        {
            var axis = d.X < 0 ? Front : -Front;
            var (distance, turn) = Around(d, axis);
            var bins = 90f;
            var x = (turn / (2 * MathF.PI) + 0.5f) * bins;
            var bin = (int)MathF.Floor(x);
            var r = Random(bin, 0, 0, 75);
            var start = 0.15f + 0.9f * Random(bin, 1, 0, 75);
            // Brightness is a tent over the bin, 1 in the middle and 0 at its sides: x = 12.25
            // gives 0.5. The one value r decides whether the bin has a streak, how long it is and
            // how white.
            var streak = r > 0.45f && distance > start && distance < start + 0.5f + r * 0.5f ? 1 - MathF.Abs(x - bin - 0.5f) * 2 : 0;
            var c = Mix(Rgb(0x020620), Rgb(0x0E1F5C), 1 - distance / MathF.PI);
            c = Mix(c, Mix(Rgb(0x7FD2FF), Rgb(0xFFFFFF), r), Smooth(0.2f, 0.8f, streak));
            return Mix(c, Rgb(0xE8F6FF), MathF.Exp(-distance * 10));
        });

        add("pureEvil", SkinFinish.Satin, d =>
        {
            var c = Mix(Rgb(0x6E0616), Rgb(0xB0122A), Fbm(d * 2.5f, 3, 76) * 0.5f + 0.5f);
            var thorn = Ridged(d * 1.5f, 3, 77);
            return Mix(c, Rgb(0x0A0204), Smooth(0.62f, 0.76f, thorn));
        });

        add("distortion", SkinFinish.Glossy, d =>
        {
            var t = Lat(d) / MathF.PI * 9 + Fbm(d * 1.6f, 3, 78) * 2.4f;
            return Mix(Rgb(0x121212), Rgb(0xF6F6F6), Band(t, 0.5f, 0.05f));
        });

        add("greenDistortion", SkinFinish.Glossy, d =>
        {
            // The noise is sampled from d, not from longitude, and the 12 is whole, so the stripes
            // join up at the seam.
            var t = (Lon(d) / (2 * MathF.PI) + 0.5f) * 12 + Fbm(d * 2.2f, 3, 79) * 2.8f;
            return Mix(Rgb(0x0B2E0B), Rgb(0x86FF3A), Band(t, 0.5f, 0.05f));
        });

        add("water", SkinFinish.Glossy, d =>
        {
            // The 6 must stay whole for the ripple to close on itself after a full turn of
            // longitude.
            var t = Lat(d) / MathF.PI * 7 + 0.18f * MathF.Sin(Lon(d) * 6 + Lat(d) * 4);
            var c = Mix(Rgb(0x2AA8D8), Rgb(0x8FE0F5), Band(t, 0.55f, 0.12f));
            return Mix(c, Rgb(0xFFFFFF), Band(t + 0.05f, 0.07f, 0.025f));
        });

        var whiteStars = new Scatter(DecalShapes.Star, 26, 9, seed: 80, sizeSpread: 0.3f);
        add("redStars", SkinFinish.Glossy, d => Mix(Rgb(0xD62839), Rgb(0xFFFFFF), whiteStars.Cover(d, out _)));
    }
}
