using Rollgate.Engine.SharedAssets;

namespace Rollgate.Board;

/// <summary>How a node lifts, turns and drops: the lift height, the seconds of each lift and drop, and the turning rate.</summary>
public sealed class NodeRotationSettings : DataAsset
{
    public float yOffset = 0.25f;
    public float moveUpSpeed = 0.08f;
    public float moveDownSpeed = 0.08f;
    public float rotationSpeed = 22f;
}
