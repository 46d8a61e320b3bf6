using Rollgate.Board;

namespace Rollgate.LevelDesign;

/// <summary>A node's turn on a board being edited: the same lift, turn and drop, but it runs while editing,
/// where the game's own components stand still.</summary>
public sealed class EditNodeTurn : NodeRotationAnimation
{
    public override bool RunsWhileEditing => true;
}
