using Rollgate.Board;
using Rollgate.Levels;

namespace Rollgate.LevelForge;

/// <summary>The eight ways to turn and mirror a board, and a key that is the same for all of them and for any shift.</summary>
public static class BoardSymmetry
{
    /// <summary>The level turned a quarter clockwise <c>t &amp; 3</c> times, mirrored left to right first when t ≥ 4.</summary>
    public static LevelDefinition Apply(LevelDefinition level, int t)
    {
        var result = level;
        if (t >= 4) result = Mirror(result);
        for (var i = 0; i < (t & 3); i++) result = Turn(result);
        return result;
    }

    /// <summary>The same text for boards that differ only by a shift, a turn or a mirror. Nodes count by their piece
    /// alone, since where a node starts is not what makes a board.</summary>
    public static string Key(LevelDefinition level) =>
        Enumerable.Range(0, 8).Select(t => Text(Apply(level, t))).Min(StringComparer.Ordinal)!;

    private static string Text(LevelDefinition level)
    {
        var used = level.Track.Select(p => p.At).Concat(level.Cannons.Select(c => c.At)).ToList();
        int minX = used.Min(c => c.x), minY = used.Min(c => c.y);
        var items = level.Track.Select(p =>
                $"{p.At.x - minX},{p.At.y - minY}:{p.Kind.FileName()}{(p.IsNode ? "*" : Sides.Mask(p.OpenSides).ToString())}")
            .Concat(level.Cannons.Select(c => $"{c.At.x - minX},{c.At.y - minY}:cannon{c.Balls}"))
            .Order(StringComparer.Ordinal);
        return string.Join(" ", items);
    }

    private static LevelDefinition Mirror(LevelDefinition level)
    {
        CellIndex At(CellIndex c) => new(level.Columns - 1 - c.x, c.y);
        static int Side(int d) => d is 1 or 3 ? 4 - d : d;
        return Map(level, level.Columns, level.Rows, At, Side);
    }

    private static LevelDefinition Turn(LevelDefinition level)
    {
        CellIndex At(CellIndex c) => new(c.y, level.Columns - 1 - c.x);
        static int Side(int d) => (d + 1) & 3;
        return Map(level, level.Rows, level.Columns, At, Side);
    }

    private static LevelDefinition Map(LevelDefinition level, int columns, int rows, Func<CellIndex, CellIndex> at,
        Func<int, int> side)
    {
        var track = level.Track.Select(p =>
        {
            var mask = 0;
            foreach (var d in p.OpenSides) mask |= Sides.Bit(side((int)d));
            var baseMask = Sides.Mask(p.Kind.Gates());
            var turns = Enumerable.Range(0, 4).First(t => Sides.Turn(baseMask, t) == mask);
            return p with { At = at(p.At), Turns = turns };
        }).ToList();
        var cannons = level.Cannons.Select(c => c with { At = at(c.At), Path = [.. c.Path.Select(at)] }).ToList();
        return level with { Columns = columns, Rows = rows, Track = track, Cannons = cannons, CameraOffset = null, CameraRight = null, CameraUp = null };
    }
}
