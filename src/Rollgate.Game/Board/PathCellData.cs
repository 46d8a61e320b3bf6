using Rollgate.Engine.Scenes;

namespace Rollgate.Board;

/// <summary>A marker that the level tools may put on a track cell; it holds nothing and does nothing.</summary>
public sealed class PathCellData : Component;
