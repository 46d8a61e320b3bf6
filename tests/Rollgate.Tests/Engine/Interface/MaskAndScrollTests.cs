/*
 * Checks Mask clipping and ScrollRect movement on one shared list, built by List at canvas scale
 * 1. The content hangs from the view's top-left corner, so its AnchoredPosition.Y is the scroll
 * offset: 0 at the top and 700 at the end, which is 1000 of content less 300 of view. The tests
 * send wheel and drag events and follow that offset, while the rows' click counters show who
 * received the press.
 */
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;

namespace Rollgate.Tests.Engine.Interface;

public sealed class MaskAndScrollTests
{
    /// <summary>A 200 × 300 view at (100, 100) with a mask, over a content of ten 100-unit rows whose top
    /// starts at the view's top; each row is a button.</summary>
    private static (ScrollRect Scroll, RectTransform Content, List<Func<int>> Clicks) List(InterfaceScene ui,
        ScrollMovement movement = ScrollMovement.Elastic)
    {
        var view = ui.Panel("view", ui.Root, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 300), Color.Clear);
        view.RectTransform.Pivot = Vector2.Zero;
        // Written again after the pivot change, so that the view's bottom-left corner stands at
        // (100, 100).
        view.RectTransform.AnchoredPosition = new Vector2(100, 100);
        view.SceneObject.Add(new Mask());
        var content = ui.Element("content", view.RectTransform, new Vector2(0, 1), Vector2.Zero, new Vector2(200, 1000));
        content.Pivot = new Vector2(0, 1);
        content.AnchoredPosition = Vector2.Zero;
        var clicks = new List<Func<int>>();
        // Row centres count from the content's bottom, which starts at 400 - 1000 = -600 on
        // screen. Row 0 is thus centred at 350, row 2 at 150 and row 3 at 50, just below the view.
        for (var i = 0; i < 10; i++)
            clicks.Add(ui.Button("row" + i, content, new Vector2(100, 950 - 100 * i), new Vector2(200, 90)).Clicks);
        var scroll = view.SceneObject.Add(new ScrollRect { Content = content, MovementType = movement });
        ui.Step();
        return (scroll, content, clicks);
    }

    [Fact]
    public void A_mask_clips_drawing_and_hits_to_its_rectangle_and_nested_masks_intersect()
    {
        using var ui = new InterfaceScene();
        var (_, content, clicks) = List(ui);
        var quads = ui.Draw.Quads;
        // The clear view draws nothing; of the rows only the three inside it remain, clipped to it.
        Assert.Equal(3, quads.Count);
        Assert.All(quads, q => Assert.Equal(new Rect(100, 100, 200, 300), q.Clip));

        ui.Tap(new Vector2(200, 50)); // row 3 stands here, below the view
        Assert.Equal(0, clicks[3]());
        ui.Tap(new Vector2(200, 150));
        Assert.Equal(1, clicks[2]());

        var inner = content.GetChild(0).SceneObject;
        inner.Add(new Mask());
        // The row's left edge is at 100, so the badge starts at x = 250, which the query below
        // uses to find its quad. It is 400 wide and would reach far past the row without the clip.
        var badge = ui.Panel("badge", inner.Transform, Vector2.Zero, new Vector2(150, 45), new Vector2(400, 20));
        ui.Step();
        // Row 0 spans 305 to 395 of the view's 100 to 400.
        Assert.Equal(new Rect(100, 305, 200, 90), ui.Draw.Quads.Single(q => q.P0.X == 250).Clip);
    }

    [Fact]
    public void The_wheel_scrolls_by_notches_and_stops_at_the_ends()
    {
        using var ui = new InterfaceScene();
        var (scroll, content, _) = List(ui);
        ui.Wheel(-2, new Vector2(200, 200)).Step();
        // Two notches move 80 units, 40 each; negative notches scroll towards the end.
        Assert.Equal(80, content.AnchoredPosition.Y, 3);
        // 100 notches would be 4000 units, so the offset has to stop at 700.
        ui.Wheel(-100, new Vector2(200, 200)).Step(30);
        Assert.Equal(700, content.AnchoredPosition.Y, 3);
        // The normalized position runs the other way from the offset: 1 is the top, 0 the end.
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 3);
        ui.Wheel(1, new Vector2(500, 500)).Step(); // outside the view: nothing moves
        Assert.Equal(700, content.AnchoredPosition.Y, 3);
        scroll.VerticalNormalizedPosition = 1;
        Assert.Equal(0, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_drag_moves_the_content_coasts_after_the_release_and_takes_the_press_from_the_row()
    {
        using var ui = new InterfaceScene();
        var (scroll, content, clicks) = List(ui);
        ui.Down(new Vector2(200, 150)).Step();
        // Nine moves of 20 units, one a frame, add up to 180. At 60 frames a second that is about
        // 1200 units a second, well over the 500 checked below.
        for (var y = 170; y <= 330; y += 20) ui.Move(new Vector2(200, y)).Step();
        Assert.Equal(180, content.AnchoredPosition.Y, 2);
        Assert.True(scroll.Velocity.Y > 500);
        ui.Up(new Vector2(200, 330)).Step();
        // Row 2 was pressed at 150 and has moved 180 with the content, so it is still under the
        // pointer at 330. Only the drag taking over the press keeps it from clicking.
        Assert.All(clicks, c => Assert.Equal(0, c()));

        var released = content.AnchoredPosition.Y;
        // 300 frames are five seconds, long enough for the coasting to die down to a velocity of
        // exactly 0.
        ui.Step(300);
        Assert.True(content.AnchoredPosition.Y > released + 100, "it carries on after the release");
        Assert.Equal(0, scroll.Velocity.Y);
        Assert.InRange(content.AnchoredPosition.Y, released, 700);
    }

    [Theory, InlineData(ScrollMovement.Elastic), InlineData(ScrollMovement.Clamped)]
    public void Pulled_past_the_top_the_content_gives_a_little_or_not_at_all_and_rests_at_the_end(ScrollMovement movement)
    {
        using var ui = new InterfaceScene();
        var (_, content, _) = List(ui, movement);
        ui.Down(new Vector2(200, 350)).Step();
        ui.Move(new Vector2(200, 250)).Step();
        ui.Move(new Vector2(200, 150)).Step();
        // Pulling down past the top makes the offset negative. The pointer travels 200 units, so
        // an elastic pull of at most 120 shows the resistance.
        var pulled = -content.AnchoredPosition.Y;
        if (movement == ScrollMovement.Clamped) Assert.Equal(0, pulled);
        else Assert.InRange(pulled, 20, 120);
        // One second after the release the elastic content must be back at the top; the clamped
        // one never left it.
        ui.Up(new Vector2(200, 150)).Step(60);
        Assert.Equal(0, content.AnchoredPosition.Y, 2);
    }
}
