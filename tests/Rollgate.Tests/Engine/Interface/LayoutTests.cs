/*
 * Checks where anchored elements land on screen: at several screen sizes, after a resize, and when
 * they come from a template. Each test places elements in canvas units, steps a frame so that the
 * layout is worked out, and compares the result in pixels, which are units times the canvas's
 * ScaleFactor.
 */
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Engine.Interface;

public sealed class LayoutTests
{
    /// <summary>A 100 × 50 element 20 units in from the top-right corner, and one stretched along the bottom
    /// with 10-unit margins, 80 units high.</summary>
    [Theory]
    [InlineData(720, 960, 1f)]
    [InlineData(1440, 1920, 2f)]
    [InlineData(360, 480, 0.5f)]
    [InlineData(1080, 960, 1.2247449f)] // wider than the reference: the width counts half, in log space
    [InlineData(720, 1920, 1.4142135f)]
    public void Elements_keep_to_their_anchors_at_every_screen_size(int width, int height, float scale)
    {
        using var ui = new InterfaceScene(width, height);
        var corner = ui.Element("corner", ui.Root, Vector2.One, new Vector2(-20, -20), new Vector2(100, 50));
        var bar = ui.Element("bar", ui.Root, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // The anchors now span the parent's full width, so SizeDelta.X is added to that width: -20
        // leaves 10 units free on each side. The height has no such span, so 80 is the height
        // itself.
        bar.AnchorMax = new Vector2(1, 0);
        bar.Pivot = new Vector2(0.5f, 0);
        bar.SizeDelta = new Vector2(-20, 80);
        bar.AnchoredPosition = new Vector2(0, 10);
        ui.Step();

        // The scale is the geometric mean of the width and height ratios to 720 by 960. 1080 by
        // 960 gives the root of 1.5 × 1, about 1.2247; 720 by 1920 gives the root of 1 × 2, about
        // 1.4142.
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(width / scale, ui.Canvas.Size.X, 2);
        AssertRect(new Rect(width - 120 * scale, height - 70 * scale, 100 * scale, 50 * scale), corner.ScreenBounds);
        AssertRect(new Rect(10 * scale, 10 * scale, width - 20 * scale, 80 * scale), bar.ScreenBounds);
        // On a canvas the world is the screen: an element's position is the screen point of its pivot.
        Assert.Equal(width - 20 * scale, corner.Position.X, 2);
    }

    [Fact]
    public void A_resized_window_moves_anchored_elements_and_keeps_their_anchored_positions()
    {
        using var ui = new InterfaceScene();
        var child = ui.Element("child", ui.Root, new Vector2(1, 0), new Vector2(-50, 50), new Vector2(10, 10));
        ui.Step();
        // 50 units in from the right edge at scale 1: 720 - 50 = 670.
        Assert.Equal(new Vector2(670, 50), child.Position.AsVector2());
        ui.App.Screen.Resize(900, 960);
        ui.Step();
        var scale = ui.Canvas.ScaleFactor;
        // 900 wide gives a scale of the root of 1.25, about 1.118, so the margin of 50 units
        // becomes about 55.9 pixels.
        Assert.Equal(900 - 50 * scale, child.Position.X, 2);
        Assert.Equal(new Vector2(-50, 50), child.AnchoredPosition);
        // The local position counts from the parent's pivot, so writing it back moves nothing.
        child.LocalPosition = child.LocalPosition;
        Assert.Equal(new Vector2(-50, 50), child.AnchoredPosition);
    }

    [Fact]
    public void A_rectangle_template_copied_under_a_canvas_keeps_the_anchoring_of_its_recipe()
    {
        using var ui = new InterfaceScene(1440, 1920);
        // The recipe casts its root to RectTransform, so Rect must be set on the template.
        var popup = new Template("popup", root =>
        {
            ((RectTransform)root.Transform).Place(new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(300, 200));
            ui.App.CreateObject("close", root.Transform).Add(new Image());
        })
        { Rect = true };
        var copy = (RectTransform)popup.Instantiate(ui.App, ui.Root).Transform;
        ui.Step();
        // At scale 2 the 300 by 200 popup is 600 by 400 pixels, centred on x = 720, so it starts
        // at 420; its bottom is 100 units, 200 pixels, up.
        AssertRect(new Rect(420, 200, 600, 400), copy.ScreenBounds);
        Assert.IsType<RectTransform>(copy.GetChild(0));
        // Only the copy's "close" image is drawn; the template itself adds no quad.
        Assert.Single(ui.Draw.Quads);
    }

    /// <summary>
    /// Compares each side to two decimals, because scales such as 1.2247449 leave rounding errors
    /// that an exact Rect comparison would reject.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
