using Rollgate.Art.Meshes;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Hints;

/// <summary>The pointer a hint shows over a cannon or a node: a chunky yellow arrow that bobs above its target.</summary>
public sealed class HintMarker : Component
{
    private static Mesh? arrow;
    private Transform? bob;

    public float Height { get; set; } = 0.35f;

    public float Speed { get; set; } = 5f;

    public static Template Template(Material material) => new("Hint Hand", root =>
    {
        root.Add(new HintMarker());
        var shape = root.App.CreateObject("Arrow", root.Transform);
        shape.Add(new MeshRenderer { Mesh = arrow ??= Build(), SharedMaterial = material });
    });

    protected override void OnCreated() => bob = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;

    protected override void OnEveryFrame()
    {
        if (bob is null) return;
        bob.LocalPosition = new Vector3(0, Height * (0.5f + 0.5f * MathF.Sin(Time.UnscaledTime * Speed)), 0);
        bob.LocalRotation = Angles.FromEuler(0, Time.UnscaledTime * 40, 0);
    }

    /// <summary>A cone pointing down on a round stem, with an ink rim so it reads against the track.</summary>
    private static Mesh Build()
    {
        var fill = Color.Hex(0xFFC22E);
        var rim = Color.Hex(0xE08A00);
        var profile = new Profile()
            .Add(0, 0, -Vector2.UnitY, rim)
            .Add(0.42f, 0.55f, new Vector2(0.8f, -0.6f), fill)
            .Add(0.42f, 0.62f, Vector2.UnitY, fill)
            .Add(0.18f, 0.62f, -Vector2.UnitY, fill)
            .Add(0.18f, 1.1f, Vector2.UnitX, fill)
            .Add(0, 1.1f, Vector2.UnitY, fill);
        var b = new MeshBuilder();
        b.Lathe(profile, 16);
        return b.ToMesh("hint arrow");
    }
}
