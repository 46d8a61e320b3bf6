using Rollgate.Levels;

namespace Rollgate.Tests.Game.Levels;

/// <summary>
/// A board written the same way whatever its place, turn or mirror image: the smallest of its eight images, each
/// moved to start at (0, 0). A node is written by its kind alone, since the player can turn it any way.
/// </summary>
internal static class BoardShape
{
    public static string Key(LevelDefinition level)
    {
        string? best = null;
        for (var mirror = 0; mirror < 2; mirror++)
        {
            for (var turns = 0; turns < 4; turns++)
            {
                var key = Image(level, turns, mirror == 1);
                if (best is null || string.CompareOrdinal(key, best) < 0) best = key;
            }
        }
        return best!;
    }

    private static string Image(LevelDefinition level, int turns, bool mirror)
    {
        var items = new List<(int X, int Y, string What)>();
        foreach (var piece in level.Track)
        {
            var sides = BoardGrader.Turn(Sides(piece.Kind), piece.Turns);
            var what = piece.IsNode ? $"node {piece.Kind}" : $"{piece.Kind} {Move(sides, turns, mirror)}";
            var (x, y) = Place(piece.At.x, piece.At.y, turns, mirror);
            items.Add((x, y, what));
        }
        foreach (var cannon in level.Cannons)
        {
            var (x, y) = Place(cannon.At.x, cannon.At.y, turns, mirror);
            items.Add((x, y, $"cannon {cannon.Balls}"));
        }
        var minX = items.Min(i => i.X);
        var minY = items.Min(i => i.Y);
        return string.Join(";", items.Select(i => $"{i.X - minX},{i.Y - minY} {i.What}").Order(StringComparer.Ordinal));
    }

    /// <summary>A cell's place after a mirror in x and then quarter turns clockwise.</summary>
    private static (int X, int Y) Place(int x, int y, int turns, bool mirror)
    {
        if (mirror) x = -x;
        for (var t = 0; t < turns; t++) (x, y) = (y, -x);
        return (x, y);
    }

    private static int Move(int sides, int turns, bool mirror)
    {
        // Mirrored in x, right and left change places.
        if (mirror) sides = sides & 5 | (sides & 2) << 2 | (sides & 8) >> 2;
        return BoardGrader.Turn(sides, turns);
    }

    private static int Sides(PieceKind kind) => kind switch
    {
        PieceKind.Straight or PieceKind.Pocket => 1 | 4,
        PieceKind.Corner => 1 | 2,
        PieceKind.Tee => 1 | 2 | 4,
        PieceKind.Cross => 15,
        _ => 4,
    };
}
