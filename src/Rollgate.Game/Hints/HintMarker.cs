using Rollgate.Art.Sprites;
using Rollgate.Cameras;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Utility;

namespace Rollgate.Hints;

/// <summary>
/// The hand a hint shows: a gloved hand that faces the camera, its fingertip on the cannon or node it points
/// at, poking at it gently. The poke is a <see cref="FloatingObject"/> on the hand, bobbing along a pivot turned
/// to point from the fingertip back along the finger, so it runs only while the hand is on screen.
/// </summary>
public sealed class HintMarker : Component
{
    private const float Size = 2.4f;

    /// <summary>How far the hand pokes towards its target, in world units.</summary>
    public const float Poke = 0.18f;

    /// <summary>The poke's pace, in radians per second.</summary>
    public const float Speed = 6f;

    public static Template Template(SpriteAtlas sprites)
    {
        var sprite = sprites.Get(SpriteNames.Hand, 256);
        var material = new Material("hint hand", Shading.Unlit) { Texture = sprite.Texture, Transparent = true, CastsShadows = false };
        var mesh = Quad();
        // The quad's corner at the fingertip sits on the object's own origin, which is put on the target.
        var tip = PointingHand.Tip;
        var rest = new Vector2((0.5f - tip.X) * Size, (tip.Y - 0.5f) * Size);
        var away = Vector2.Normalize(rest);
        // The pivot's up axis points from the fingertip to the hand's centre; the hand bobs along it, from its
        // rest (the tip on the target) out to the full poke and back.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-away.X, away.Y));
        return new Template("Hint Hand", root =>
        {
            root.Add(new HintMarker());
            var pivot = root.App.CreateObject("Poke", root.Transform);
            pivot.Transform.LocalRotation = turn;
            var shape = root.App.CreateObject("Hand", pivot.Transform);
            shape.Transform.LocalPosition = new Vector3(0, rest.Length() + Poke / 2, -0.3f);
            shape.Transform.LocalRotation = Quaternion.Inverse(turn);
            shape.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
            shape.Add(new FloatingObject { amplitude = Poke / 2, frequency = Speed / (2 * MathF.PI) });
        })
        { Rotation = Angles.FromEuler(BoardFraming.LookAngles) };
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
