/*
 * Registers skins drawn from stripes, tiles, noise and scattered shapes. The method runs through
 * once and hands each skin's name, finish and colour function to the add callback; the colour work
 * happens later, whenever a painter calls that function with a unit vector d. Palettes and Scatter
 * objects are made during registration and captured, so calls on several threads share them and
 * must only read them. Inside a colour function layers are mixed from the bottom up, so the order
 * of the Mix calls decides what covers what.
 */
using static Rollgate.Art.Skins.Looks;
using static Rollgate.Art.Skins.SkinMath;
using static Rollgate.Art.Skins.SkinNoise;

namespace Rollgate.Art.Skins;

public static partial class SkinRecipes
{
    private static void AddFrom0(Action<string, SkinFinish, Func<Vector3, Vector3>> add)
    {
        add("lightBlue", SkinFinish.Glossy, d => Mix(Rgb(0x2F95E8), Rgb(0x8FD9FF), d.Y * 0.5f + 0.5f));

        ReadOnlySpan<uint> mandalaRings = [0xE8505B, 0xF9A03F, 0x1FA5A0, 0x7A3E9D, 0xF6D55C, 0x2D6CB5];
        // A lambda cannot capture a span, so the colours are copied to an array that the colour
        // function can hold.
        var mandalaPalette = mandalaRings.ToArray();
        add("mandala", SkinFinish.Satin, d =>
        {
            // The sign of d.X picks one of two opposite centres, so the same flower is drawn on
            // both halves of the ball.
            var axis = d.X < 0 ? Front : -Front;
            var (distance, turn) = Around(d, axis);
            // A quarter turn from the centre, π/2, gives r = 5.5: five whole rings and half of a
            // sixth.
            var r = distance / (MathF.PI / 2) * 5.5f;
            var ring = (int)r;
            var t = r - ring;
            // The petal count must be whole for the cosine to meet itself after a full turn; it
            // grows from 6 in ring 0 to 26 in ring 5.
            var petals = 6 + ring * 4;
            var wave = 0.5f + 0.5f * MathF.Cos(turn * petals);
            // The petal's outer edge lies at t = 0.2 between petals (wave 0) and at 0.85 on their
            // tips (wave 1), so a cream gap stays before the next ring.
            var inside = t < 0.2f + 0.65f * MathF.Pow(wave, 0.7f);
            if (r < 0.45f) return Rgb(0xF6D55C);
            if (!inside) return Rgb(0xFFF1D6);
            var c = Rgb(mandalaPalette[ring % mandalaPalette.Length]);
            return Mix(c, Rgb(0xFFF1D6), 0.25f * Smooth(0.1f, 0, MathF.Abs(t - 0.1f)));
        });

        add("armor", SkinFinish.Metal, d =>
        {
            var cell = Cube(d, 3);
            var steel = Rgb(0x8C99AA) * (0.9f + 0.2f * cell.Id());
            // Brightens the strip near Y = 0 by up to 25 percent and darkens the one near Y = 1 by
            // up to 15, which makes the plate look raised.
            var bevel = Smooth(0.12f, 0.02f, cell.Y) * 0.25f - Smooth(0.12f, 0.02f, 1 - cell.Y) * 0.15f;
            var c = steel * (1 + bevel);
            // Folding both coordinates to the nearer side lets one distance test draw a rivet in
            // all four corners, 0.13 in from each side.
            var rx = MathF.Min(cell.X, 1 - cell.X);
            var ry = MathF.Min(cell.Y, 1 - cell.Y);
            var rivet = new Vector2(rx - 0.13f, ry - 0.13f).Length();
            if (rivet < 0.055f) c = Mix(Rgb(0xDDE3EA), Rgb(0x6B7585), (rivet / 0.055f) * 0.8f);
            // The dark seam is mixed last, so it covers plate, bevel and rivet alike wherever the
            // inset is small.
            return Mix(Rgb(0x2C323B), c, Smooth(0.015f, 0.04f, cell.Inset));
        });

        add("candy", SkinFinish.Glossy, d =>
        {
            var t = Helix(d, 4, 1.1f);
            var red = Band(t, 0.5f, 0.02f);
            // Uses the same t as the red stripe, shifted by 0.62, so the thin line runs parallel
            // to it; red is mixed last and wins any overlap.
            var line = Band(t + 0.62f, 0.08f, 0.02f);
            return Mix(Mix(Rgb(0xFFF5F5), Rgb(0xFF9FB8), line), Rgb(0xE8284F), red);
        });

        add("corn", SkinFinish.Satin, d =>
        {
            var (shade, edge, id) = Scales(d, 26, 22);
            var kernel = Mix(Rgb(0xF2B300), Rgb(0xFFE066), shade * 0.8f + id * 0.2f);
            return Mix(Rgb(0xA86E00), kernel, Smooth(0.02f, 0.08f, edge));
        });

        ReadOnlySpan<uint> emeraldGreens = [0x0B7A5A, 0x12A37A, 0x1FC293, 0x0D8F6A, 0x33D6A6, 0x076048];
        var emeraldPalette = emeraldGreens.ToArray();
        add("emerald", SkinFinish.Glossy, d =>
        {
            var cell = Voronoi(d * 2.6f, 5);
            var c = Pick(emeraldPalette, cell.Id);
            return Mix(Rgb(0xB6F7DC), c, Smooth(0.01f, 0.035f, cell.Edge));
        });

        add("lead", SkinFinish.Metal, d =>
        {
            var cell = Voronoi(d * 8, 6);
            // Capping F1 at 1 keeps the factor from rising above 1.17 in the widest cells.
            var dimple = 0.82f + 0.35f * MathF.Min(1, cell.F1);
            return Rgb(0x5D636B) * dimple * (0.92f + 0.1f * Fbm(d * 6, 3, 6));
        });

        add("purpleRain", SkinFinish.Satin, d =>
        {
            var c = Mix(Rgb(0x8446D6), Rgb(0x341764), d.Y * 0.5f + 0.5f);
            var columns = 44f;
            // Turns longitude into a position among 44 columns; the whole part names the column
            // and local runs from -0.5 to 0.5 across it.
            var x = (Lon(d) / (2 * MathF.PI) + 0.5f) * columns;
            var column = (int)MathF.Floor(x);
            var local = x - column - 0.5f;
            // One random number per column both shifts its drops and sets their strength, so
            // neighbouring columns do not fall in step.
            var offset = Random(column, 0, 0, 7);
            var fall = Frac(Lat(d) / MathF.PI * 5 + offset * 3);
            // The three masks are multiplied, so a drop shows only where column width, drop length
            // and band all let it through.
            var drop = Smooth(0.16f, 0.08f, MathF.Abs(local)) * Smooth(0.5f, 0.3f, MathF.Abs(fall - 0.5f)) *
                Band(fall, 0.45f, 0.05f);
            return Mix(c, Rgb(0xE4CCFF), drop * (0.5f + 0.5f * offset));
        });

        // Built once and captured; made inside the lambda it would be built again for each texel.
        var hearts = new Scatter(DecalShapes.Heart, 26, 12, seed: 8);
        add("love", SkinFinish.Glossy, d =>
        {
            var a = hearts.Cover(d, out var id);
            return Mix(Rgb(0xFFA3C7), id < 0.5f ? Rgb(0xE3174F) : Rgb(0xC40D3F), a);
        });

        add("madness", SkinFinish.Glossy, d =>
        {
            // Three noises with their own offsets and seeds bend the lookup of the next noise,
            // which turns plain blobs into swirls.
            var q = new Vector3(Fbm(d * 1.2f, 3, 1), Fbm(d * 1.2f + new Vector3(5.2f), 3, 2), Fbm(d * 1.2f - new Vector3(3.1f), 3, 3));
            var f = Fbm(d * 1.6f + q * 3, 3, 4) * 2.2f + Lat(d) * 0.4f;
            var bands = Frac(f * 2.5f);
            // The whole part of f * 2.5 picks a flat hue: a product of 3.4 gives 3 * 0.23 = 0.69.
            // The fraction then draws the dark line where the hue jumps.
            var c = Hsv(MathF.Floor(f * 2.5f) * 0.23f, 0.9f, 1);
            return Mix(c, Rgb(0x1A1030), Smooth(0.06f, 0, MathF.Min(bands, 1 - bands)));
        });

        add("melon", SkinFinish.Satin, d =>
        {
            // Twelve stripes, a whole number, close up around the ball; the noise is read from d,
            // not longitude, so it has no seam either.
            var t = (Lon(d) / (2 * MathF.PI) + 0.5f) * 12 + Fbm(d * 3.5f, 3, 10) * 0.7f;
            var stripe = Band(t, 0.42f, 0.06f);
            var rind = Mix(Rgb(0x1B5E2A), Rgb(0x134A20), Fbm(d * 9, 2, 11) * 0.5f + 0.5f);
            return Mix(rind, Rgb(0x86CF6E), stripe);
        });

        add("violetPower", SkinFinish.Glow, d =>
        {
            var (distance, _) = Around(d, Front);
            var rings = 0.5f + 0.5f * MathF.Cos(distance * 16 - Fbm(d * 3, 3, 12) * 4);
            // The fifth power thins the rings: a half-bright 0.5 drops to about 0.03 while the
            // peak stays at 1.
            var glow = MathF.Pow(rings, 5);
            var c = Mix(Rgb(0x2A0A5E), Rgb(0x5A1AA8), 1 - distance / MathF.PI);
            return Mix(c, Rgb(0xF08CFF), glow);
        });

        add("highTech", SkinFinish.Glossy, d =>
        {
            var cell = Cube(d, 6);
            var id = cell.Id(12);
            var c = Rgb(0x0D1A3A);
            // The cell's id chooses a trace along one axis, along the other, or none: the distance
            // 1 lies far outside the 0.07 limit.
            var line = id < 0.45f ? MathF.Abs(cell.Y - 0.5f) : id < 0.85f ? MathF.Abs(cell.X - 0.5f) : 1;
            var trace = Smooth(0.07f, 0.04f, line);
            var pad = Smooth(0.18f, 0.13f, new Vector2(cell.X - 0.5f, cell.Y - 0.5f).Length()) * (cell.Id(13) > 0.55f ? 1 : 0);
            var ring = Smooth(0.02f, 0, MathF.Abs(new Vector2(cell.X - 0.5f, cell.Y - 0.5f).Length() - 0.2f));
            c = Mix(c, Rgb(0x1E3566), Smooth(0.03f, 0, cell.Inset) * 0.6f);
            // The ring shares the pad's test on Id(13), so a ring is never drawn without its pad.
            return Mix(c, Rgb(0x3BE8FF), MathF.Max(trace, MathF.Max(pad, ring * (cell.Id(13) > 0.55f ? 1 : 0))));
        });

        add("psy", SkinFinish.Glossy, d =>
        {
            var t = Swirl(d, Front, 3, 2.2f);
            var c = Mix(Rgb(0x7B3FC4), Rgb(0xD9B8FF), Band(t, 0.5f, 0.08f));
            return Mix(c, Rgb(0xFFFFFF), Band(t + 0.04f, 0.06f, 0.03f) * 0.7f);
        });

        add("earth", SkinFinish.Satin, d =>
        {
            var land = Fbm(d * 1.7f, 5, 14);
            var c = Mix(Rgb(0x1A5FC0), Rgb(0x3AA8EE), Smooth(-0.3f, 0.05f, land));
            // Land starts at 0.06, just after the sea has reached its lightest blue at 0.05, which
            // keeps the coast a clear line.
            if (land > 0.06f)
                c = Mix(Rgb(0x3E9E48), Rgb(0xA8874A), Smooth(0.1f, 0.35f, land + Fbm(d * 5, 2, 15) * 0.15f));
            // Ice goes over sea and land alike, and the clouds come after it at 70 percent at
            // most, so the ground still shows through.
            c = Mix(c, Rgb(0xF4F8FF), Smooth(0.84f, 0.9f, MathF.Abs(d.Y)));
            return Mix(c, Rgb(0xFFFFFF), Smooth(0.3f, 0.55f, Fbm(d * 3.2f, 4, 16)) * 0.7f);
        });

        add("disco", SkinFinish.Metal, d =>
        {
            var cell = Cube(d, 9);
            var id = cell.Id(15);
            var tile = Mix(Rgb(0x7F8998), Rgb(0xF2F5FA), id);
            // Tiles with an id above 0.93 are lifted to 1.2 times white as glints; the value is
            // not clamped here.
            if (id > 0.93f) tile = Rgb(0xFFFFFF) * 1.2f;
            return Mix(Rgb(0x2F343C), tile, Smooth(0.03f, 0.08f, cell.Inset));
        });

        ReadOnlySpan<uint> flames = [0xFF4E1A, 0xFF8A1F, 0xFFC93C, 0xD81E2C, 0xFF6A00];
        var flamePalette = flames.ToArray();
        add("discoInferno", SkinFinish.Metal, d =>
        {
            var cell = Cube(d, 9);
            var tile = Pick(flamePalette, cell.Id(16));
            return Mix(Rgb(0x4A0A06), tile, Smooth(0.03f, 0.08f, cell.Inset));
        });

        var goldDots = new Scatter(DecalShapes.Circle, 70, 3.2f, seed: 17, sizeSpread: 0.5f);
        var goldStars = new Scatter(DecalShapes.Star, 9, 8, seed: 18);
        add("stars", SkinFinish.Glossy, d =>
        {
            var c = Rgb(0x16205A);
            c = Mix(c, Rgb(0xF2C14E), goldDots.Cover(d, out _));
            return Mix(c, Rgb(0xFFD865), goldStars.Cover(d, out _));
        });

        add("azulejos", SkinFinish.Glossy, d =>
        {
            var cell = Cube(d, 4);
            var p = new Vector2(cell.X - 0.5f, cell.Y - 0.5f);
            var r = p.Length();
            var a = MathF.Atan2(p.Y, p.X);
            var blue = Rgb(0x1C4EA8);
            var light = Rgb(0x6A98E0);
            var c = Rgb(0xF7F5EF);
            // The radius swings between 0.12 on the diagonals and 0.22 along the tile's axes,
            // which gives a flower of four petals.
            if (r < 0.12f + 0.1f * MathF.Abs(MathF.Cos(2 * a))) c = blue;
            else if (MathF.Abs(r - 0.3f) < 0.025f) c = blue;
            // Measured from the nearest corner, so the quarter discs of neighbouring tiles join
            // into whole dots.
            var corner = new Vector2(MathF.Min(cell.X, 1 - cell.X), MathF.Min(cell.Y, 1 - cell.Y)).Length();
            if (corner < 0.17f) c = corner < 0.1f ? blue : light;
            if (cell.Inset < 0.035f) c = blue;
            // The grout must follow the blue frame: the frame reaches in to 0.035, and the grout
            // takes only its outermost 0.015.
            return Mix(Rgb(0xC8CDD6), c, Smooth(0.005f, 0.015f, cell.Inset));
        });

        add("infinity", SkinFinish.Glossy, d =>
        {
            var c = Mix(Rgb(0xC23FD6), Rgb(0x18C5C9), Smooth(-0.8f, 0.8f, d.Y + 0.3f * d.Z));
            // The marks are joined by their maximum, not their sum, so the mix weight does not
            // grow where two meet.
            var mark = MathF.Max(Scatter.Place(d, Front, 38, DecalShapes.Infinity),
                Scatter.Place(d, -Front, 38, DecalShapes.Infinity));
            mark = MathF.Max(mark, MathF.Max(Scatter.Place(d, Right, 30, DecalShapes.Infinity, 90),
                Scatter.Place(d, -Right, 30, DecalShapes.Infinity, 90)));
            return Mix(c, Rgb(0xFFFFFF), mark);
        });
    }
}
