using Rollgate.Engine.Physics;
using Rollgate.Engine.Scenes;

namespace Rollgate.Board;

/// <summary>The trigger on a node. It notices balls and leaves the deciding to the ball's own sensor.</summary>
public class PathRotatorSensor : Component
{
    protected override void OnTriggerEnter(Collider other) => _ = other.SceneObject.Tag == "Ball";
}
