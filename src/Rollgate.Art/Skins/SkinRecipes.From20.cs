/*
 * Registers skins whose patterns lean on angles around a centre, such as dials, spirals, eyes and
 * drips, besides noise and scattered shapes. Each add call passes a colour function that runs
 * later, once per place on the ball, and takes nothing but the direction d. What does not depend
 * on d, the palettes and Scatter objects, is prepared beforehand and captured read-only. The
 * functions build a base colour first and lay details over it, either by mixing with a weight or
 * by returning early.
 */
using static Rollgate.Art.Skins.Looks;
using static Rollgate.Art.Skins.SkinMath;
using static Rollgate.Art.Skins.SkinNoise;

namespace Rollgate.Art.Skins;

public static partial class SkinRecipes
{
    private static void AddFrom20(Action<string, SkinFinish, Func<Vector3, Vector3>> add)
    {
        add("lightFire", SkinFinish.Satin, d =>
        {
            // Without noise, rise goes from 0 at the top pole through 0.75 at the equator to 1.5
            // at the bottom, so the hottest colours sit low and the noise shapes the tongues.
            var rise = (0.5f - Lat(d) / MathF.PI) * 1.5f + Fbm(d * 3.5f + new Vector3(0, d.Y * 2, 0), 4, 20) * 0.55f;
            // The limits are tested from the highest down; in another order the lower limit would
            // swallow the colours above it. The returns leave hard edges between flames.
            if (rise > 1.05f) return Rgb(0xFF5A1F);
            if (rise > 0.85f) return Rgb(0xFF8F1F);
            if (rise > 0.68f) return Rgb(0xFFC93C);
            return Mix(Rgb(0xFFF6D8), Rgb(0xFFE7A0), Smooth(0.2f, 0.68f, rise));
        });

        var circusDots = new Scatter(DecalShapes.Star, 14, 5.5f, seed: 21, sizeSpread: 0.05f);
        add("circus", SkinFinish.Glossy, d =>
        {
            var gore = Band((Lon(d) / (2 * MathF.PI) + 0.5f) * 10, 0.5f, 0.01f);
            var c = Mix(Rgb(0xFFF8F0), Rgb(0xE53935), gore);
            var band = Ring(d, Up, 22);
            c = Mix(c, Rgb(0xFFC531), band);
            var lon = (Lon(d) / (2 * MathF.PI) + 0.5f) * 14;
            // Latitude is divided by the width of one of the 14 dot cells, so both coordinates use
            // the same unit and the dots come out round at the equator.
            var dot = Smooth(0.28f, 0.2f, new Vector2(Frac(lon) - 0.5f, Lat(d) / (2 * MathF.PI / 14)).Length());
            // Multiplying by band keeps the dots from spilling off the yellow belt.
            return Mix(c, Rgb(0x1E4FBF), dot * band);
        });

        add("deepSpace", SkinFinish.Glossy, d =>
        {
            var c = Rgb(0x040820);
            var cloud = Fbm(d * 2.2f, 5, 22);
            c = Mix(c, Rgb(0x5B2A86), Smooth(0, 0.45f, cloud) * 0.8f);
            c = Mix(c, Rgb(0x1B6E8C), Smooth(0.05f, 0.5f, Fbm(d * 2.6f + new Vector3(3), 4, 23)) * 0.6f);
            // The stars go on last, so the clouds do not dim them.
            return Mix(c, Rgb(0xFFFFFF), Starfield(d, 18, 22));
        });

        add("blackMagic", SkinFinish.Glow, d =>
        {
            var smoke = Fbm(d * 2.4f, 4, 23);
            var c = Mix(Rgb(0x0E0614), Rgb(0x3A1656), Smooth(0, 0.6f, smoke));
            var axis = d.X < 0 ? Front : -Front;
            var (distance, turn) = Around(d, axis);
            var ring = MathF.Max(Smooth(0.03f, 0.01f, MathF.Abs(distance - 0.62f)), Smooth(0.025f, 0.008f, MathF.Abs(distance - 0.82f)));
            // Twelve short marks, held between 0.64 and 0.8 so that they fill the gap between the
            // rings at 0.62 and 0.82.
            var ticks = Smooth(0.9f, 0.97f, MathF.Cos(turn * 12)) * (distance > 0.64f && distance < 0.8f ? 1 : 0);
            var star = 0f;
            for (var k = 0; k < 3; k++)
            {
                // Three lines across the inner circle, a triangle's sides.
                var a = turn - k * 2 * MathF.PI / 3;
                // distance * cos(a) is the reach along one direction, so holding it at 0.31 draws
                // a line. As 0.31 is half of 0.62, the three lines meet on the inner ring; a
                // change to one number needs the other changed too.
                star = MathF.Max(star, Smooth(0.025f, 0.01f, MathF.Abs(distance * MathF.Cos(a) - 0.31f)) * (distance < 0.62f ? 1 : 0));
            }
            return Mix(c, Rgb(0xC07BFF), MathF.Max(ring, MathF.Max(ticks, star)));
        });

        // The order matters: latitude walks through this list from end to end, so the repeated
        // blues make the shade brighten and then darken again.
        ReadOnlySpan<uint> blues = [0x0B2D6B, 0x1446A0, 0x1E63D6, 0x3A86F0, 0x74AEFF, 0xB5D6FF, 0x74AEFF, 0x3A86F0, 0x1E63D6];
        var bluePalette = blues.ToArray();
        add("ImBlue", SkinFinish.Glossy, d =>
        {
            // The wave has four whole periods around the ball, so it closes at the meridian. It
            // can push t past the ends: at the upper pole up to about 1.03.
            var t = (Lat(d) + 0.1f * MathF.Sin(Lon(d) * 4)) / MathF.PI + 0.5f;
            // Clamping takes care of that overshoot, and the factor 0.999 keeps the pick below 1,
            // inside the last colour.
            return Pick(bluePalette, Clamp01(t) * 0.999f);
        });

        ReadOnlySpan<uint> greens = [0x1E7D3A, 0x2A9D4B, 0x3DB85C, 0x248F44];
        var greenPalette = greens.ToArray();
        add("dragonScales", SkinFinish.Satin, d =>
        {
            var (shade, edge, id) = Scales(d, 18, 14);
            // The shade scales each scale's own green between 0.65 and 1.1, so the palette colour
            // stays recognisable.
            var c = Pick(greenPalette, id) * (0.65f + 0.45f * shade);
            return Mix(Rgb(0x0C3D1C), c, Smooth(0.01f, 0.05f, edge));
        });

        var loops = new Scatter(DecalShapes.Ring, 44, 10, seed: 26, sizeSpread: 0.4f);
        add("loopy", SkinFinish.Glossy, d =>
        {
            var a = loops.Cover(d, out var id);
            // The id of the covering ring serves directly as its hue, so no palette is needed.
            return Mix(Rgb(0xCFF3E6), Hsv(id, 0.8f, 0.92f), a);
        });

        add("timeStone", SkinFinish.Satin, d =>
        {
            // Noise runs almost five times faster along Y than along the other axes, which
            // flattens it into layers like sandstone.
            var grain = Fbm(d * new Vector3(3, 14, 3), 3, 27);
            var c = Mix(Rgb(0xB88A58), Rgb(0xDDB787), grain * 0.5f + 0.5f);
            var axis = d.X < 0 ? Front : -Front;
            var (distance, turn) = Around(d, axis);
            // Replaces the stone inside the dial; rim, ticks and hands are mixed over it
            // afterwards.
            if (distance < 0.62f) c = Mix(Rgb(0xF4E3C1), Rgb(0xE9D2A4), distance / 0.62f);
            var rim = Smooth(0.035f, 0.015f, MathF.Abs(distance - 0.64f));
            var ticks = Smooth(0.96f, 0.99f, MathF.Cos(turn * 12)) * (distance > 0.48f && distance < 0.6f ? 1 : 0);
            // Adding 0.5, taking the fraction and subtracting 0.5 wraps the angle from the hand to
            // within half a turn either way; at turn = 2.2 it is 0. Multiplying by distance keeps
            // the hand equally wide along its length instead of opening like a wedge.
            var hourHand = Smooth(0.05f, 0.025f, MathF.Abs(Frac((turn - 2.2f) / (2 * MathF.PI) + 0.5f) - 0.5f) * distance * 6)
                * (distance < 0.32f ? 1 : 0);
            // Longer than the hour hand, 0.46 against 0.32, and thinner; it ends before the ticks
            // begin at 0.48.
            var minuteHand = Smooth(0.04f, 0.02f, MathF.Abs(Frac((turn - 0.5f) / (2 * MathF.PI) + 0.5f) - 0.5f) * distance * 6)
                * (distance < 0.46f ? 1 : 0);
            c = Mix(c, Rgb(0x5A3A1A), MathF.Max(rim, MathF.Max(ticks, MathF.Max(hourHand, minuteHand))));
            // The hub comes last to cover the point where the hands meet.
            return Mix(c, Rgb(0xE8B93A), Smooth(0.06f, 0.04f, distance));
        });

        add("matrix", SkinFinish.Glow, d =>
        {
            var cell = Cube(d, 14);
            var id = cell.Id(28);
            // Cells up to 0.5 stay dim at 0.12; above that the light climbs from 0.35 to 1. An id
            // of 0.75 gives 0.35 + 0.65 * 0.5 = 0.675.
            var lit = id > 0.5f ? 0.35f + 0.65f * (id - 0.5f) * 2 : 0.12f;
            var pixel = Smooth(0.08f, 0.14f, cell.Inset);
            return Mix(Rgb(0x02100A), Rgb(0x2BFF88) * lit, pixel);
        });

        ReadOnlySpan<uint> joyColours = [0xFF4F8B, 0x2EC4F1, 0x8A5CF6, 0x2ECC71, 0xFF8A1F];
        var joyPalette = joyColours.ToArray();
        var confetti = new Scatter(DecalShapes.Diamond, 60, 5.5f, seed: 29, turn: 90);
        add("joy", SkinFinish.Glossy, d =>
        {
            var a = confetti.Cover(d, out var id);
            return Mix(Rgb(0xFFD93D), Pick(joyPalette, id), a);
        });

        add("marble", SkinFinish.Glossy, d =>
        {
            var warp = new Vector3(Fbm(d * 1.3f, 3, 30), Fbm(d * 1.3f + new Vector3(2), 3, 31), 0) * 1.4f;
            var vein = Ridged(d * 1.8f + warp, 4, 32);
            var c = Mix(Rgb(0xF4F2EE), Rgb(0xDAD8D6), Fbm(d * 3, 3, 33) * 0.5f + 0.5f);
            // Only ridges above 0.72 show, which leaves thin veins on a mostly pale stone.
            return Mix(c, Rgb(0x6E727C), Smooth(0.72f, 0.95f, vein));
        });

        ReadOnlySpan<uint> lolly = [0xFF5A5F, 0xFF9F1C, 0xFFE066, 0x5CD67A, 0x4EA8FF, 0xB07BFF];
        var lollyPalette = lolly.ToArray();
        add("lollipop", SkinFinish.Glossy, d =>
        {
            var (distance, turn) = Around(d, d.X < 0 ? Front : -Front);
            // A full turn adds exactly 6, so the six arms close up. The square root changes
            // fastest near the centre, where the spiral therefore winds tightest.
            var x = (turn / (2 * MathF.PI) + MathF.Sqrt(distance) * 1.4f) * 6;
            // The C# remainder keeps the sign of its left side, so 6 is added and the remainder
            // taken again: -1 becomes 5, not an index below zero.
            var arm = ((int)MathF.Floor(x) % 6 + 6) % 6;
            var edge = Smooth(0.04f, 0.1f, MathF.Min(Frac(x), 1 - Frac(x)));
            return Mix(Rgb(0xFFFFFF), Rgb(lollyPalette[arm]), edge);
        });

        ReadOnlySpan<uint> reds = [0xB3122E, 0xD11A3A, 0x8F0E25];
        var redPalette = reds.ToArray();
        add("dragonZ", SkinFinish.Glossy, d =>
        {
            var (shade, edge, id) = Scales(d, 22, 16);
            var c = Mix(Rgb(0x4A0612), Pick(redPalette, id) * (0.7f + 0.4f * shade), Smooth(0.01f, 0.05f, edge));
            var p = Scatter.Local(d, Front, 30);
            // Below 1 inside an upright oval: it reaches 1 in Y but only about 0.87 in X.
            var iris = p.X * p.X / 0.75f + p.Y * p.Y;
            if (iris < 1)
            {
                var eye = Mix(Rgb(0xFFE066), Rgb(0xF08A00), MathF.Sqrt(iris));
                // The pupil is 0.16 wide to each side at the middle and narrows to nothing at Y =
                // ±1.
                var slit = MathF.Abs(p.X) < 0.16f * (1 - p.Y * p.Y) ? 1 : 0;
                // The dark rim is mixed over eye and pupil and is complete at iris = 1, so the eye
                // ends without a bright edge against the scales.
                c = Mix(Mix(eye, Rgb(0x120404), slit), Rgb(0x2A0508), Smooth(0.85f, 1, iris));
            }
            return c;
        });

        var notes = new Scatter(DecalShapes.Note, 22, 11, seed: 33, turn: 15);
        add("music", SkinFinish.Glossy, d =>
        {
            var c = Rgb(0xFFF6E5);
            var lat = Lat(d) * 180 / MathF.PI;
            var staff = 0f;
            for (var k = -2; k <= 2; k++) staff = MathF.Max(staff, Smooth(0.6f, 0.2f, MathF.Abs(lat - k * 5 - 40)));
            for (var k = -2; k <= 2; k++) staff = MathF.Max(staff, Smooth(0.6f, 0.2f, MathF.Abs(lat - k * 5 + 40)));
            c = Mix(c, Rgb(0x9AA0B8), staff);
            return Mix(c, Rgb(0x22305C), notes.Cover(d, out _));
        });

        add("lava", SkinFinish.Glow, d =>
        {
            // Noise moves the lookup point before the cells are found, so their borders come out
            // bent instead of straight.
            var cell = Voronoi(d * 4.2f + new Vector3(Fbm(d * 3, 2, 34)) * 0.5f, 34);
            var hot = Mix(Rgb(0xFFD23A), Rgb(0xFF6A10), Smooth(0, 0.55f, cell.F1));
            return Mix(Rgb(0x5E0C08), hot, Smooth(0.05f, 0.11f, cell.Edge));
        });

        var vioDots = new Scatter(DecalShapes.Circle, 36, 2.6f, seed: 35, sizeSpread: 0.3f);
        add("vio", SkinFinish.Glossy, d =>
        {
            var c = Mix(Rgb(0x6E2BC8), Rgb(0xB37CFF), d.Y * 0.5f + 0.5f);
            c = Mix(c, Rgb(0xFFFFFF), Ring(d, Up, 14));
            // A narrower violet ring over the white one leaves two white stripes with a violet
            // line between them.
            c = Mix(c, Rgb(0x6E2BC8), Ring(d, Up, 4));
            return Mix(c, Rgb(0xF3E8FF), vioDots.Cover(d, out _));
        });

        add("scarl", SkinFinish.Glossy, d =>
        {
            var t = Helix(d, 16, -0.7f);
            return Mix(Rgb(0xDA2A40), Rgb(0x8E1224), Band(t, 0.3f, 0.04f));
        });

        add("imagine", SkinFinish.Satin, d =>
        {
            var f = Fbm(d * 1.6f, 5, 37);
            var c = Mix(Rgb(0xBFD9FF), Rgb(0xFFC6E0), Smooth(-0.3f, 0.2f, f));
            c = Mix(c, Rgb(0xDCC8FF), Smooth(0.15f, 0.45f, f));
            return Mix(c, Rgb(0xFFFFFF), Smooth(0.25f, 0.5f, Fbm(d * 2.4f + new Vector3(4), 4, 38)));
        });

        var bolts = new Scatter(DecalShapes.Bolt, 16, 19, seed: 38, turn: 35);
        add("lightning", SkinFinish.Glossy, d =>
        {
            var c = Mix(Rgb(0x2A3E78), Rgb(0x5A72B8), Fbm(d * 2.5f, 4, 39) * 0.5f + 0.5f);
            return Mix(c, Rgb(0xFFE14D), bolts.Cover(d, out _));
        });

        add("bloodyMary", SkinFinish.Glossy, d =>
        {
            var columns = 18f;
            var x = (Lon(d) / (2 * MathF.PI) + 0.5f) * columns;
            var column = (int)MathF.Floor(x);
            var local = x - column - 0.5f;
            // The remainder makes column 18, met at the very end of the longitude range, use the
            // same random length as column 0. Lengths run from 0.18 to 0.63 of the way from pole
            // to pole.
            var length = 0.18f + 0.45f * Random(column % (int)columns, 0, 0, 39);
            var fromTop = 0.5f - Lat(d) / MathF.PI;
            // Over the last 0.1 of its length a drip narrows from 0.32 to 0.16 on each side, which
            // sets off the drop at its end.
            var width = 0.32f * (1 - Smooth(length - 0.1f, length, fromTop) * 0.5f);
            // The vertical distance counts three times, so the drop reaches 0.1 of the
            // pole-to-pole height past the drip's end.
            var tip = new Vector2(local, (fromTop - length) * 3).Length() < 0.3f;
            // The cap above 0.14 joins all columns; since the shortest drip is 0.18 long, each one
            // shows below it.
            var drip = fromTop < 0.14f || (MathF.Abs(local) < width && fromTop < length) || tip;
            return drip ? Rgb(0x5A0615) : Mix(Rgb(0xB0122E), Rgb(0xD8263F), d.Y * -0.5f + 0.5f);
        });
    }
}
