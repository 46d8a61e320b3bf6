using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>Points spread evenly at random over a rectangle, no two closer than a radius.</summary>
public static class PoissonDiscSampling
{
    /// <summary>
    /// Grows points outwards from the middle of a rectangle of <paramref name="sampleRegionSize"/> (origin at its
    /// corner): each active point tries up to <paramref name="numSamplesBeforeRejection"/> candidates at one to two
    /// radii, and retires once none fits. The middle is only the seed and is never returned itself.
    /// </summary>
    public static List<Vector2> GeneratePoints(float radius, Vector2 sampleRegionSize, int numSamplesBeforeRejection)
    {
        var random = App.Current.Random;
        var cell = radius / 1.4142135f;
        // Each cell is small enough to hold at most one point, numbered from 1; 0 is empty.
        var grid = new int[(int)MathF.Ceiling(sampleRegionSize.X / cell), (int)MathF.Ceiling(sampleRegionSize.Y / cell)];
        var points = new List<Vector2>();
        var active = new List<Vector2> { sampleRegionSize / 2 };
        while (active.Count > 0)
        {
            var index = random.Range(0, active.Count);
            var centre = active[index];
            var accepted = false;
            for (var i = 0; i < numSamplesBeforeRejection; i++)
            {
                var angle = random.Value * 3.1415927f * 2;
                var distance = random.Range(radius, 2 * radius);
                var candidate = centre + new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * distance;
                if (!IsValid(candidate, sampleRegionSize, cell, radius, points, grid)) continue;
                points.Add(candidate);
                active.Add(candidate);
                grid[(int)(candidate.X / cell), (int)(candidate.Y / cell)] = points.Count;
                accepted = true;
                break;
            }
            if (!accepted) active.RemoveAt(index);
        }
        return points;
    }

    private static bool IsValid(Vector2 candidate, Vector2 size, float cell, float radius, List<Vector2> points,
        int[,] grid)
    {
        if (candidate.X < 0 || candidate.X >= size.X || candidate.Y < 0 || candidate.Y >= size.Y) return false;
        var cx = (int)(candidate.X / cell);
        var cy = (int)(candidate.Y / cell);
        for (var x = Math.Max(0, cx - 2); x <= Math.Min(cx + 2, grid.GetLength(0) - 1); x++)
        {
            for (var y = Math.Max(0, cy - 2); y <= Math.Min(cy + 2, grid.GetLength(1) - 1); y++)
            {
                var n = grid[x, y] - 1;
                if (n >= 0 && Vector2.DistanceSquared(candidate, points[n]) < radius * radius) return false;
            }
        }
        return true;
    }
}
