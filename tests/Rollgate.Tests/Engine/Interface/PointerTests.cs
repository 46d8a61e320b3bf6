/*
 * Checks how presses and hovers find their target: which element takes a hit, when a button
 * clicks, how canvas groups change both, and what handlers on ancestors hear. Tests build
 * overlapping elements in an InterfaceScene, step once so that the layout is in place, then send
 * events. Two results are kept apart throughout: Tap's return value says whether the interface
 * claimed the press, the counters say whether a button clicked.
 */
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;

namespace Rollgate.Tests.Engine.Interface;

public sealed class PointerTests
{
    [Theory, InlineData(false), InlineData(true)]
    public void A_tap_on_a_button_clicks_it_once_and_keeps_the_press_from_the_board(bool touch)
    {
        using var ui = new InterfaceScene(1440, 1920);
        var (_, clicks) = ui.Button("go", ui.Root, new Vector2(360, 200), new Vector2(200, 80));
        ui.Step();

        Assert.True(ui.Tap(new Vector2(720, 400), touch)); // the button's centre, at canvas scale 2
        Assert.Equal(1, clicks());
        // Further frames without input must not repeat the click.
        ui.Step(3);
        Assert.Equal(1, clicks());

        // The button covers y 320 to 480 in pixels, so 700 is empty screen and the press is left
        // to the board.
        Assert.False(ui.Tap(new Vector2(720, 700), touch));
        Assert.Equal(1, clicks());
        Assert.False(ui.App.Pointer.OverInterface);
    }

    [Fact]
    public void A_button_clicks_only_on_a_release_over_itself_and_sinks_while_held()
    {
        using var ui = new InterfaceScene();
        var (button, clicks) = ui.Button("go", ui.Root, new Vector2(360, 200), new Vector2(200, 80));
        ui.Step();
        ui.Move(new Vector2(360, 200)).Step();
        Assert.True(ui.Events.IsPointerOverPressable);

        // Ten frames give the press animation time to reach its full amount of 1.
        ui.Down(new Vector2(360, 200)).Step(10);
        Assert.Equal(0, clicks());
        Assert.True(button.IsPressed);
        Assert.Equal(1, button.PressAmount);
        var sunk = ui.Draw.Quads[0];
        // Fully sunk, the button is drawn at 94 percent: 188 of 200 wide, and darker.
        Assert.Equal(200 * 0.94f, sunk.P1.X - sunk.P0.X, 2);
        Assert.True(sunk.Color.R < 1);

        ui.Move(new Vector2(360, 400)).Step(); // off the button: it rises while still held
        Assert.False(button.IsPressed);
        // The release lands away from the button, so there is no click, and ten frames let it rise
        // back to full size.
        ui.Up(new Vector2(360, 400)).Step(10);
        Assert.Equal(0, clicks());
        Assert.Equal(0, button.PressAmount);
        Assert.Equal(200, ui.Draw.Quads[0].P1.X - ui.Draw.Quads[0].P0.X, 2);
    }

    [Fact]
    public void The_canvas_with_the_higher_sort_order_takes_the_hit_wherever_it_was_made()
    {
        using var ui = new InterfaceScene();
        // The canvases are made in the order 0, 10, 5, so neither creation order nor its reverse
        // gives the expected 10, 5, 0.
        var top = ui.AddCanvas("top", 10);
        var middle = ui.AddCanvas("middle", 5);
        var (_, low) = ui.Button("low", ui.Root, new Vector2(360, 480), new Vector2(100, 100));
        var (_, high) = ui.Button("high", top.RectTransform, new Vector2(360, 480), new Vector2(100, 100));
        var (_, mid) = ui.Button("mid", middle.RectTransform, new Vector2(360, 480), new Vector2(100, 100));
        ui.Step();

        var hits = new List<RaycastResult>();
        ui.Events.Raycast(new Vector2(360, 480), hits);
        Assert.Equal(["high", "mid", "low"], hits.Select(h => h.Object.Name));
        ui.Tap(new Vector2(360, 480));
        Assert.Equal((0, 0, 1), (low(), mid(), high()));
        // Drawn bottom first, so the top canvas's quad comes last.
        Assert.Equal(3, ui.Draw.Quads.Count);
    }

    [Fact]
    public void Within_a_canvas_the_last_drawn_takes_the_hit_and_a_group_that_does_not_block_lets_it_through()
    {
        using var ui = new InterfaceScene();
        var (_, under) = ui.Button("under", ui.Root, new Vector2(360, 480), new Vector2(100, 100));
        // Made after the button and as large as the screen, so it is drawn over it and takes its
        // hits.
        var veil = ui.Panel("veil", ui.Root, Vector2.Zero, Vector2.Zero, new Vector2(720, 960), new Color(0, 0, 0, 0.5f));
        ui.Step();
        Assert.True(ui.Tap(new Vector2(360, 480)));
        Assert.Equal(0, under());

        var group = veil.SceneObject.Add(new CanvasGroup { BlocksRaycasts = false });
        // Still true, but now because the button beneath the veil claims the press.
        Assert.True(ui.Tap(new Vector2(360, 480)));
        Assert.Equal(1, under());

        group.Alpha = 0.5f;
        ui.Step();
        // The group's alpha multiplies the image's own: 0.5 × 0.5 = 0.25. The veil is drawn last,
        // hence the last quad.
        Assert.Equal(0.25f, ui.Draw.Quads[^1].Color.A, 3);

        ui.Panel("empty", ui.Root, Vector2.Zero, Vector2.Zero, new Vector2(720, 960))
            .SceneObject.Add(new CanvasGroup { BlocksRaycasts = false });
        // The point is off the button and both panels over it let hits through, so nobody claims
        // the press.
        Assert.False(ui.Tap(new Vector2(600, 900)));
    }

    [Fact]
    public void A_group_that_is_not_interactable_takes_presses_but_its_buttons_do_not_click()
    {
        using var ui = new InterfaceScene();
        var (button, clicks) = ui.Button("go", ui.Root, new Vector2(360, 200), new Vector2(200, 80));
        var group = button.SceneObject.Add(new CanvasGroup { Interactable = false });
        ui.Step();
        // The button still claims the press although it may not click, so the press does not fall
        // through to what lies behind.
        Assert.True(ui.Tap(new Vector2(360, 200)));
        Assert.Equal(0, clicks());
        group.Interactable = true;
        ui.Tap(new Vector2(360, 200));
        Assert.Equal(1, clicks());
    }

    /// <summary>
    /// Logs each pointer call with its object's name, in order of arrival, so a test can compare
    /// the whole sequence at once.
    /// </summary>
    private sealed class Recorder : Rollgate.Engine.Scenes.Component, IPointerEnterHandler, IPointerExitHandler,
        IPointerDownHandler, IPointerUpHandler
    {
        public List<string> Calls { get; } = [];

        public void OnPointerEnter(PointerEventData pointer) => Calls.Add(Name + ".enter");

        public void OnPointerExit(PointerEventData pointer) => Calls.Add(Name + ".exit");

        public void OnPointerDown(PointerEventData pointer) => Calls.Add(Name + ".down");

        public void OnPointerUp(PointerEventData pointer) => Calls.Add(Name + ".up");
    }

    [Fact]
    public void Handlers_on_ancestors_hear_of_hits_on_their_children_and_enter_and_exit_only_when_crossing()
    {
        using var ui = new InterfaceScene();
        var panel = ui.Element("panel", ui.Root, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 200));
        panel.Pivot = Vector2.Zero;
        panel.AnchoredPosition = new Vector2(100, 100);
        var recorder = panel.SceneObject.Add(new Recorder());
        var label = ui.Panel("label", panel, Vector2.Zero, new Vector2(10, 10), new Vector2(50, 50));
        label.RectTransform.Pivot = Vector2.Zero;
        label.RectTransform.AnchoredPosition = new Vector2(10, 10);
        // The panel has no image of its own, so this stretched one gives the pointer something to
        // hit across its whole area.
        ui.Panel("back", panel, Vector2.Zero, Vector2.Zero, Vector2.Zero).RectTransform.Stretch();
        // "back" was made after the label and would cover it; moving the label to the end puts it
        // on top again.
        label.RectTransform.SetAsLastSibling();
        ui.Step();

        ui.Move(new Vector2(130, 130)).Step(); // on the label, inside the panel
        ui.Move(new Vector2(250, 250)).Step(); // on the panel's back
        ui.Down(new Vector2(250, 250)).Up(new Vector2(250, 250)).Step();
        ui.Move(new Vector2(500, 500)).Step();
        // Going from the label to the back stays within the panel, so it adds neither an exit nor
        // a second enter. The press on the back reaches the recorder on the parent once.
        Assert.Equal(["panel.enter", "panel.down", "panel.up", "panel.exit"], recorder.Calls);
    }
}
