using Rollgate.Board;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Splines;

namespace Rollgate.Cannons;

/// <summary>Holds a cannon's spline: the path its walk writes and its balls follow.</summary>
public partial class PathGenerator : Component
{
    public PathHolderFilter? gridFilter;
    private GridManager? _gridManager;
    public required Spline computer;

    public GridManager? gridManager => _gridManager.Exists() ? _gridManager : _gridManager = App.Scenes.FindFirst<GridManager>();
}
