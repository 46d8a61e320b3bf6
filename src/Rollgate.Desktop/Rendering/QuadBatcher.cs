using Rollgate.Engine.Interface;
using Rollgate.Engine.Rendering;

namespace Rollgate.Desktop.Rendering;

/// <summary>
/// Sorts the frame's interface quads into as few draw calls as keeps the picture the same. A quad joins the
/// latest batch of its texture and clip, even past batches of other textures, as long as it overlaps none of
/// the quads it would then be drawn before; otherwise it starts a batch of its own. Panels and their labels
/// thus become one call for all the panels and one for all the labels. The lists are reused from frame to frame.
/// </summary>
internal sealed class QuadBatcher
{
    /// <summary>How many batches back a quad may look for its own. Bounds the work per quad.</summary>
    private const int Lookback = 16;

    private readonly List<QuadBatch> batches = new(64);
    private readonly List<(Vector2 Min, Vector2 Max)> extents = new(64);
    private int[] batchOfQuad = new int[1024];
    private int[] order = new int[1024];
    private int[] filled = new int[64];

    /// <summary>The draw calls, in the order they are made.</summary>
    public IReadOnlyList<QuadBatch> Batches => batches;

    /// <summary>Quad indices in the order their vertices go into the buffer: batch by batch, each in its own order.</summary>
    public ReadOnlySpan<int> Order => order.AsSpan(0, count);

    private int count;

    public void Plan(IReadOnlyList<QuadDraw> quads)
    {
        batches.Clear();
        extents.Clear();
        count = quads.Count;
        if (batchOfQuad.Length < count)
        {
            batchOfQuad = new int[count * 2];
            order = new int[count * 2];
        }

        for (var i = 0; i < count; i++)
        {
            var q = quads[i];
            var (min, max) = Extent(q);
            var target = -1;
            for (var k = batches.Count - 1; k >= 0 && k >= batches.Count - Lookback; k--)
            {
                var b = batches[k];
                if (ReferenceEquals(b.Texture, q.Texture) && b.Clip == q.Clip) { target = k; break; }
                if (Overlaps(extents[k], min, max)) break;
            }
            if (target < 0)
            {
                target = batches.Count;
                batches.Add(new QuadBatch(q.Texture, q.Clip, 0, 0));
                extents.Add((new Vector2(float.MaxValue), new Vector2(float.MinValue)));
            }
            var batch = batches[target];
            batches[target] = batch with { Count = batch.Count + 1 };
            var e = extents[target];
            extents[target] = (Vector2.Min(e.Min, min), Vector2.Max(e.Max, max));
            batchOfQuad[i] = target;
        }

        // Counting sort by batch keeps each batch's quads in their own order.
        if (filled.Length < batches.Count) filled = new int[batches.Count * 2];
        var first = 0;
        for (var k = 0; k < batches.Count; k++)
        {
            batches[k] = batches[k] with { First = first };
            filled[k] = 0;
            first += batches[k].Count;
        }
        for (var i = 0; i < count; i++)
        {
            var k = batchOfQuad[i];
            order[batches[k].First + filled[k]++] = i;
        }
    }

    /// <summary>The screen box a quad can touch: its corners' bounds, cut by its clip.</summary>
    private static (Vector2 Min, Vector2 Max) Extent(in QuadDraw q)
    {
        var min = Vector2.Min(Vector2.Min(q.P0, q.P1), Vector2.Min(q.P2, q.P3));
        var max = Vector2.Max(Vector2.Max(q.P0, q.P1), Vector2.Max(q.P2, q.P3));
        if (q.Clip is Rect c)
        {
            min = Vector2.Max(min, c.Min);
            max = Vector2.Min(max, c.Max);
        }
        return (min, max);
    }

    /// <summary>Whether two boxes share any area; boxes that only touch along an edge do not.</summary>
    private static bool Overlaps((Vector2 Min, Vector2 Max) a, Vector2 min, Vector2 max) =>
        a.Min.X < max.X && min.X < a.Max.X && a.Min.Y < max.Y && min.Y < a.Max.Y;
}
