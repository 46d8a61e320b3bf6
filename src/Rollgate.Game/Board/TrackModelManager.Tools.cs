using Rollgate.Engine.Scenes;
using Rollgate.Utility;

namespace Rollgate.Board;

/// <summary>The level tools' model operations: plain model or rotating node.</summary>
public partial class TrackModelManager
{
    public bool HasRotator() => GetComponentInChildren<PathRotatorBase>(true) is not null;

    public void RefreshAsset()
    {
        if (HasRotator()) AddRotator();
        else AddNormalMesh();
    }

    public void AddNormalMesh()
    {
        if (normalMesh is not null) InstantiateMesh(normalMesh);
    }

    public void InstantiateMesh(Template mesh)
    {
        var under = meshParent ?? Transform;
        SceneObjectUtils.DestroyChildren(under);
        var made = SceneObjectUtils.Instantiate(mesh);
        made.Transform.SetParent(under, keepWorld: false);
        made.Transform.LocalPosition = Vector3.Zero;
        made.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// Attaches a rotating node: the node model and a node from <see cref="pathRotator"/>. The node is wired to
    /// the model at once: the editor runs no frames for the board, so there is nothing to wait for.
    /// </summary>
    public void AddRotator()
    {
        if (pathRotator is null) return;
        var under = rotatorParent ?? Transform;
        SceneObjectUtils.DestroyChildren(under);
        if (rotatorMesh is not null) InstantiateMesh(rotatorMesh);
        var made = SceneObjectUtils.Instantiate(pathRotator);
        made.Transform.SetParent(under, keepWorld: false);
        made.Transform.LocalPosition = Vector3.Zero;
        made.Transform.LocalRotation = Quaternion.Identity;
        try
        {
            var node = made.GetComponent<PathRotatorBase>() ?? throw new InvalidOperationException($"'{pathRotator.Name}' makes no node.");
            node.gates = gates;
            var holder = meshParent?.SceneObject.GetComponentInChildren<PoleHolder>(true);
            objectToRotate = holder?.rotatorPole;
            pole = holder?.pole;
            node.rotationNode = objectToRotate ?? Transform;
            node.pole = pole ?? Transform;
            node.rotationAnimation.Init(node.rotationNode, ballsPosition, node.pole);
            turning = node.rotationAnimation;
        }
        catch (InvalidOperationException e)
        {
            App.Log.Error($"The node of '{SceneObject.Name}' could not be attached: {e.Message}", e);
        }
    }

    public void RemoveRotator()
    {
        AddNormalMesh();
        if (rotatorParent is not null) SceneObjectUtils.DestroyChildren(rotatorParent);
        objectToRotate = null;
        pole = null;
        turning = null;
    }

    public void Delay() => App.Log.Info("DElay");
}
