/*
 * Checks what SkeletonGraphic sends to the interface's draw list, which clock it follows, and that
 * steady playback allocates nothing. Graphic and Put add the component to a centred element, with
 * sprites supplied by a delegate instead of loaded art. InterfaceScene.Step then advances and
 * draws, and the tests read Draw.Quads or the graphic's own skeleton and animation state. Changes
 * to skin, colour or time scale are checked only after another Step.
 */
using Rollgate.Engine.Maths;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Skeletal;
using Rollgate.Tests.Engine.Interface;

namespace Rollgate.Tests.Engine.Skeletal;

public sealed class SkeletonGraphicTests
{
    /// <summary>
    /// The sprites are separate areas of one sheet, so the UVs of a quad tell which of them was
    /// drawn.
    /// </summary>
    private static readonly Texture Sheet = new(64, 32, name: "sheet");
    private static readonly Dictionary<string, Sprite> Sprites = new()
    {
        ["body"] = new Sprite(Sheet, 0, 0, 32, 16),
        ["hand-plain"] = new Sprite(Sheet, 32, 0, 16, 16),
        ["hand-gold"] = new Sprite(Sheet, 48, 0, 16, 16),
    };

    /// <summary>A graphic centred on the screen, so the skeleton's origin lands on (360, 480).</summary>
    private static SkeletonGraphic Graphic(InterfaceScene ui, string json = Skeletons.Arm, Func<string, Sprite?>? sprites = null)
    {
        var o = ui.Element("skeleton", ui.Root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100)).SceneObject;
        return o.Add(new SkeletonGraphic
        {
            DataAsset = new SkeletonDataAsset { Name = "arm", SkeletonJson = json },
            Sprites = sprites ?? (name => Sprites.GetValueOrDefault(name)),
        });
    }

    [Fact]
    public void Each_slot_draws_its_attachment_as_a_quad_turned_and_tinted_by_its_bone_and_slot()
    {
        using var ui = new InterfaceScene();
        var graphic = Graphic(ui);
        ui.Step();

        var quads = ui.Draw.Quads;
        Assert.Equal(2, quads.Count);
        var body = quads[0];
        // The body is 40 x 20 around the skeleton's origin at (360, 480), so it spans 340 to 380
        // across and 470 to 490 up.
        Assert.Equal((new Vector2(340, 470), new Vector2(380, 470), new Vector2(380, 490), new Vector2(340, 490)),
            (body.P0, body.P1, body.P2, body.P3));
        Assert.Equal(Sprites["body"].Uv, (body.UvMin, body.UvMax));
        // The hand bone points up the screen from (420, 480); its 10 x 10 square sits 5 along it.
        var hand = quads[1];
        // The corners turn with the bone: the first, at (0, -5) in the hand's own space, turns 90°
        // to (5, 0) and lands on (425, 480).
        AssertNear([new(425, 480), new(425, 490), new(415, 490), new(415, 480)], [hand.P0, hand.P1, hand.P2, hand.P3]);
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), hand.Color);

        graphic.SetSkin("gold");
        graphic.Color = new Color(1, 1, 1, 0.5f);
        ui.Step();
        hand = ui.Draw.Quads[1];
        Assert.Equal(Sprites["hand-gold"].Uv, (hand.UvMin, hand.UvMax));
        // The gold attachment is 12 wide where the plain one is 10, so its size comes from the
        // skin too.
        Assert.Equal(12, Vector2.Distance(hand.P0, hand.P1), 3);
        // The slot's red and half alpha, times the gold attachment's colour and half alpha, times the graphic's.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f * 128 / 255f * 0.5f), hand.Color, ColorNear);
    }

    [Fact]
    public void The_graphic_plays_its_animations_on_game_time_or_on_real_time()
    {
        using var ui = new InterfaceScene();
        var game = Graphic(ui);
        var real = Graphic(ui);
        real.UnscaledTime = true;
        game.AnimationState.SetAnimation(0, "swing", false);
        real.AnimationState.SetAnimation(0, "swing", false);

        ui.Step(30); // half a second
        Assert.Equal(45, game.Skeleton.Bones[1].Rotation, 2);
        // Turning the arm 45° carries the hand's square round the arm's start.
        var hand = ui.Draw.Quads[1];
        // The arm starts at (370, 480) and its tip is 50 away at 45°. The hand bone now points at
        // 135° and its square sits 5 along it, so that offset is taken off the quad's centre
        // before comparing.
        Assert.Equal(new Vector2(360 + 10 + 50 * MathF.Sqrt(0.5f), 480 + 50 * MathF.Sqrt(0.5f)),
            (hand.P0 + hand.P2) / 2 - new Vector2(-5 * MathF.Sqrt(0.5f), 5 * MathF.Sqrt(0.5f)), VectorNear);

        // At scale 0 game time stands still. Fifteen more steps are a quarter second of real time,
        // so only the unscaled graphic moves on, from 0.5 to 0.75.
        ui.App.Time.TimeScale = 0;
        ui.Step(15);
        Assert.Equal(0.5f, game.AnimationState.GetCurrent(0)!.TrackTime, 3);
        Assert.Equal(0.75f, real.AnimationState.GetCurrent(0)!.TrackTime, 3);
    }

    [Fact]
    public void A_sprite_the_art_does_not_have_is_left_out_and_told_once()
    {
        using var ui = new InterfaceScene();
        var log = new MemoryLogSink();
        ui.App.Log.AddSink(log);
        Graphic(ui, sprites: name => name == "body" ? Sprites["body"] : null);
        // Three frames miss the same sprite, yet the log must hold a single warning.
        ui.Step(3);

        Assert.Single(ui.Draw.Quads);
        Assert.Contains("'hand-plain'", Assert.Single(log.Lines(LogKind.Warning)));
    }

    [Fact]
    public void A_steady_animated_frame_allocates_nothing()
    {
        using var ui = new InterfaceScene();
        var library = SkeletonLibrary.Of(ui.App);
        var sprite = new Sprite(Sheet);
        var rails = Put(ui, library.Get("animations/rails.json"), sprite);
        var titles = Put(ui, library.Get("animations/titles.json"), sprite);
        rails.SetSkin("rails/candy");
        titles.SetSkin("newBall");
        var laps = 0;
        var events = 0;
        // The handlers only count, because they run inside the measured frames, where building a
        // string would itself allocate.
        rails.AnimationState.Complete += _ => laps++;
        rails.AnimationState.Event += (_, _) => events++;
        rails.AnimationState.SetAnimation(0, "completed", true).TrackTime = 1;
        titles.AnimationState.SetMix("in", "idle", 0.2f);
        titles.AnimationState.SetAnimation(0, "in", false);
        // The negative delay starts idle 0.1 seconds before the titles' first animation completes,
        // so the mix falls within the measured frames.
        titles.AnimationState.AddAnimation(0, "idle", true, -0.1f);
        // Frames run before measuring so that first-use work is not counted; the counters are then
        // reset to cover the measured part alone.
        ui.Step(3);
        var quads = ui.Draw.Quads.Count;
        (laps, events) = (0, 0);

        // Through a lap of the rails, their events, and the titles' mix into their idle.
        var allocated = SteadyFrames.Allocated(() => ui.Step(120));

        Assert.Equal(0, allocated);
        Assert.Equal(quads, ui.Draw.Quads.Count);
        Assert.Equal((1, 3), (laps, events)); // stop, lap, roll, stop
        Assert.Equal("idle", titles.AnimationState.GetCurrent(0)!.Animation.Name);
    }

    private static SkeletonGraphic Put(InterfaceScene ui, SkeletonDataAsset asset, Sprite sprite)
    {
        var o = ui.Element(asset.Name, ui.Root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720, 400)).SceneObject;
        // One sprite answers all names, so no missing-sprite warning gets into the measurement.
        return o.Add(new SkeletonGraphic { DataAsset = asset, Sprites = _ => sprite });
    }

    private static void AssertNear(Vector2[] expected, Vector2[] actual) => Assert.Equal(expected, actual, VectorNear);

    /// <summary>
    /// The constant hash goes with the tolerance: vectors within 0.001 count as equal and so must
    /// share a hash.
    /// </summary>
    private static readonly IEqualityComparer<Vector2> VectorNear =
        EqualityComparer<Vector2>.Create((a, b) => Vector2.Distance(a, b) < 1e-3f, _ => 0);

    private static readonly IEqualityComparer<Color> ColorNear =
        EqualityComparer<Color>.Create((a, b) => Vector4.Distance(a.ToVector(), b.ToVector()) < 1e-3f, _ => 0);
}
