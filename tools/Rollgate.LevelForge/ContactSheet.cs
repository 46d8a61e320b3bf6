/*
 * Lays a list of levels out as tiles on one sheet and saves the sheet as a PNG. Write sizes the
 * surface from the level count, gives each tile's inner area to DrawBoard, and puts the label in
 * the strip left below it. DrawBoard scales the board to that area and paints in layers, each over
 * the last: rim, chequered ground, lanes, nodes, pockets, cannons. That order matters, because
 * later shapes cover the ends of earlier ones.
 */
using Rollgate.Board;
using Rollgate.Levels;
using SkiaSharp;

namespace Rollgate.LevelForge;

/// <summary>A pack at a glance: each board drawn small from above, with its number and difficulty under it.</summary>
public static class ContactSheet
{
    private const int Columns = 6;
    private const int TileWidth = 230;
    private const int TileHeight = 300;

    private static readonly SKColor Sheet = SKColor.Parse("#1B2747");
    private static readonly SKColor Ground = SKColor.Parse("#8FD9A8");
    private static readonly SKColor GroundAlt = SKColor.Parse("#83D09E");
    private static readonly SKColor Rim = SKColor.Parse("#2F7D6D");
    private static readonly SKColor Track = SKColor.Parse("#FFF3DC");
    private static readonly SKColor Groove = SKColor.Parse("#9A6236");
    private static readonly SKColor Node = SKColor.Parse("#FFB02E");
    private static readonly SKColor Ring = SKColor.Parse("#19C3A6");
    private static readonly SKColor Hole = SKColor.Parse("#12283A");
    private static readonly SKColor Cannon = SKColor.Parse("#3D6BFF");
    private static readonly SKColor Muzzle = SKColor.Parse("#FFD23F");
    private static readonly SKColor Ink = SKColor.Parse("#22305C");

    public static void Write(string file, IReadOnlyList<(string Label, LevelDefinition Level)> levels)
    {
        // Division rounded up: 7 levels give (7 + 5) / 6 = 2 rows. An empty list gives 0, which is
        // raised to 1 below so that the image still has a height.
        var rows = (levels.Count + Columns - 1) / Columns;
        using var surface = SKSurface.Create(new SKImageInfo(Columns * TileWidth, Math.Max(1, rows) * TileHeight));
        var canvas = surface.Canvas;
        canvas.Clear(Sheet);
        using var typeface = Typeface();
        using var font = new SKFont(typeface, 15);
        using var small = new SKFont(typeface, 11);
        for (var i = 0; i < levels.Count; i++)
        {
            var (label, level) = levels[i];
            // Tiles run left to right, then down: i = 7 gives left 7 % 6 * 230 = 230 and top 7 / 6
            // * 300 = 300.
            var left = i % Columns * TileWidth;
            var top = i / Columns * TileHeight;
            DrawBoard(canvas, level, new SKRect(left + 10, top + 10, left + TileWidth - 10, top + TileHeight - 34), font, small);
            using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawText(label, left + TileWidth / 2f, top + TileHeight - 12, SKTextAlign.Center, font, text);
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        // The full path is taken first because a bare file name has an empty directory part, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, data.ToArray());
    }

    private static SKTypeface Typeface()
    {
        var bold = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "OpenSans-Bold.ttf");
        return File.Exists(bold) ? SKTypeface.FromFile(bold) : SKTypeface.Default;
    }

    private static void DrawBoard(SKCanvas canvas, LevelDefinition level, SKRect area, SKFont font, SKFont small)
    {
        // The smaller scale keeps cells square and the whole board inside: 7 × 10 cells in 210 ×
        // 256 pixels give min(30, 25.6) = 25.6.
        var s = Math.Min(area.Width / level.Columns, area.Height / level.Rows);
        var ox = area.MidX - s * level.Columns / 2;
        var oy = area.MidY - s * level.Rows / 2;
        // Board rows count upward but canvas y grows downward, so y is flipped: with 10 rows, row
        // 0 is centred 9.5 cells below the top.
        SKPoint Centre(CellIndex c) => new(ox + (c.x + 0.5f) * s, oy + (level.Rows - 0.5f - c.y) * s);
        SKPoint Toward(SKPoint p, Direction d, float length) => d switch
        {
            Direction.Up => new(p.X, p.Y - length),
            Direction.Down => new(p.X, p.Y + length),
            Direction.Right => new(p.X + length, p.Y),
            _ => new(p.X - length, p.Y),
        };

        using var fill = new SKPaint { IsAntialias = true };
        fill.Color = Rim;
        canvas.DrawRoundRect(new SKRect(ox - 4, oy - 4, ox + s * level.Columns + 4, oy + s * level.Rows + 4), 8, 8, fill);
        for (var x = 0; x < level.Columns; x++)
        {
            for (var y = 0; y < level.Rows; y++)
            {
                fill.Color = (x + y) % 2 == 0 ? Ground : GroundAlt;
                var c = Centre(new CellIndex(x, y));
                canvas.DrawRect(c.X - s / 2, c.Y - s / 2, s, s, fill);
            }
        }

        using var rail = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, Color = Track, StrokeWidth = s * 0.42f };
        using var groove = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, Color = Groove, StrokeWidth = s * 0.1f };
        // All rails go down before any groove; otherwise the round cap of a later rail would cover
        // the groove of its neighbour.
        foreach (var paint in new[] { rail, groove })
        {
            foreach (var piece in level.Track.Where(p => !p.IsNode))
            {
                var c = Centre(piece.At);
                foreach (var d in piece.OpenSides) canvas.DrawLine(c, Toward(c, d, s / 2), paint);
            }
        }
        // Nodes follow the lanes so that the disc hides the caps reaching in from beside it. A
        // channel runs 0.4 of a cell plus a cap of 0.1, just to the cell's edge.
        foreach (var piece in level.Track.Where(p => p.IsNode))
        {
            var c = Centre(piece.At);
            fill.Color = Node;
            canvas.DrawCircle(c, s * 0.46f, fill);
            using var channel = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, Color = Track, StrokeWidth = s * 0.2f };
            foreach (var d in piece.OpenSides) canvas.DrawLine(c, Toward(c, d, s * 0.4f), channel);
        }
        foreach (var piece in level.Track.Where(p => p.Kind.IsPocket()))
        {
            var c = Centre(piece.At);
            fill.Color = Ring;
            canvas.DrawCircle(c, s * 0.26f, fill);
            fill.Color = Hole;
            canvas.DrawCircle(c, s * 0.16f, fill);
        }
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        foreach (var cannon in level.Cannons)
        {
            var c = Centre(cannon.At);
            // The path must hold at least one cell, since its first gives the side the muzzle is
            // drawn on.
            var facing = PathHolderFilter.GetLastNodeDir(cannon.At, cannon.Path[0]);
            fill.Color = Muzzle;
            // Drawn before the body, which covers its inner part: it reaches 0.38 + 0.17 = 0.55 of
            // a cell out, the body only 0.36.
            var muzzle = Toward(c, facing, s * 0.38f);
            canvas.DrawCircle(muzzle, s * 0.17f, fill);
            fill.Color = Cannon;
            canvas.DrawRoundRect(new SKRect(c.X - s * 0.36f, c.Y - s * 0.36f, c.X + s * 0.36f, c.Y + s * 0.36f), s * 0.14f, s * 0.14f, fill);
            // Text shrinks with small cells: a 25.6 pixel cell gives 11.52 rather than 15.
            // DrawText places the baseline, so 0.36 of the size is added to centre the digits.
            var size = Math.Min(font.Size, s * 0.45f);
            using var label = new SKFont(font.Typeface, size);
            canvas.DrawText(cannon.Balls.ToString(System.Globalization.CultureInfo.InvariantCulture), c.X, c.Y + size * 0.36f, SKTextAlign.Center, label, text);
            fill.Color = Ink;
            var badge = new SKPoint(c.X + s * 0.34f, c.Y - s * 0.34f);
            canvas.DrawCircle(badge, s * 0.16f, fill);
            using var hint = new SKFont(small.Typeface, Math.Min(small.Size, s * 0.24f));
            // HintOrder counts from 0, so the cannon to fire first shows 1.
            canvas.DrawText((cannon.HintOrder + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), badge.X, badge.Y + hint.Size * 0.36f, SKTextAlign.Center, hint, text);
        }
    }
}
