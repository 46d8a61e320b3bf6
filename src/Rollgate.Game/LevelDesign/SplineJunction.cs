using Rollgate.Engine.Scenes;
using Rollgate.Engine.Splines;

namespace Rollgate.LevelDesign;

/// <summary>A place where the splines of several cannons meet: for each spline, the point that lies there.</summary>
public sealed class SplineJunction : Component
{
    public List<(Spline Spline, int Point)> connections = [];

    public void Connect(Spline spline, int point) => connections.Add((spline, point));

    /// <summary>The first point of the spline at or after <paramref name="percent"/> going forward; the last point
    /// when none lies after it.</summary>
    public static int PercentToPoint(Spline spline, double percent)
    {
        for (var i = 0; i < spline.PointCount; i++)
            if (spline.Project(spline.GetPoint(i)) >= percent - 1e-6) return i;
        return Math.Max(0, spline.PointCount - 1);
    }
}
