using System.Globalization;
using Quorvel.Economy;
using Quorvel.LevelManagement;
using Rollgate.Art.Sprites;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Playtest.Kit;

/// <summary>
/// Energy that refills a unit a minute up to five, its countdown to the next unit, and a play button that pays one
/// unit for a start while the game waits for one, and refuses when the energy is out.
/// </summary>
public static class EnergyShowcase
{
    public const int Maximum = 5;
    public const int MinutesPerUnit = 1;
    public const string Started = "Off you go!";
    public const string Empty = "Out of energy";

    public static QV_EnergyManager Build(KitStage stage)
    {
        var card = stage.Card("Energy");
        var app = stage.App;
        var energy = app.Assets.Load(new QV_Currency { Name = "Energy", integerValues = true });
        // Play waits for its start, as a game that does not skip its idle state does.
        var state = app.Assets.Load(new QV_GameStateVariable { Name = "kit gameState" });
        state.Value = QV_GameState.Idle;
        var start = new VoidEvent { Name = "kit requestGameplayStart" };
        var condition = app.Assets.Load(new QV_EnergyStartLevelCondition
        {
            Name = "Start with energy",
            energy = energy,
            gameState = state,
            startGameplayRequest = start,
        });

        var c = KitStage.Content;
        stage.Icon(card, "Bolt", KitArt.Bolt, c + new Vector2(-140, 12), new(40, 40));
        var amount = stage.Label(card, "Amount", "", c + new Vector2(-94, 12), new(56, 36), 30);
        var countdown = stage.Label(card, "Countdown", "", c + new Vector2(-108, -22), new(110, 26), 20, KitArt.Energy);
        var status = stage.Label(card, "Status", "", c + new Vector2(82, -30), new(150, 22), 18);
        stage.Button(card, "Play", "Play · 1", ButtonStyle.Video, c + new Vector2(82, 8), new(150, 54), () =>
        {
            if (!condition.TryStartWithEnergy()) status.Value = Empty;
        });
        start.Subscribe(() => status.Value = Started);
        void Show(float units) =>
            amount.Value = string.Create(CultureInfo.CurrentCulture, $"{(int)units}/{Maximum}");
        energy.AmountChangedEvent += Show;
        Show(energy.Value);

        var o = stage.App.CreateObject("Energy Manager", card, active: false);
        var manager = o.Add(new QV_EnergyManager { energy = energy, maxEnergy = Maximum, minutesDelay = MinutesPerUnit });
        o.Add(new QV_EnergyTimer { manager = manager, timerText = countdown, beforeText = "next in" });
        o.SetActive(true);
        return manager;
    }
}
