using System.Globalization;
using Quorvel.Economy;
using Quorvel.LevelManagement;
using Rollgate.Art.Sprites;

namespace Rollgate.Playtest.Kit;

/// <summary>
/// Energy that refills a unit a minute up to five, its countdown to the next unit, and a play button that pays one
/// unit to start a level that the game-state machine holds in idle, lets play that runs go on free, and refuses
/// when the energy is out.
/// </summary>
public static class EnergyShowcase
{
    public const int Maximum = 5;
    public const int MinutesPerUnit = 1;
    public const string Waiting = "Ready to start";
    public const string Started = "Off you go!";
    public const string Empty = "Out of energy";
    public const string Over = "Level over";
    public const string Paused = "Paused";

    public static QV_EnergyManager Build(KitStage stage, GameFlow flow)
    {
        var card = stage.Card("Energy");
        var app = stage.App;
        var energy = app.Assets.Load(new QV_Currency { Name = "Energy", integerValues = true });
        var condition = app.Assets.Load(new QV_EnergyStartLevelCondition
        {
            Name = "Start with energy",
            energy = energy,
            gameState = flow.State,
            startGameplayRequest = flow.RequestGameplayStart,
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
        flow.State.Changed.Subscribe(state => status.Value = state switch
        {
            QV_GameState.Idle => Waiting,
            QV_GameState.Playing => Started,
            QV_GameState.Paused => Paused,
            QV_GameState.GameOver => Over,
            _ => "",
        });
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
