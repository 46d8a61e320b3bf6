using Rollgate.Engine.Physics;
using Rollgate.Engine.Rendering;
using Rollgate.Playtest;
using Rollgate.Rules;
using Rollgate.Scenes;

namespace Rollgate.Tests.Game.Undo;

/// <summary>Something tappable on the board's layer, placed where the ray through a screen point meets the world,
/// so that a press there that the interface lets through is seen.</summary>
internal static class BoardDecoy
{
    /// <summary>Places the decoy and gives the count of the taps it has had.</summary>
    public static Func<int> Under(GameDriver game, Vector2 screen)
    {
        var ray = Camera.Main(game.App)!.ScreenPointToRay(screen);
        var decoy = game.App.CreateObject("Decoy");
        decoy.Layer = BoardWiring.TappableLayer;
        decoy.Transform.Position = ray.Origin + ray.Direction * 4;
        decoy.Add(new BoxCollider { Size = Vector3.One, IsTrigger = true });
        var taps = 0;
        decoy.Add(new ObjectClickable()).onClick.Add(() => taps++);
        Assert.True(PhysicsWorld.Of(game.App).Raycast(ray, out var hit, float.MaxValue, 1 << BoardWiring.TappableLayer,
            includeTriggers: true));
        Assert.Same(decoy, hit.Collider.SceneObject);
        return () => taps;
    }
}
