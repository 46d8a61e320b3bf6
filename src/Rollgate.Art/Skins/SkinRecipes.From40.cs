/*
 * Registers festive, fiery, planetary and scaled skins, some with a small picture such as a face
 * or a buckle set at a fixed place. Registration only prepares palettes and Scatter objects and
 * passes the colour functions to add; these run later and depend on d alone. Patterns that cover
 * the ball use d, longitude or latitude, while pictures first convert d to flat coordinates around
 * their own centre with Scatter.Local. Later steps paint over earlier ones, so moving a line
 * changes what is on top.
 */
using static Rollgate.Art.Skins.Looks;
using static Rollgate.Art.Skins.SkinMath;
using static Rollgate.Art.Skins.SkinNoise;

namespace Rollgate.Art.Skins;

public static partial class SkinRecipes
{
    private static void AddFrom40(Action<string, SkinFinish, Func<Vector3, Vector3>> add)
    {
        add("pureFire", SkinFinish.Glow, d =>
        {
            var warp = new Vector3(Fbm(d * 2, 3, 40), Fbm(d * 2 + new Vector3(7), 3, 41), Fbm(d * 2 - new Vector3(3), 3, 42));
            var heat = Fbm(d * 3 + warp * 1.6f + new Vector3(0, d.Y * 1.5f, 0), 4, 43) * 0.5f + 0.5f;
            // Widens the contrast of the noise and cools the top a little. The clamp is needed by
            // the ramp below, whose last weight reaches exactly 1 at heat = 1.
            heat = Clamp01(heat * 1.4f - 0.2f + d.Y * -0.15f);
            // Each stretch ends in the colour the next begins with, so the ramp has no steps: at
            // 0.35 both sides give the same red.
            if (heat < 0.35f) return Mix(Rgb(0x6E0A00), Rgb(0xD8230C), heat / 0.35f);
            if (heat < 0.65f) return Mix(Rgb(0xD8230C), Rgb(0xFF8A1A), (heat - 0.35f) / 0.3f);
            return Mix(Rgb(0xFF8A1A), Rgb(0xFFEB7A), (heat - 0.65f) / 0.35f);
        });

        add("obscurity", SkinFinish.Satin, d =>
        {
            var warp = new Vector3(Fbm(d * 1.5f, 3, 44), Fbm(d * 1.5f + new Vector3(2), 3, 45), 0);
            var smoke = Fbm(d * 2.2f + warp * 2, 5, 46);
            var c = Mix(Rgb(0x1A1726), Rgb(0x5A5270), Smooth(-0.3f, 0.4f, smoke));
            // The same smoke value drives both layers, so the pale wisps lie on the already
            // lightened parts.
            return Mix(c, Rgb(0x9A90B5), Smooth(0.3f, 0.6f, smoke) * 0.7f);
        });

        add("santa", SkinFinish.Satin, d =>
        {
            var lat = Lat(d) * 180 / MathF.PI;
            // One noise moves the edges of both fur areas by a few degrees, so they look fluffy,
            // not ruled.
            var fluff = Fbm(d * 9, 2, 47) * 3;
            var c = Rgb(0xD32F2F);
            // Fur covers all below about -58 degrees and a band 6 degrees to each side of about
            // 14.
            if (lat < -58 + fluff || MathF.Abs(lat - 14 - fluff * 0.5f) < 6) c = Mix(Rgb(0xFFFFFF), Rgb(0xE6E9EE), Fbm(d * 14, 2, 48) * 0.5f + 0.5f);
            // The belt is centred on -8 degrees, the latitude the buckle is placed at below; move
            // them together.
            if (MathF.Abs(lat + 8) < 6) c = Rgb(0x1C1C1C);
            var buckle = Scatter.Local(d, At(0, -8), 10);
            // The larger of the two distances gives a square outline: gold from 0.62 to 1, black
            // inside.
            var frame = MathF.Max(MathF.Abs(buckle.X), MathF.Abs(buckle.Y));
            if (frame < 1) c = frame > 0.62f ? Rgb(0xF2C14E) : Rgb(0x1C1C1C);
            return c;
        });

        add("holiday", SkinFinish.Matte, d =>
        {
            // Whole counts of 8 around and 5 from pole to pole; a whole count around is what lets
            // the checks meet at the back.
            var u = (Lon(d) / (2 * MathF.PI) + 0.5f) * 8;
            var v = (Lat(d) / MathF.PI + 0.5f) * 5;
            var a = Band(u, 0.36f, 0.02f);
            var b = Band(v, 0.36f, 0.02f);
            var c = Rgb(0xC62828);
            c = Mix(c, Rgb(0x1B5E20), MathF.Max(a, b) * 0.85f);
            // The product is high only where a vertical and a horizontal band cross, so just the
            // crossings turn darker, as in woven cloth.
            c = Mix(c, Rgb(0x0F3A14), a * b * 0.7f);
            var thin = MathF.Max(Band(u + 0.68f, 0.06f, 0.015f), Band(v + 0.68f, 0.06f, 0.015f));
            return Mix(c, Rgb(0xFFD54F), thin);
        });

        ReadOnlySpan<uint> baubleColours = [0xE53935, 0x1E88E5, 0xE0E4EA, 0xFFC531];
        var baublePalette = baubleColours.ToArray();
        var baubles = new Scatter(DecalShapes.Circle, 20, 5.5f, seed: 44, sizeSpread: 0.15f);
        add("christmasTree", SkinFinish.Satin, d =>
        {
            // The noise changes five times slower along Y, which draws it out into long needles.
            var needles = Fbm(d * new Vector3(20, 4, 20), 2, 49) * 0.5f + 0.5f;
            var c = Mix(Rgb(0x0B4A22), Rgb(0x1B7A3A), needles);
            // The garland is mixed before the baubles, so they hang in front of it.
            c = Mix(c, Rgb(0xFFCC33), Band(Helix(d, 1, 2.6f), 0.08f, 0.02f));
            var a = baubles.Cover(d, out var id);
            return Mix(c, Pick(baublePalette, id), a);
        });

        var bells = new Scatter(DecalShapes.Bell, 14, 12, seed: 45);
        add("jingleBells", SkinFinish.Metal, d =>
        {
            var c = Mix(Rgb(0xD9A21B), Rgb(0xF5CF52), Fbm(d * 4, 2, 50) * 0.5f + 0.5f);
            var a = bells.Cover(d, out var id);
            return Mix(c, id < 0.5f ? Rgb(0xC62828) : Rgb(0x1E7D3A), a);
        });

        var giftDots = new Scatter(DecalShapes.Circle, 44, 3.4f, seed: 46, sizeSpread: 0.1f);
        add("gifts", SkinFinish.Glossy, d =>
        {
            var c = Mix(Rgb(0x22A7A5), Rgb(0xFFFFFF), giftDots.Cover(d, out _));
            var ribbon = MathF.Max(Ring(d, Right, 16), Ring(d, Up, 16));
            // Taking a ring of width 11 from one of width 16 leaves only the ribbon's two borders,
            // which then get the lighter pink.
            var edge = MathF.Max(Ring(d, Right, 16) - Ring(d, Right, 11), Ring(d, Up, 16) - Ring(d, Up, 11));
            c = Mix(c, Rgb(0xE53950), ribbon);
            // The difference is clamped to stay a valid mix weight.
            c = Mix(c, Rgb(0xFF8FA0), Clamp01(edge));
            // The bow sits on the upper pole, where one of the ribbons passes under it.
            var bow = Scatter.Place(d, At(0, 90), 26, DecalShapes.Petals);
            return Mix(c, Rgb(0xC62840), bow);
        });

        var flakes = new Scatter(DecalShapes.Snowflake, 24, 6, seed: 47);
        add("snowman", SkinFinish.Matte, d =>
        {
            var c = Mix(Rgb(0xE2ECF8), Rgb(0xFFFFFF), Fbm(d * 8, 2, 51) * 0.5f + 0.5f);
            c = Mix(c, Rgb(0x9CC4EA), flakes.Cover(d, out _) * 0.8f);
            var p = Scatter.Local(d, Front, 34);
            var coal = Rgb(0x1E232B);
            // Eyes, nose and mouth return at once with hard edges, so nothing later can cover
            // them; the snowflakes are already mixed in and stay beneath the face.
            if (new Vector2(p.X - 0.36f, p.Y - 0.3f).Length() < 0.13f || new Vector2(p.X + 0.36f, p.Y - 0.3f).Length() < 0.13f)
                return coal;
            // The nose: a carrot pointing to the right.
            if (p.X > -0.05f && p.X < 0.6f && MathF.Abs(p.Y + 0.02f) < 0.1f * (1 - (p.X + 0.05f) / 0.65f))
                return Rgb(0xFF8A1F);
            // Five coals on an arc of radius 0.5, at 216 to 324 degrees. The middle one, k = 2, is
            // at 270 degrees and lies at (0, -0.55).
            for (var k = 0; k < 5; k++)
            {
                var a = MathF.PI * (1.2f + k * 0.15f);
                if (new Vector2(p.X - 0.5f * MathF.Cos(a), p.Y + 0.05f - 0.5f * MathF.Sin(a)).Length() < 0.07f) return coal;
            }
            return c;
        });

        add("evil", SkinFinish.Glow, d =>
        {
            var c = Mix(Rgb(0x150204), Rgb(0x4E0A12), Smooth(-1, 1, -d.Y));
            var crack = Ridged(d * 2.2f, 3, 52);
            c = Mix(c, Rgb(0xFF2A2A), Smooth(0.86f, 0.97f, crack));
            var p = Scatter.Local(d, At(0, 5), 32);
            for (var side = -1; side <= 1; side += 2)
            {
                // Multiplying by side mirrors the second eye, so q.X grows outwards in both and
                // one shape serves for the two.
                var q = new Vector2((p.X - side * 0.42f) * side, p.Y);
                // Cuts the oval along a slope: the limit for q.Y falls from 0.185 at the inner end
                // to -0.085 at the outer one.
                var slant = q.Y + q.X * 0.45f;
                // The oval is 0.3 wide to each side, the same number the colour is divided by, so
                // the mix weight stays below 1.
                if (q.X * q.X / 0.09f + q.Y * q.Y / 0.02f < 1 && slant < 0.05f)
                    c = Mix(Rgb(0xFFE066), Rgb(0xFF3A1A), MathF.Abs(q.X) / 0.3f);
            }
            return c;
        });

        add("greenLantern", SkinFinish.Glow, d =>
        {
            var flicker = Fbm(d * 3, 3, 53) * 0.5f + 0.5f;
            var c = Mix(Rgb(0x3FBF3A), Rgb(0xD2FF6B), flicker);
            var lon = (Lon(d) / (2 * MathF.PI) + 0.5f) * 8;
            // The distance from the middle of a pane is greatest at its border, so the eight bars
            // stand on the lines between panes.
            var bar = Smooth(0.44f, 0.47f, MathF.Abs(Frac(lon) - 0.5f));
            var lat = Lat(d) * 180 / MathF.PI;
            // The inner absolute value gives a ring at 38 degrees on each half; beyond 72 degrees
            // both poles are closed with a dark cap.
            var rings = MathF.Abs(MathF.Abs(lat) - 38) < 3.5f || MathF.Abs(lat) > 72 ? 1 : 0;
            return Mix(c, Rgb(0x0B2A12), MathF.Max(bar, rings));
        });

        ReadOnlySpan<uint> loveColours = [0xFF4F8B, 0xFFB020, 0x8A5CF6, 0x2EC4F1, 0x2ECC71];
        var lovePalette = loveColours.ToArray();
        var manyHearts = new Scatter(DecalShapes.Heart, 34, 8.5f, seed: 50, sizeSpread: 0.35f);
        add("spreadLove", SkinFinish.Glossy, d =>
        {
            var a = manyHearts.Cover(d, out var id);
            return Mix(Rgb(0xFFF7FA), Pick(lovePalette, id), a);
        });

        add("magma", SkinFinish.Satin, d =>
        {
            var rock = Mix(Rgb(0x16110F), Rgb(0x3A2C26), Fbm(d * 6, 3, 54) * 0.5f + 0.5f);
            var cell = Voronoi(d * 3.4f, 55);
            var glow = Smooth(0.06f, 0.0f, cell.Edge);
            // Core and glow follow the same crack edge, and the core is narrower, so yellow always
            // has orange around it.
            var core = Smooth(0.025f, 0.0f, cell.Edge);
            return Mix(Mix(rock, Rgb(0xFF7A1A), glow), Rgb(0xFFE06B), core);
        });

        ReadOnlySpan<uint> planetBands = [0xE8C9A0, 0xC98B55, 0xF3E2C7, 0xA8643A, 0xDDB07E, 0xB97A48, 0xF0DDBD];
        var planetPalette = planetBands.ToArray();
        add("planet", SkinFinish.Satin, d =>
        {
            var t = Lat(d) / MathF.PI + 0.5f + Fbm(d * new Vector3(4, 1, 4), 3, 56) * 0.05f;
            // Walks through the seven colours 1.7 times from pole to pole; the fraction brings the
            // position back into the palette.
            var c = Pick(planetPalette, Frac(t * 1.7f));
            var spot = Scatter.Local(d, At(35, -22), 16);
            var e = spot.X * spot.X / 1.6f + spot.Y * spot.Y;
            // The spot is solid red up to e = 0.5 and then fades into the band colour beneath,
            // reaching it at the rim.
            if (e < 1) c = Mix(Rgb(0xC0462E), c, Smooth(0.5f, 1, e));
            return c;
        });

        var bubbles = new Scatter(DecalShapes.Bubble, 32, 5, seed: 53, sizeSpread: 0.5f);
        add("jelly", SkinFinish.Glossy, d =>
        {
            var c = Mix(Rgb(0x5BC02E), Rgb(0xA6EE62), Fbm(d * 2, 3, 57) * 0.5f + 0.5f);
            return Mix(c, Rgb(0xE4FFC8), bubbles.Cover(d, out _));
        });

        ReadOnlySpan<uint> rubyReds = [0x9B0D2A, 0xC2123A, 0xE0284F, 0x7A0820, 0xF0506E];
        var rubyPalette = rubyReds.ToArray();
        add("ruby", SkinFinish.Glossy, d =>
        {
            var cell = Voronoi(d * 3.6f, 58, 0.75f);
            // The seam is the pale colour and the facets the dark ones, which looks like light
            // caught on cut edges.
            return Mix(Rgb(0xFFB0C0), Pick(rubyPalette, cell.Id), Smooth(0.008f, 0.03f, cell.Edge));
        });

        ReadOnlySpan<uint> tealScales = [0x138A9E, 0x1BA7C0, 0x0E6E8C];
        var tealPalette = tealScales.ToArray();
        add("waterDragon", SkinFinish.Glossy, d =>
        {
            var (shade, edge, id) = Scales(d, 14, 11);
            var c = Pick(tealPalette, id) * (0.75f + 0.35f * shade);
            return Mix(Rgb(0xD8FBFF), c, Smooth(0.02f, 0.07f, edge));
        });

        add("darkSphere", SkinFinish.Glossy, d =>
        {
            var c = Mix(Rgb(0x12061F), Rgb(0x4A2480), Smooth(-1, 1, d.Y));
            // The two rings have different tilted axes and so cross; the pink one is mixed second
            // and lies on top.
            c = Mix(c, Rgb(0x3FF0FF), Ring(d, new Vector3(0.35f, 1, 0.2f), 9, 2.5f));
            return Mix(c, Rgb(0xFF4FD8), Ring(d, new Vector3(-0.5f, 0.3f, 1), 3, 1.5f));
        });

        ReadOnlySpan<uint> darkReds = [0x5E0B16, 0x7A1020, 0x4A0810];
        var darkRedPalette = darkReds.ToArray();
        add("dragonHeart", SkinFinish.Satin, d =>
        {
            var (shade, edge, id) = Scales(d, 24, 18);
            var c = Mix(Rgb(0x220307), Pick(darkRedPalette, id) * (0.7f + 0.5f * shade), Smooth(0.01f, 0.05f, edge));
            c = Mix(c, Rgb(0xFF6A1A), MathF.Max(Scatter.Place(d, Front, 30, DecalShapes.Heart), Scatter.Place(d, -Front, 30, DecalShapes.Heart)));
            // Half the size of the orange hearts and on the same centres, so it must follow them
            // to show as their bright core.
            return Mix(c, Rgb(0xFFE066), MathF.Max(Scatter.Place(d, Front, 15, DecalShapes.Heart), Scatter.Place(d, -Front, 15, DecalShapes.Heart)));
        });

        add("sky", SkinFinish.Satin, d =>
        {
            var c = Mix(Rgb(0x3FA2F5), Rgb(0xA9DCFF), d.Y * 0.5f + 0.5f);
            var cloud = Fbm(d * 2.1f, 5, 59);
            c = Mix(c, Rgb(0xDDE8F5), Smooth(0.1f, 0.2f, cloud));
            // White starts at 0.18, just before the grey-blue is complete at 0.2, so the same
            // cloud keeps a shaded fringe. d.Y adds slightly more white towards the top.
            return Mix(c, Rgb(0xFFFFFF), Smooth(0.18f, 0.35f, cloud + d.Y * 0.05f));
        });

        add("basket", SkinFinish.Matte, d =>
        {
            var pebble = Voronoi(d * 30, 60).F1;
            var c = Rgb(0xE8731F) * (0.9f + 0.15f * pebble);
            var seam = MathF.Max(Ring(d, Up, 2.2f, 0.6f), Ring(d, Right, 2.2f, 0.6f));
            // Marks where the cosine of the angle to Front is ±0.62, about 52 degrees from either
            // end of that axis, which gives two curved seams. The factor 180 / π brings the small
            // difference to a scale like degrees, so the widths 1.1 and 2.2 apply.
            var curve = 1 - Smooth(1.1f, 2.2f, MathF.Abs(MathF.Abs(Vector3.Dot(d, Front)) - 0.62f) * 180 / MathF.PI);
            return Mix(c, Rgb(0x1E1410), MathF.Max(seam, curve));
        });
    }
}
