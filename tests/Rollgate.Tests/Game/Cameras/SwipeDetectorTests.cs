/*
 * Feeds one SwipeDetector a made-up touch drag and compares the directions it raises, joined as
 * text, with the expected list. Pointer events are queued, so a step follows each one to have it
 * handled before the next.
 */
using Rollgate.Cameras;
using Rollgate.Engine.Input;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Tests.Game.Cameras;

public sealed class SwipeDetectorTests
{
    /// <summary>
    /// Drags of 50 and 45 units cover the threshold twice when read live, but give a single
    /// direction on release. Equal travel on both axes raises nothing in either mode.
    /// </summary>
    [Theory]
    [InlineData(50, 10, false, "1,0 1,0")]
    [InlineData(50, 10, true, "1,0")]
    [InlineData(-10, -45, false, "0,-1 0,-1")]
    [InlineData(30, 30, false, "")]
    [InlineData(30, 30, true, "")]
    public void A_drag_raises_a_direction_for_each_threshold_it_covers_or_one_on_release(
        float right, float up, bool afterRelease, string expected)
    {
        using var app = new App();
        var swipes = new EventAsset<Vector2>();
        var raised = new List<string>();
        swipes.Subscribe(d => raised.Add($"{d.X},{d.Y}"));
        app.CreateObject("swipes").Add(new SwipeDetector { detectSwipeAfterRelease = afterRelease, onSwipe = swipes });
        var from = new Vector2(300, 300);
        app.Pointer.Enqueue(new PointerEvent(PointerEventKind.Down, 0, from, IsTouch: true));
        app.Step(0.02f);
        const int steps = 50;
        for (var i = 1; i <= steps; i++)
        {
            // The vector is multiplied by i before it is divided; i / steps alone would be integer
            // division and stay 0 until the last move.
            app.Pointer.Enqueue(new PointerEvent(PointerEventKind.Move, 0, from + new Vector2(right, up) * i / steps, IsTouch: true));
            app.Step(0.02f);
        }
        app.Pointer.Enqueue(new PointerEvent(PointerEventKind.Up, 0, from + new Vector2(right, up), IsTouch: true));
        app.Step(0.02f);
        Assert.Equal(expected, string.Join(" ", raised));
    }
}
