/*
 * Builds an interface with a group, a mask, a button, outlined text and a scroll area, lets it
 * settle, then requires twenty more frames to allocate nothing, rebuild nothing and draw as many
 * quads as before.
 */
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;

namespace Rollgate.Tests.Engine.Interface;

public sealed class SteadyFrameTests
{
    [Fact]
    public void A_frame_with_an_unchanged_interface_allocates_nothing_and_builds_nothing()
    {
        using var ui = new InterfaceScene();
        var panel = ui.Panel("panel", ui.Root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 600));
        panel.SceneObject.Add(new CanvasGroup { Alpha = 0.9f });
        panel.SceneObject.Add(new Mask());
        var (_, clicks) = ui.Button("go", panel.RectTransform, new Vector2(200, 100), new Vector2(200, 80));
        var label = ui.Element("label", panel.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(360, 60))
            .SceneObject.Add(new Text { Value = "Level 12", OutlineWidth = 2, Color = Color.Hex(0xFFF3DC) });
        var content = ui.Element("content", panel.RectTransform, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(400, 900));
        panel.SceneObject.Add(new ScrollRect { Content = content });
        // The first frames may build and allocate, so they run before the baselines are taken; the
        // pointer is put in place here too, so that it stays still while measuring.
        ui.Move(new Vector2(360, 480)).Step(5);
        var quads = ui.Draw.Quads.Count;
        var builds = InterfaceSystem.Of(ui.App).Builds;

        var allocated = SteadyFrames.Allocated(() => ui.Step(20));

        Assert.Equal(0, allocated);
        Assert.Equal(quads, ui.Draw.Quads.Count);
        Assert.Equal(builds, InterfaceSystem.Of(ui.App).Builds);
        // The pointer was moved but not pressed, so no click may have been counted.
        Assert.Equal(0, clicks());
    }
}
