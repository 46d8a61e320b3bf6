using Quorvel.Economy;
using Quorvel.Utility;
using Rollgate.Art.Sprites;
using Rollgate.Engine.Maths;
using Rollgate.Views;

namespace Rollgate.Playtest.Kit;

/// <summary>The coin balance in a wallet panel: it punches when the amount changes, flashes gold on a spend and red
/// when a payment falls short. Coins that are earned fly to its coin.</summary>
public static class WalletShowcase
{
    public static QV_WalletPanel Build(KitStage stage)
    {
        var card = stage.Card("Wallet");
        var pill = HudElements.Image(card, "Purse", HudElements.Centre, KitStage.Content, new(200, 60), KitArt.Pill,
            Color.White, sliced: true);
        pill.RectTransform.Pivot = HudElements.Centre;
        var highlight = HudElements.Image(pill.Transform, "Highlight", HudElements.Centre, Vector2.Zero, new(200, 60),
            KitArt.Pill, KitArt.Gold.WithAlpha(0), sliced: true);
        highlight.RectTransform.Pivot = HudElements.Centre;
        var flash = highlight.SceneObject.Add(new QV_UtilityAnimations { popInOnEnable = false });
        var coin = stage.Icon(pill.RectTransform, "Coin", KitArt.Coin, new(-66, 0), new(52, 52));
        var amount = stage.Label(pill.RectTransform, "Amount", "", new(22, 0), new(130, 48), 36);
        stage.Wallet = coin.RectTransform;
        return pill.SceneObject.Add(new QV_WalletPanel
        {
            currency = stage.Coins,
            amountText = amount,
            highlightGroup = flash,
            backgroundHighlight = highlight,
            spendCurrencyColor = KitArt.Gold,
            insufficientCurrencyColor = UiColors.Close,
        });
    }
}
