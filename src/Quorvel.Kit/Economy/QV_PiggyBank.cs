using Quorvel.Utility;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Storage;

namespace Quorvel.Economy;

/// <summary>
/// Collects a whole amount up to the capacity of its level; breaking it pays the amount into a currency and moves
/// to the next level, the last level repeating. Amount and level are stored at every change. A stored level
/// outside the capacity list reads the nearest level's capacity, and an empty list counts as one level of 0.
/// </summary>
public sealed class QV_PiggyBank : DataAsset
{
    public string amountKey = "piggyamount";
    public string levelKey = "piggylevel";
    public int[] capacityLevels = [1000, 1500, 2000];
    public QV_Currency? autoAddCurrency;
    public CallbackList<int> onBreak = new();
    public int level;
    public int amount;
    public int rcMultiplier = 100;

    private KeyValueStore? store;

    /// <summary>Called with the new amount.</summary>
    public event Action<int>? AmountChanged;

    /// <summary>Called with the amount paid out.</summary>
    public event Action<int>? Broken;

    public int Level => level;

    public int Amount => amount;

    public int LevelsLength => capacityLevels.Length;

    /// <summary>The capacity of the current level, or of the nearest level when the level lies outside the list.</summary>
    public int Capacity => capacityLevels.Length == 0 ? 0 : capacityLevels[LevelIndex];

    public bool IsFull => amount == Capacity;

    private int LevelIndex => Math.Clamp(level, 0, Math.Max(0, capacityLevels.Length - 1));

    private KeyValueStore Store => store ?? App.Current.Store;

    /// <summary>Adds <paramref name="value"/> (negative takes away, without a floor), up to the capacity.</summary>
    public void Add(int value)
    {
        amount += value;
        if (amount > Capacity) amount = Capacity;
        Store.SetInt(amountKey, amount);
        AmountChanged?.Invoke(amount);
    }

    public void Add(float value) => Add((int)value);

    public void Add(VariableAsset<int>? value)
    {
        if (value.Exists()) Add(value.Value);
    }

    public void Add(ConstantAsset<int>? value)
    {
        if (value.Exists()) Add(value.Value);
    }

    public void Add(VariableAsset<float>? value)
    {
        if (value.Exists()) Add(value.Value);
    }

    public void Add(ConstantAsset<float>? value)
    {
        if (value.Exists()) Add(value.Value);
    }

    /// <summary>Pays out whatever is collected, full or not, and moves on a level.</summary>
    public void Break()
    {
        var paid = amount;
        if (autoAddCurrency.Exists()) autoAddCurrency.Earn(paid, true);
        Broken?.Invoke(paid);
        onBreak.Invoke(paid);
        amount = 0;
        level = Math.Min(LevelIndex + 1, Math.Max(0, LevelsLength - 1));
        Store.SetInt(levelKey, level);
        Store.SetInt(amountKey, 0);
        AmountChanged?.Invoke(0);
    }

    /// <summary>
    /// Replaces the capacities with the integers of a comma-separated text, each times <see cref="rcMultiplier"/>
    /// (10,15,20 gives 1000, 1500, 2000). Tokens that are no integer are skipped; a text without any integer
    /// leaves the list as it was. The level stays, even beyond a shorter list.
    /// </summary>
    public void SetCapacityLevels(string? capacitiesString)
    {
        var read = QV_IntListStringReader.ReadString(capacitiesString, ",");
        if (read.Count == 0) return;
        capacityLevels = [.. read.Select(c => c * rcMultiplier)];
    }

    public void SimulateAmountChange() => AmountChanged?.Invoke(amount);

    protected override void OnEnabled()
    {
        store = App.CurrentOrNull?.Store;
        level = Store.GetInt(levelKey, 0);
        amount = Store.GetInt(amountKey, 0);
        AmountChanged?.Invoke(amount);
    }
}
