namespace Rollgate.Board;

/// <summary>A gate across a horizontal run of track.</summary>
public class HorizontalPathGate : PathGateManagerBase
{
    public PathRotator? pathRotator;
    public GridCell? cell;

    public override bool CheckIfOpened() => false;

    protected override void OnCreated() => cell = Transform.Parent?.SceneObject.GetComponentInParent<GridCell>();
}
