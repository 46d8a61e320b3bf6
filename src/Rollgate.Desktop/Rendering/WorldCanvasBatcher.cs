using Rollgate.Engine.Rendering;

namespace Rollgate.Desktop.Rendering;

/// <summary>
/// Cuts each canvas drawn in the world into draw calls: runs of its quads, in their drawing order, that share a
/// texture and a depth function. Quads are not moved past one another: within a canvas only the order tells which
/// covers which. The lists are reused from frame to frame.
/// </summary>
internal sealed class WorldCanvasBatcher
{
    private readonly List<WorldCanvasBatch> batches = new(16);
    private int[] firstOfCanvas = new int[8];

    /// <summary>Every canvas's draw calls, canvas after canvas.</summary>
    public IReadOnlyList<WorldCanvasBatch> Batches => batches;

    /// <summary>The range of <see cref="Batches"/> that draws canvas <paramref name="canvas"/>.</summary>
    public (int First, int Count) BatchesOf(int canvas) =>
        (firstOfCanvas[canvas], firstOfCanvas[canvas + 1] - firstOfCanvas[canvas]);

    public void Plan(DrawList list)
    {
        batches.Clear();
        var canvases = list.WorldCanvases;
        if (firstOfCanvas.Length < canvases.Count + 1) firstOfCanvas = new int[(canvases.Count + 1) * 2];
        var quads = list.WorldQuads;
        for (var k = 0; k < canvases.Count; k++)
        {
            firstOfCanvas[k] = batches.Count;
            var c = canvases[k];
            for (var i = c.First; i < c.First + c.Count; i++)
            {
                var q = quads[i];
                var depth = GlConventions.DepthFunction(q.DepthTest);
                var last = batches.Count - 1;
                if (last >= firstOfCanvas[k] && ReferenceEquals(batches[last].Texture, q.Quad.Texture) &&
                    batches[last].Depth == depth)
                    batches[last] = batches[last] with { Count = batches[last].Count + 1 };
                else batches.Add(new WorldCanvasBatch(q.Quad.Texture, depth, i, 1));
            }
        }
        firstOfCanvas[canvases.Count] = batches.Count;
    }
}
