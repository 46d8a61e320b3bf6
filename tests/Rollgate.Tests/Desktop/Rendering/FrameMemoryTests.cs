/*
 * Checks that FrameMemory recognises a frame it has remembered and notices each kind of change to
 * it. Every case builds the same small frame, remembers it, makes the one change its name stands
 * for and asks again. Some changes are made to the list and others to the mesh, material or
 * textures it refers to, so comparing references alone would miss them.
 */
using Rollgate.Desktop.Rendering;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;

namespace Rollgate.Tests.Desktop.Rendering;

public sealed class FrameMemoryTests
{
    private readonly Mesh mesh = new([new Vertex(Vector3.Zero, Vector3.UnitY, 0xFFFFFFFF)], [0, 0, 0]);
    private readonly Material material = new("m");
    private readonly Texture texture = new(2, 2);
    /// <summary>
    /// Kept apart from the other texture so that its change can be noticed only through the world
    /// quad.
    /// </summary>
    private readonly Texture worldTexture = new(2, 2);

    private DrawList Frame()
    {
        // The frame holds one mesh, one quad, one world quad and one world canvas, so each case
        // has something to alter.
        var list = new DrawList { View = new ViewDraw(Matrix4x4.Identity, Matrix4x4.Identity, Vector3.Zero, Color.Black, Color.White, Color.Black) };
        list.Meshes.Add(new MeshDraw(mesh, material, Matrix4x4.CreateTranslation(1, 2, 3)));
        list.Quads.Add(new QuadDraw(texture, Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, Vector2.Zero, Vector2.One, Color.White, null));
        list.WorldQuads.Add(new WorldQuadDraw(list.Quads[0] with { Texture = worldTexture }, DepthComparison.LessEqual));
        list.WorldCanvases.Add(new CanvasDraw(Matrix4x4.Identity, Vector3.Zero, 0, 1));
        return list;
    }

    /// <summary>
    /// Each name but "nothing" needs a case in the switch below. One without a case would leave the
    /// frame as it was, and the test would fail because it expects a mismatch.
    /// </summary>
    public static TheoryData<string> Changes => ["nothing", "size", "camera", "matrix", "mesh contents", "material colour",
        "material texture", "texture contents", "quad colour", "one more quad", "a designer aid", "light", "forgotten",
        "world canvas moved", "world quad depth test", "world quad texture contents"];

    [Theory, MemberData(nameof(Changes))]
    public void A_frame_is_drawn_again_only_when_something_it_shows_changed(string change)
    {
        var memory = new FrameMemory();
        var list = Frame();
        // A new memory matches no frame, so the first one is drawn.
        Assert.False(memory.Matches(list, 720, 960));
        // The same list object is altered after this call, so the memory has to keep values of its
        // own and not just the reference.
        memory.Remember(list, 720, 960);
        var width = 720;
        switch (change)
        {
            case "size": width = 721; break;
            case "camera": list.View = list.View!.Value with { Position = Vector3.One }; break;
            case "matrix": list.Meshes[0] = list.Meshes[0] with { World = Matrix4x4.Identity }; break;
            // The mesh gets its own data back, so the replacing itself must count as a change even
            // though the contents are equal.
            case "mesh contents": mesh.Replace(mesh.Vertices, mesh.Indices); break;
            case "material colour": material.Color = Color.Black; break;
            case "material texture": material.Texture = texture; break;
            // No pixel is touched here; marking the texture is enough to call for a redraw.
            case "texture contents": texture.MarkChanged(); break;
            case "quad colour": list.Quads[0] = list.Quads[0] with { Color = Color.Black }; break;
            case "one more quad": list.Quads.Add(list.Quads[0]); break;
            case "a designer aid": list.Overlay.Add(list.Meshes[0]); break;
            case "light": list.Light = list.Light with { ShadowStrength = 0.9f }; break;
            case "forgotten": memory.Forget(); break;
            case "world canvas moved":
                list.WorldCanvases[0] = list.WorldCanvases[0] with { World = Matrix4x4.CreateTranslation(0, 1, 0) };
                break;
            case "world quad depth test":
                list.WorldQuads[0] = list.WorldQuads[0] with { DepthTest = DepthComparison.Always };
                break;
            case "world quad texture contents": worldTexture.MarkChanged(); break;
        }
        Assert.Equal(change == "nothing", memory.Matches(list, width, 960));
    }
}
