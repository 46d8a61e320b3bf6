/*
 * Builds a card whose button opens a tips panel on the stage's overlay, with its motion scripted
 * as two QV_Sequence step lists that are handed to the panel. Build lays out the veil, the box,
 * the tip rows and the closing button with all of them inactive, then fills the lists through the
 * Event and Pop helpers, and last wires the card's button to the panel. The order in which steps
 * are added is the order of the show, so a new step has to go in at its place.
 */
using Quorvel.UI;
using Quorvel.Utility;
using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;
using Rollgate.Views;
using static Quorvel.Utility.QV_Sequence;

namespace Rollgate.Playtest.Kit;

/// <summary>
/// A panel with no pop animation of its own, opened and closed by two step sequences: the open dims the screen,
/// pops the box in, then its three tips one after another and last the button that closes it; the close pops the
/// box out and lifts the dim once it has gone.
/// </summary>
public static class SequenceShowcase
{
    /// <summary>
    /// The delay on each tip's step and on the closing button's: with three tips, four steps of
    /// 0.25 add up to 1.
    /// </summary>
    public const float TipGap = 0.25f;
    public static readonly string[] Tips = ["Tap a cannon to fire it.", "Turn a node to switch the track.", "Fill every pocket to win."];

    public sealed record Tipped(QV_UI_Panel Panel, QV_Sequence Open, QV_Sequence Close, SceneObject[] Tips);

    public static Tipped Build(KitStage stage)
    {
        var card = stage.Card("Sequence");
        var app = stage.App;
        stage.Label(card, "Note", "Opens step by step", KitStage.Content + new Vector2(-66, 0), new(180, 40), 22);

        var holder = HudElements.Fill(stage.Overlay, "Tips Panel");
        var veil = HudElements.Fill(holder, "Veil");
        veil.SceneObject.Add(new Image { Sprite = ViewSprites.Veil(UiColors.Ink, 0.55f) });
        veil.SceneObject.SetActive(false);
        var box = HudElements.Rect(holder, "Box", HudElements.Centre, Vector2.Zero, new Vector2(520, 400), HudElements.Centre);
        box.SceneObject.Add(new Image { Sprite = stage.Atlas.Get(SpriteNames.Panel, 192), Type = ImageType.Sliced, Color = Color.White });
        var ribbon = HudElements.Image(box, "Ribbon", new Vector2(0.5f, 1), new Vector2(0, 4), new Vector2(300, 84),
            stage.Atlas.Button(ButtonStyle.White, size: 160), UiColors.Hint, sliced: true);
        ribbon.RectTransform.Pivot = HudElements.Centre;
        var heading = HudElements.Label(ribbon.Transform, "Title", HudElements.Centre, new Vector2(0, 5), new Vector2(260, 60),
            40, Color.White, UiColors.Ink, 2.5f);
        heading.RectTransform.Pivot = HudElements.Centre;
        heading.Value = "Tips";
        var boxPop = box.SceneObject.Add(new QV_UtilityAnimations());
        // The box starts inactive and nothing here activates it directly; showing it is left to
        // the pop-in step of the open sequence.
        box.SceneObject.SetActive(false);

        var tips = new SceneObject[Tips.Length];
        var pops = new QV_UtilityAnimations[Tips.Length];
        for (var i = 0; i < Tips.Length; i++)
        {
            // Rows are 52 high and 64 apart, so the three stand at 90, 26 and -38 with gaps of 12,
            // clear of the button at -140. A fourth would stand at -102 and overlap it.
            var row = HudElements.Rect(box, "Tip " + (i + 1), HudElements.Centre, new Vector2(0, 90 - i * 64), new Vector2(460, 52),
                HudElements.Centre);
            row.SceneObject.Add(new Image { Sprite = KitArt.Pill, Type = ImageType.Sliced, Color = UiColors.Cream, RaycastTarget = false });
            stage.Icon(row, "Star", KitArt.Star, new Vector2(-200, 0), new Vector2(34, 34)).Color = KitArt.Gold;
            stage.Label(row, "Text", Tips[i], new Vector2(20, 0), new Vector2(380, 40), 24);
            pops[i] = row.SceneObject.Add(new QV_UtilityAnimations());
            tips[i] = row.SceneObject;
            row.SceneObject.SetActive(false);
        }

        // The panel sits on the holder, which stays active while the veil and the box are
        // switched. It has to exist before the button below, which takes its Close as the click
        // handler.
        var panel = holder.SceneObject.Add(new QV_UI_Panel());
        var gotIt = stage.Button(box, "Got it", "Got it", ButtonStyle.Go, new Vector2(0, -140), new Vector2(220, 68), panel.Close);
        var gotItPop = gotIt.SceneObject.Add(new QV_UtilityAnimations());
        gotIt.SceneObject.SetActive(false);

        var open = app.CreateObject("Open Sequence", holder).Add(new QV_Sequence());
        open.steps.Add(Event(() =>
        {
            // The close sequence pops out only the box, so after a first showing the rows and the
            // button are still active inside it. Without this reset they would appear together
            // with the box on the next opening.
            veil.SceneObject.SetActive(true);
            foreach (var tip in tips) tip.SetActive(false);
            gotIt.SceneObject.SetActive(false);
        }));
        open.steps.Add(Pop(0, UtilityAnimationMode.PopIn, boxPop));
        for (var i = 0; i < pops.Length; i++) open.steps.Add(Pop(TipGap, UtilityAnimationMode.PopIn, pops[i]));
        open.steps.Add(Pop(TipGap, UtilityAnimationMode.PopIn, gotItPop));

        var close = app.CreateObject("Close Sequence", holder).Add(new QV_Sequence());
        close.steps.Add(Pop(0, UtilityAnimationMode.PopOut, boxPop));
        // The delay is a fixed 0.3 and is not tied to the length of the pop-out, so a slower
        // animation needs a longer delay here to keep the dim until the box is gone.
        close.steps.Add(Event(() => veil.SceneObject.SetActive(false), delay: 0.3f));
        panel.openSequence = open;
        panel.closeSequence = close;

        stage.Button(card, "Tips", "Tips", ButtonStyle.Hint, KitStage.Content + new Vector2(96, 0), new(130, 60), panel.Open);
        return new Tipped(panel, open, close, tips);
    }

    /// <summary>
    /// Makes a step that runs one action through its onStep event; with no delay given it has a
    /// delay of zero.
    /// </summary>
    private static Step Event(Action action, float delay = 0)
    {
        var step = new Step { type = Step.Type.Event, delay = delay };
        step.onStep.Add(action);
        return step;
    }

    /// <summary>
    /// Makes a step that plays one animation mode on a single target.
    /// </summary>
    private static Step Pop(float delay, UtilityAnimationMode mode, QV_UtilityAnimations target) => new()
    {
        type = Step.Type.UtilityAnimations,
        delay = delay,
        animationObjects = [new UtilityAnimationObject { obj = target, mode = mode }],
    };
}
