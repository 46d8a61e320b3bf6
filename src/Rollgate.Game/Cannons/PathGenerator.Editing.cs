using Rollgate.Engine.Scenes;
using Rollgate.LevelDesign;

namespace Rollgate.Cannons;

/// <summary>The level tools' side of a cannon's spline.</summary>
public partial class PathGenerator
{
    private GridFilter? _baseFilter;

    /// <summary>The grid queries of the scene, found on first use when none is set.</summary>
    public GridFilter? baseFilter => _baseFilter.Exists() ? _baseFilter : _baseFilter = App.Scenes.FindFirst<GridFilter>();

    /// <summary>Sets the spline's first point to a world position.</summary>
    public void Test(Vector3 position) => computer.SetPoint(0, position);

    /// <summary>The point's world x and z at the generator's own height.</summary>
    public Vector3 GetPathPointPosition(Transform point) => new(point.Position.X, Transform.Position.Y, point.Position.Z);

    public void CreatePath() { }

    public void RefreshGroundDir() { }
}
