using Rollgate.Board;

namespace Rollgate.LevelDesign;

/// <summary>A board being edited and the tools that edit it.</summary>
public sealed record DesignBoard(GridManager Grid, GridEditorManager Painter, GridEditorDesingRefresh Refresh, GridFilter Filter);
