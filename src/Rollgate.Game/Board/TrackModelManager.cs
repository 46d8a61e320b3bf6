using Rollgate.Engine.Scenes;

namespace Rollgate.Board;

/// <summary>A track piece: its open sides in its own frame, turned by the yaw of <see cref="objectToRotate"/>.</summary>
public partial class TrackModelManager : Component
{
    public Template? pathRotator;
    public Transform? rotatorParent;
    public Transform? objectToRotate;
    public Transform? pole;
    public List<Direction> gates = [];
    public List<Direction> currentGates = [];
    public Transform? meshParent;
    public Template? normalMesh;
    public Template? rotatorMesh;
    public Transform? ballsPosition;

    /// <summary>The animation of the node on this piece, if it has one: its taps count from the moment they are made.</summary>
    public NodeRotationAnimation? turning;

    /// <summary>Rebuilds <see cref="currentGates"/> from the yaw at rest, in place: a ball asks at every node it
    /// passes, so the answer must cost no allocation. Copy the list to keep an answer past the next call.</summary>
    public void GetRotate()
    {
        var q = QuarterTurns();
        currentGates.Clear();
        foreach (var g in gates) currentGates.Add((Direction)(((q + (int)g) % 4 + 4) % 4));
    }

    /// <summary>The quarter turns clockwise the piece stands at, 0 to 3; a node still lifting or turning counts as it
    /// will come to rest.</summary>
    public int QuarterTurns()
    {
        objectToRotate ??= Transform;
        // A yaw read back from a rotation is off by a few millionths of a degree (45 reads 45.000004); rounded
        // first, a yaw halfway between two quarters still goes to the even one.
        var yaw = MathF.Round(objectToRotate.EulerAngles.Y + (turning?.YawToRest ?? 0), 3);
        return ((int)Math.Round(yaw / 90, MidpointRounding.ToEven) % 4 + 4) % 4;
    }

    protected override void OnCreated()
    {
        var holder = meshParent?.SceneObject.GetComponentInChildren<PoleHolder>(true);
        if (holder is null) return;
        objectToRotate = holder.rotatorPole;
        pole = holder.pole;
        var node = GetComponentInChildren<PathRotatorBase>(true);
        if (node is null) return;
        node.pole = pole;
        node.rotationNode = objectToRotate;
        turning = node.rotationAnimation;
    }
}
