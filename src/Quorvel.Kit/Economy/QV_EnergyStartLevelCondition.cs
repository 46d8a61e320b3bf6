using Quorvel.LevelManagement;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Economy;

/// <summary>
/// Charges energy for the start of play: while the game waits in <see cref="QV_GameState.Idle"/> for its
/// gameplay-start request, it pays and then raises that request; in every other state it lets play go on free.
/// </summary>
public sealed class QV_EnergyStartLevelCondition : ConditionAsset<int>
{
    public required QV_Currency energy;
    public required QV_GameStateVariable gameState;
    public VoidEvent? startGameplayRequest;

    private bool Idle => gameState.Value == QV_GameState.Idle;

    /// <summary>Pays one energy when idle and starts play; false when the payment is refused. The value is the
    /// one the condition slot hands over and is not used.</summary>
    public override bool Call(int value) => TryStartWithEnergy(1);

    public bool TryStartWithEnergy() => Call(1);

    public bool TryStartWithEnergy(int energyRequired)
    {
        if (!Idle) return true;
        if (!energy.Pay(energyRequired, true, true)) return false;
        startGameplayRequest?.Raise();
        return true;
    }

    public void StartWithEnergy() => StartWithEnergy(1);

    public void StartWithEnergy(int energyRequired)
    {
        if (Idle && energy.Pay(energyRequired, true, true)) startGameplayRequest?.Raise();
    }

    public bool CanPayEnergy() => CanPayEnergy(1);

    public bool CanPayEnergy(int energyRequired) =>
        !Idle || MathF.Round(energy.Value, MidpointRounding.ToEven) >= energyRequired;
}
