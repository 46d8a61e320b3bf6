using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Physics;

/// <summary>The flat colliders of the current app (<see cref="App.Current"/>), for code that holds no app.</summary>
public static class Physics2D
{
    public static bool Raycast(Vector2 origin, Vector2 direction, out RaycastHit2D hit,
        float maxDistance = float.MaxValue, int layerMask = -1, bool includeTriggers = true) =>
        PhysicsWorld2D.Of(App.Current).Raycast(origin, direction, out hit, maxDistance, layerMask, includeTriggers);
}
