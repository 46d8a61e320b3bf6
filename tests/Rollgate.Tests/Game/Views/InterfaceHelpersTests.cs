/*
 * Checks four interface helpers on small object trees built in a KitApp: a toggle that hides
 * objects, a tweened image fill, an element that follows a world target, and an overlay that swaps
 * materials for copies with another depth test. Time moves only when a test calls Step or Run, so
 * results are read after one of them, except where a call takes effect at once. The overlay tests
 * share WorldCanvas and On to build their trees, and create the graphics before the overlay is
 * added.
 */
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Tests.Kit;
using Rollgate.Views;

namespace Rollgate.Tests.Game.Views;

public sealed class InterfaceHelpersTests
{
    [Fact]
    public void Hiding_keeps_its_own_button_pressable_but_clear_and_takes_the_others_down_with_their_children()
    {
        using var kit = new KitApp();
        var panel = kit.Object("panel");
        var child = kit.Object("child", parent: panel.Transform);
        var button = kit.Object("button", rect: true);
        var face = button.Add(new Image());
        var label = kit.Object("label", parent: button.Transform, rect: true).Add(new Text());
        // The button is in its own list on purpose: it must be hidden like the panel, yet stay
        // active, or no press could bring the interface back.
        var toggle = button.Add(new ToggleHideUI { images = [panel, button] });

        toggle.Toggle();
        Assert.False(toggle.state);
        Assert.Equal((false, false), (panel.ActiveSelf, child.ActiveSelf));
        Assert.True(button.ActiveSelf);
        // The whole colour is cleared, not just its alpha, so showing again has to put back each
        // graphic's own colour: white for the face, black for the label.
        Assert.Equal(new Color(0, 0, 0, 0), face.Color);
        Assert.Equal(0, label.Color.A);

        toggle.Toggle();
        Assert.Equal((true, true, true), (panel.ActiveInHierarchy, child.ActiveInHierarchy, toggle.state));
        Assert.Equal(Color.White, face.Color);
        Assert.Equal(Color.Black, label.Color);
    }

    [Fact]
    public void A_fill_is_scaled_and_tweened_and_a_new_one_starts_from_where_the_last_stood()
    {
        using var kit = new KitApp();
        var image = kit.Object("bar", rect: true).Add(new Image { Type = ImageType.Filled, FillAmount = 0 });
        var setter = image.SceneObject.Add(new ImageFillSetter { scaleFactor = 10, fillDuration = 1 });

        // Values are divided by the scale factor: 5 / 10 gives a fill of 0.5 at once, with no step
        // needed. The later SetFill(10) aims at 1.
        setter.SetFillNoTween(5);
        Assert.Equal(0.5f, image.FillAmount);
        setter.SetFill(10);
        kit.Run(0.5f, 0.1f);
        var midway = image.FillAmount;
        // Half of the one-second tween from 0.5 to 1 has run. The range is wide so that the test
        // does not depend on the easing curve, only on the fill being clearly under way.
        Assert.InRange(midway, 0.55f, 0.95f);
        setter.SetFill(0);
        // One very short step tells the two cases apart: a completed first tween would leave the
        // fill near 1, a stopped one leaves it at or just below midway.
        kit.Step(seconds: 0.01f);
        Assert.True(image.FillAmount <= midway, "the first tween was stopped, not completed");
        // 1.2 seconds outlasts the one-second duration, so the fill must have arrived exactly at
        // 0.
        kit.Run(1.2f, 0.1f);
        Assert.Equal(0, image.FillAmount);
    }

    [Fact]
    public void An_element_follows_its_world_target_on_screen_with_both_offsets()
    {
        using var kit = new KitApp();
        kit.App.Screen.Resize(720, 960);
        var eye = kit.Object("camera");
        eye.Transform.Position = new Vector3(0, 0, -10);
        var camera = eye.Add(new Camera());
        var canvas = kit.Object("canvas", rect: true).Add(new Canvas());
        var element = kit.Object("marker", parent: canvas.Transform, rect: true);
        var target = kit.Object("target");
        // The third part of the screen offset is set to 9 but has no place in the expected result,
        // which is two-dimensional.
        var follow = element.Add(new UIScreenFromWorldTarget { worldOffset = new Vector3(0, 1, 0), screenOffset = new Vector3(5, -5, 9) });
        follow.SetTargetSceneObject(target);
        // The target moves after it was assigned, so the step has to read its current position.
        target.Transform.Position = new Vector3(1, 0, 0);
        kit.Step();

        // The world offset is added before projection: (1, 0, 0) plus (0, 1, 0) gives the point
        // (1, 1, 0).
        var p = camera.WorldToScreenPoint(new Vector3(1, 1, 0));
        var scale = canvas.ScaleFactor;
        // Pixels are measured from the screen centre (360, 480) and divided by the canvas scale.
        // The screen offset is added afterwards, in canvas units: with a scale of 2, a point at x
        // 400 would give 20 + 5 = 25.
        var expected = new Vector2((p.X - 360) / scale + 5, (p.Y - 480) / scale - 5);
        Assert.True(Vector2.Distance(expected, ((RectTransform)element.Transform).AnchoredPosition) < 0.01f);
        Assert.True(p.X > 360 && p.Y > 480, "the target stands right of and above the middle of the view");
    }

    /// <summary>A graphic that draws with no material at all.</summary>
    private sealed class Unmaterialled : Graphic
    {
        public override InterfaceMaterial? MaterialForRendering => null;

        protected override void Populate(QuadBuilder quads) { }
    }

    private static Canvas WorldCanvas(KitApp kit)
    {
        // Built inactive so that the render mode and size are set before the canvas first becomes
        // active.
        var o = kit.Object("world canvas", active: false, rect: true);
        var canvas = o.Add(new Canvas { RenderMode = CanvasRenderMode.WorldSpace });
        canvas.RectTransform.SizeDelta = new Vector2(200, 100);
        o.SetActive(true);
        return canvas;
    }

    /// <summary>
    /// Returns the graphic it was given, now attached to a new object under the parent, so tests
    /// can keep the typed instance in one line.
    /// </summary>
    private static T On<T>(KitApp kit, string name, Transform parent, T graphic, bool active = true) where T : Graphic =>
        kit.Object(name, active, parent, rect: true).Add(graphic);

    [Fact]
    public void The_overlay_gives_every_graphic_of_its_tree_but_the_labels_a_copy_that_passes_always_one_per_material()
    {
        using var kit = new KitApp();
        var canvas = WorldCanvas(kit);
        var own = new InterfaceMaterial("own");
        var panel = On(kit, "panel", canvas.Transform, new Image());
        var icon = On(kit, "icon", panel.Transform, new Image());
        var hidden = On(kit, "hidden", panel.Transform, new Image(), active: false);
        var badge = On(kit, "badge", panel.Transform, new Image { Material = own });
        var label = On(kit, "label", panel.Transform, new Text { Value = "Go" });
        // No list is given, so the overlay gathers the graphics itself. It is added last, when the
        // whole tree is there to be found.
        var overlay = canvas.SceneObject.Add(new WorldSpaceOverlayUI());
        var shared = InterfaceSystem.Of(kit.App).DefaultMaterial;
        kit.Step();

        // The inactive graphic and the label are gathered as well; the label is left out only when
        // materials are swapped.
        Assert.Equal<Graphic>([panel, icon, hidden, badge, label], overlay.uiElementsToApplyTo);
        var copy = panel.Material;
        Assert.NotSame(shared, copy);
        Assert.Same(copy, icon.Material);
        Assert.Same(copy, hidden.Material);
        Assert.NotSame(own, badge.Material);
        Assert.Same(shared, label.Material);
        // Mappings are keyed by the source material: panel, icon and hidden share one copy, and
        // the badge's own material gets the second.
        Assert.Equal(2, overlay.materialMappings.Count);
        Assert.Same(copy, overlay.materialMappings[shared]);
        Assert.Same(badge.Material, overlay.materialMappings[own]);
        Assert.Equal((DepthComparison.Always, DepthComparison.Always), (copy.DepthTest, badge.Material.DepthTest));
        // The sources must stay as they were, because graphics outside the overlay draw with them
        // too.
        Assert.Equal((DepthComparison.LessEqual, DepthComparison.LessEqual), (shared.DepthTest, own.DepthTest));
        Assert.Equal(8, (int)overlay.desiredUIComparison);
        // What is drawn: the images over the world, the label still tested against it.
        var tests = kit.App.DrawList.WorldQuads.Select(q => q.DepthTest).Distinct().Order().ToArray();
        Assert.Equal([DepthComparison.LessEqual, DepthComparison.Always], tests);
    }

    [Fact]
    public void The_overlay_changes_only_the_graphics_it_is_given_to_the_comparison_it_is_given()
    {
        using var kit = new KitApp();
        var canvas = WorldCanvas(kit);
        var chosen = On(kit, "chosen", canvas.Transform, new Image());
        var other = On(kit, "other", canvas.Transform, new Image());
        // With a list given, nothing is gathered: the sibling under the same canvas keeps the
        // default material.
        var overlay = canvas.SceneObject.Add(new WorldSpaceOverlayUI
        {
            desiredUIComparison = DepthComparison.Greater,
            uiElementsToApplyTo = [chosen],
        });
        kit.Step();

        Assert.Equal(DepthComparison.Greater, chosen.Material.DepthTest);
        Assert.Same(InterfaceSystem.Of(kit.App).DefaultMaterial, other.Material);
        Assert.Equal<Graphic>([chosen], overlay.uiElementsToApplyTo);
    }

    [Fact]
    public void A_graphic_without_a_material_is_logged_and_skipped_and_the_next_one_still_gets_its_copy()
    {
        using var kit = new KitApp();
        var canvas = WorldCanvas(kit);
        var bare = On(kit, "Hit Area", canvas.Transform, new Unmaterialled());
        var image = On(kit, "Panel", canvas.Transform, new Image());
        // The bare graphic comes first, so the image gets its copy only if the overlay carries on
        // after the error.
        canvas.SceneObject.Add(new WorldSpaceOverlayUI { uiElementsToApplyTo = [bare, image] });
        kit.Step();

        Assert.Equal(["WorldSpaceOverlayUI: skipping target without material Hit Area.Unmaterialled"],
            kit.Lines(LogKind.Error));
        Assert.Equal(DepthComparison.Always, image.Material.DepthTest);
        // The error was expected, so it is removed from the log before the kit is disposed.
        kit.Log.Clear();
    }
}
