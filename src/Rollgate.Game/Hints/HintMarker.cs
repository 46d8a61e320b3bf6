using Rollgate.Art.Sprites;
using Rollgate.Cameras;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Hints;

/// <summary>
/// The hand a hint shows: a gloved hand that faces the camera, its fingertip on the cannon or node it points
/// at, poking at it gently.
/// </summary>
public sealed class HintMarker : Component
{
    private const float Size = 2.4f;
    private Transform? hand;
    private Vector3 rest;

    /// <summary>How far the hand pokes towards its target, in world units.</summary>
    public float Poke { get; set; } = 0.18f;

    public float Speed { get; set; } = 6f;

    public static Template Template(SpriteAtlas sprites)
    {
        var sprite = sprites.Get(SpriteNames.Hand, 256);
        var material = new Material("hint hand", Shading.Unlit) { Texture = sprite.Texture, Transparent = true, CastsShadows = false };
        var mesh = Quad();
        return new Template("Hint Hand", root =>
        {
            root.Add(new HintMarker());
            var shape = root.App.CreateObject("Hand", root.Transform);
            shape.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
        })
        { Rotation = Angles.FromEuler(BoardFraming.LookAngles) };
    }

    protected override void OnCreated()
    {
        hand = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        // The quad's corner at the fingertip sits on the object's own origin, which is put on the target.
        var tip = PointingHand.Tip;
        rest = new Vector3((0.5f - tip.X) * Size, (tip.Y - 0.5f) * Size, -0.3f);
    }

    protected override void OnEveryFrame()
    {
        if (hand is null) return;
        var toward = Vector3.Normalize(-new Vector3(rest.X, rest.Y, 0));
        var poke = Poke * (0.5f + 0.5f * MathF.Sin(Time.UnscaledTime * Speed));
        hand.LocalPosition = rest - toward * poke;
    }

    /// <summary>A square facing −Z, centred on its origin, with the sprite's top row at the top.</summary>
    private static Mesh Quad()
    {
        var h = Size / 2;
        var normal = -Vector3.UnitZ;
        var white = Color.White.Pack();
        Vertex[] vertices =
        [
            new(new(-h, -h, 0), normal, white, new(0, 1)),
            new(new(h, -h, 0), normal, white, new(1, 1)),
            new(new(h, h, 0), normal, white, new(1, 0)),
            new(new(-h, h, 0), normal, white, new(0, 0)),
        ];
        return new Mesh(vertices, [0, 2, 1, 0, 3, 2], "hint hand");
    }
}
