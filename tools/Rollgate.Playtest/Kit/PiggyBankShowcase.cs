/*
 * Builds a card on which one button adds coins to a QV_PiggyBank asset and another breaks it. The
 * buttons only call the bank; the bar and the figures follow from a local handler on its
 * AmountChanged event, run once by hand to draw the starting amount.
 */
using System.Globalization;
using Quorvel.Economy;
using Rollgate.Art.Sprites;

namespace Rollgate.Playtest.Kit;

/// <summary>A piggy bank that fills up to its level's size and, broken, pays its coins into the wallet and grows.</summary>
public static class PiggyBankShowcase
{
    public const int Deposit = 100;

    public static QV_PiggyBank Build(KitStage stage)
    {
        var card = stage.Card("Piggy bank");
        var piggy = stage.App.Assets.Load(new QV_PiggyBank
        {
            Name = "Piggy",
            capacityLevels = [300, 500, 800],
            autoAddCurrency = stage.Coins,
        });
        var c = KitStage.Content;
        var bar = stage.Bar(card, "Savings", c + new Vector2(-76, 14), new(160, 26), KitArt.Piggy);
        var amount = stage.Label(card, "Amount", "", c + new Vector2(-76, -18), new(160, 28), 22);
        stage.Button(card, "Save", $"+{Deposit}", ButtonStyle.White, c + new Vector2(52, 0), new(80, 60),
            () => piggy.Add(Deposit));
        stage.Button(card, "Break", "Break", ButtonStyle.Close, c + new Vector2(128, 0), new(66, 60), piggy.Break);
        void Show(int saved)
        {
            // The cast keeps this from being an integer division: 100 saved of 300 fills a third
            // of the bar. A capacity of zero shows an empty bar instead of dividing by it.
            KitStage.Fill(bar, piggy.Capacity == 0 ? 0 : (float)saved / piggy.Capacity);
            amount.Value = string.Create(CultureInfo.CurrentCulture, $"{saved} / {piggy.Capacity}");
        }
        piggy.AmountChanged += Show;
        Show(piggy.Amount);
        return piggy;
    }
}
