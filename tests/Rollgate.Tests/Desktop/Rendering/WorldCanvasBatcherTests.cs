/*
 * Checks how WorldCanvasBatcher cuts the quads of world canvases into runs that can each be drawn
 * with one texture and one depth function. Canvases builds a DrawList in which every canvas owns a
 * stretch of the shared WorldQuads list; Plan reads it and fills Batches, and BatchesOf tells
 * which of them belong to a canvas. The last test covers the mapping from the engine's depth
 * comparisons to OpenGL's.
 */
using Rollgate.Desktop.Rendering;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Rollgate.Engine.Rendering.Texture;

namespace Rollgate.Tests.Desktop.Rendering;

public sealed class WorldCanvasBatcherTests
{
    private static readonly Texture A = new(1, 1, name: "a");
    private static readonly Texture B = new(1, 1, name: "b");

    private static WorldQuadDraw Quad(Texture texture, DepthComparison depth, float x = 0) =>
        new(new QuadDraw(texture, new(x, 0), new(x + 10, 0), new(x + 10, 10), new(x, 10), Vector2.Zero, Vector2.One,
            Color.White, null), depth);

    private static DrawList Canvases(params WorldQuadDraw[][] canvases)
    {
        var list = new DrawList();
        foreach (var quads in canvases)
        {
            // The canvas must be added before its quads, because the list's present length is its
            // first index: canvases of 5 and 1 quads start at 0 and 5.
            list.WorldCanvases.Add(new CanvasDraw(Matrix4x4.Identity, Vector3.Zero, list.WorldQuads.Count, quads.Length));
            list.WorldQuads.AddRange(quads);
        }
        return list;
    }

    [Fact]
    public void Each_canvas_is_drawn_in_runs_of_one_texture_and_one_depth_function_in_its_own_order()
    {
        var batcher = new WorldCanvasBatcher();
        batcher.Plan(Canvases(
            [Quad(A, DepthComparison.LessEqual), Quad(A, DepthComparison.LessEqual, 20), Quad(B, DepthComparison.LessEqual),
                Quad(B, DepthComparison.Always), Quad(A, DepthComparison.Always, 40)],
            [Quad(A, DepthComparison.Always)]));

        // The last two numbers are the first quad and the count. A run ends when the texture or
        // the depth function changes: B at index 2 and B at index 3 differ only in depth, and
        // still need two runs.
        Assert.Equal<WorldCanvasBatch>([
            new(A, DepthFunction.Lequal, 0, 2), new(B, DepthFunction.Lequal, 2, 1), new(B, DepthFunction.Always, 3, 1),
            new(A, DepthFunction.Always, 4, 1),
            new(A, DepthFunction.Always, 5, 1),
        ], batcher.Batches);
        // The second canvas starts its own run although it goes on with the first's texture and test.
        Assert.Equal((0, 4), batcher.BatchesOf(0));
        // The pair is the canvas's first batch and its number of batches, not quads.
        Assert.Equal((4, 1), batcher.BatchesOf(1));

        // Planning again with the same batcher must replace the earlier batches, or five old ones
        // would come before this one.
        batcher.Plan(Canvases([Quad(B, DepthComparison.Greater)]));
        Assert.Equal<WorldCanvasBatch>([new(B, DepthFunction.Greater, 0, 1)], batcher.Batches);
        Assert.Equal((0, 1), batcher.BatchesOf(0));
    }

    /// <summary>
    /// Disabled has no OpenGL function of its own and becomes Always, which lets every fragment
    /// pass; so two comparisons share one result.
    /// </summary>
    public static TheoryData<DepthComparison, DepthFunction> Functions => new()
    {
        { DepthComparison.Disabled, DepthFunction.Always },
        { DepthComparison.Never, DepthFunction.Never },
        { DepthComparison.Less, DepthFunction.Less },
        { DepthComparison.Equal, DepthFunction.Equal },
        { DepthComparison.LessEqual, DepthFunction.Lequal },
        { DepthComparison.Greater, DepthFunction.Greater },
        { DepthComparison.NotEqual, DepthFunction.Notequal },
        { DepthComparison.GreaterEqual, DepthFunction.Gequal },
        { DepthComparison.Always, DepthFunction.Always },
    };

    [Theory, MemberData(nameof(Functions))]
    public void Every_comparison_of_a_material_becomes_the_same_depth_function(DepthComparison comparison,
        DepthFunction expected) => Assert.Equal(expected, GlConventions.DepthFunction(comparison));
}
