/*
 * Checks that QuadBatcher gathers quads into few draw calls without changing the picture. Plan
 * fills Order, the indexes of the listed quads in drawing order, and Batches, each a run within
 * Order with one texture and one clip. The first tests pin down small layouts by hand; the last
 * tries random frames against the rule that overlapping quads keep their listed order. Visible and
 * Overlap work that rule out apart from the batcher.
 */
using CsCheck;
using Rollgate.Desktop.Rendering;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;

namespace Rollgate.Tests.Desktop.Rendering;

public sealed class QuadBatcherTests
{
    private static readonly Texture[] Textures = [new Texture(1, 1, name: "a"), new Texture(1, 1, name: "b"), new Texture(1, 1, name: "c")];

    /// <summary>
    /// P0 is the lowest corner and P2 the highest, which Visible relies on, so width and height
    /// must not be negative.
    /// </summary>
    private static QuadDraw Quad(int texture, float x, float y, float w, float h, Rect? clip = null) =>
        new(Textures[texture], new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h), Vector2.Zero, Vector2.One,
            Color.White, clip);

    private static (int Batches, int[] Order) Plan(params QuadDraw[] quads)
    {
        var batcher = new QuadBatcher();
        batcher.Plan(quads);
        return (batcher.Batches.Count, batcher.Order.ToArray());
    }

    [Fact]
    public void Panels_and_their_labels_take_one_call_for_all_panels_and_one_for_all_labels()
    {
        // Each label covers only its own panel, so the later panels can pass the earlier labels
        // and join the first call.
        var (batches, order) = Plan(
            Quad(0, 0, 0, 100, 40), Quad(1, 10, 10, 80, 20),
            Quad(0, 0, 50, 100, 40), Quad(1, 10, 60, 80, 20),
            Quad(0, 0, 100, 100, 40), Quad(1, 10, 110, 80, 20));
        Assert.Equal(2, batches);
        Assert.Equal([0, 2, 4, 1, 3, 5], order);
    }

    /// <summary>
    /// In the first case the last quad starts at 120, inside the second, which reaches 150, so it
    /// must stay behind it. In the next, the clip ends the second quad at 100, and the last is free
    /// to join the first.
    /// </summary>
    public static TheoryData<string, QuadDraw[], int, int[]> Moves => new()
    {
        { "overlapping quads keep their order",
            [Quad(0, 0, 0, 100, 100), Quad(1, 50, 50, 100, 100), Quad(0, 120, 120, 50, 50)], 3, [0, 1, 2] },
        { "a clip that hides the overlap lets the quad move",
            [Quad(0, 0, 0, 100, 100), Quad(1, 50, 50, 100, 100, new Rect(50, 50, 50, 50)), Quad(0, 120, 120, 50, 50)],
            2, [0, 2, 1] },
        { "quads that only touch along an edge do not overlap",
            [Quad(0, 0, 0, 100, 100), Quad(1, 100, 0, 100, 100), Quad(0, 200, 0, 100, 100)], 2, [0, 2, 1] },
    };

    [Theory, MemberData(nameof(Moves))]
    public void A_quad_moves_into_an_earlier_call_only_past_quads_it_does_not_cover(string story, QuadDraw[] quads,
        int calls, int[] expected)
    {
        var (batches, order) = Plan(quads);
        Assert.True(calls == batches, story);
        Assert.Equal(expected, order);
    }

    [Fact]
    public void A_clip_of_its_own_is_a_call_of_its_own_and_an_equal_clip_shares_one()
    {
        var clip = new Rect(0, 0, 50, 50);
        var batcher = new QuadBatcher();
        // The third quad has a separate but equal Rect, so clips must be compared by value. It
        // does not touch the unclipped quad between, so it may move past it.
        batcher.Plan([Quad(0, 0, 0, 10, 10, clip), Quad(0, 60, 0, 10, 10), Quad(0, 20, 0, 10, 10, new Rect(0, 0, 50, 50))]);
        Assert.Equal(2, batcher.Batches.Count);
        Assert.Equal(clip, batcher.Batches[0].Clip);
        Assert.Equal(2, batcher.Batches[0].Count);
        Assert.Null(batcher.Batches[1].Clip);
    }

    [Fact]
    public void Any_frame_is_drawn_as_it_was_listed_wherever_two_quads_overlap()
    {
        // Places and sizes in tens on a small grid make overlaps, shared edges and quads cut by
        // the clip frequent. The array may also be empty.
        var quad = Gen.Select(Gen.Int[0, 2], Gen.Int[0, 6], Gen.Int[0, 6], Gen.Int[1, 4], Gen.Int[1, 4], Gen.Bool)
            .Select(t => Quad(t.Item1, t.Item2 * 10, t.Item3 * 10, t.Item4 * 10, t.Item5 * 10,
                t.Item6 ? new Rect(0, 0, 40, 40) : null));
        quad.Array[0, 60].Sample(quads =>
        {
            var batcher = new QuadBatcher();
            batcher.Plan(quads);
            var order = batcher.Order.ToArray();
            // Sorted, the order must give every index once, so no quad is lost or drawn twice.
            Assert.Equal(Enumerable.Range(0, quads.Length), order.Order());
            // Turns the order round to tell when each quad is drawn: order [2, 0, 1] gives
            // position [1, 2, 0].
            var position = new int[quads.Length];
            for (var i = 0; i < order.Length; i++) position[order[i]] = i;
            foreach (var b in batcher.Batches)
                for (var i = b.First; i < b.First + b.Count; i++)
                {
                    var q = quads[order[i]];
                    Assert.Same(b.Texture, q.Texture);
                    Assert.Equal(b.Clip, q.Clip);
                    if (i > b.First) Assert.True(order[i] > order[i - 1], "a batch keeps its quads in their order");
                }
            // Only the order of overlapping pairs is held fixed; the others may change places
            // freely.
            for (var i = 0; i < quads.Length; i++)
                for (var j = i + 1; j < quads.Length; j++)
                    if (Overlap(Visible(quads[i]), Visible(quads[j])))
                        Assert.True(position[i] < position[j], $"quad {i} must stay under quad {j}");
        }, iter: 400);
    }

    private static (Vector2 Min, Vector2 Max) Visible(QuadDraw q)
    {
        var min = q.P0;
        var max = q.P2;
        if (q.Clip is Rect c) { min = Vector2.Max(min, c.Min); max = Vector2.Min(max, c.Max); }
        return (min, max);
    }

    /// <summary>
    /// The comparisons are strict, so quads spanning 0 to 100 and 100 to 200 share an edge but do
    /// not overlap.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
