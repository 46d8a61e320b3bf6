/*
 * Builds a card of three controls wired by closures: the hold button's pointer events write the
 * status text, while the counter and the coin area share one local count. That count belongs to a
 * single call of Build, so each card built counts on its own.
 */
using Quorvel.UI;
using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Views;

namespace Rollgate.Playtest.Kit;

/// <summary>
/// Three small widgets: a button that tells its press from its release, a counter button whose setter writes its
/// number and switches it off at three, and a coin under an invisible hit area that sets the counter back.
/// </summary>
public static class WidgetsShowcase
{
    public const int CountTo = 3;
    public const string Holding = "Holding…";
    public const string LetGo = "Let go";

    public sealed record Widgets(QV_ButtonEnhanced Hold, QV_UIButtonSetter Counter, QV_InteractiveGraphic Area, Text Status);

    public static Widgets Build(KitStage stage)
    {
        var card = stage.Card("Widgets");
        var c = KitStage.Content;
        var status = stage.Label(card, "Status", "", new(-12, -KitStage.CardTitleHeight / 2 - 6), new(120, 24), 18,
            Color.Hex(0x8E96AE), new(1, 1));
        status.RectTransform.Pivot = new(1, 0.5f);
        status.HorizontalAlignment = HorizontalAlignment.Right;

        // The button to use is passed in as kind, and the cast relies on the stage handing back
        // that type.
        var hold = (QV_ButtonEnhanced)stage.Button(card, "Hold", "Hold", ButtonStyle.Video, c + new Vector2(-104, 0),
            new(110, 58), kind: new QV_ButtonEnhanced());
        hold.onPointerDown.Add(() => status.Value = Holding);
        hold.onPointerUp.Add(() => status.Value = LetGo);

        var count = stage.Button(card, "Count", "0", ButtonStyle.Go, c + new Vector2(12, 0), new(90, 58));
        var setter = count.SceneObject.Add(new QV_UIButtonSetter());
        setter.SetDisabledImage(stage.Atlas.Button(ButtonStyle.White));
        var pressed = 0;
        count.onClick += () =>
        {
            // The count goes up before it is written, so the third press shows 3 and then switches
            // the button off; the coin switches it on again.
            setter.SetText(++pressed);
            if (pressed >= CountTo) setter.SetInteractable(false);
        };

        stage.Icon(card, "Coin", KitArt.Coin, c + new Vector2(112, 6), new(46, 46));
        stage.Label(card, "Reset", "reset", c + new Vector2(112, -30), new(80, 22), 16);
        // At 80 by 80 the hit area reaches well past the 46 by 46 coin.
        var area = HudElements.Rect(card, "Coin Area", HudElements.Centre, c + new Vector2(112, 0), new(80, 80));
        area.Pivot = HudElements.Centre;
        var graphic = area.SceneObject.Add(new QV_InteractiveGraphic());
        var reset = area.SceneObject.Add(new Button { TargetGraphic = graphic });
        reset.onClick += () =>
        {
            // The count must go back with the text: left at 3, the next press would show 4 and
            // switch the button off again.
            pressed = 0;
            setter.SetText(0);
            setter.SetInteractable(true);
        };
        return new Widgets(hold, setter, graphic, status);
    }
}
