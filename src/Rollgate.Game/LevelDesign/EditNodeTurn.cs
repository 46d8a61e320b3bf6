using Rollgate.Board;

namespace Rollgate.LevelDesign;

/// <summary>A node's turn on a board being edited: the same lift, turn and drop, but it runs while editing,
/// where the game's own components stand still.</summary>
public sealed class EditNodeTurn : NodeRotationAnimation
{
    /// <summary>Called when a turn has come to rest, so that what shows the board can show the node's new sides.</summary>
    public Action? turned;

    public override bool RunsWhileEditing => true;

    protected override void OnEveryFrame()
    {
        var wasTurning = isInAnimation;
        base.OnEveryFrame();
        if (wasTurning && !isInAnimation) turned?.Invoke();
    }
}
