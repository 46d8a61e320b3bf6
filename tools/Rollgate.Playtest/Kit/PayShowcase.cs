using Quorvel.Economy;
using Quorvel.Utility.SharedAssets;
using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;

namespace Rollgate.Playtest.Kit;

/// <summary>A button that buys for 50 coins and greys out while the wallet holds less, beside one that earns 30.</summary>
public static class PayShowcase
{
    public const float Price = 50;
    public const float Gift = 30;

    public static QV_PayButton Build(KitStage stage)
    {
        var card = stage.Card("Pay button");
        var buy = stage.Button(card, "Buy", $"Buy for {Price}", ButtonStyle.Go, KitStage.Content + new Vector2(-52, 0),
            new(196, 64));
        stage.Button(card, "Earn", $"+{Gift}", ButtonStyle.White, KitStage.Content + new Vector2(108, 0), new(92, 64),
            () => stage.Coins.Earn(Gift));
        var look = buy.SceneObject.Add(new CanvasGroup());
        var pay = buy.SceneObject.Add(new QV_PayButton
        {
            currency = stage.Coins,
            cost = new QV_FloatAssetReference(Price),
            disableButtonIfInsufficientCurrency = true,
        });
        // A button that cannot be pressed looks it.
        void Shade(float amount) => look.Alpha = amount >= Price ? 1 : 0.45f;
        stage.Coins.AmountChangedEvent += Shade;
        Shade(stage.Coins.Value);
        return pay;
    }
}
