using System.Globalization;
using Quorvel.Utility;
using Quorvel.Utility.Pools;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Storage;

namespace Quorvel.Economy;

/// <summary>
/// A named balance, kept in the store under <see cref="key"/> and the asset's name, written at every change.
/// Earning and paying call their callbacks (and the matching event assets) before they return; paying more
/// than the balance is refused and reported. A drop request asks a collector to spawn a drop, which earns its
/// value only when it is collected.
/// </summary>
public class QV_Currency : DataAsset
{
    public string key = "QV_currency_";
    public bool showLogs;
    public float startAmount;
    public bool integerValues;
    public Sprite? icon;

    /// <summary>The currency's drop, for designers; no operation reads it.</summary>
    public Template? dropTemplate;

    public QV_DropSpawnDataEvent? dropSpawnEvent;
    public QV_PoolObject? dropPool;
    public QV_CurrencyTransactionEvent? onAmountChangedEvent;
    public QV_CurrencyTransactionEvent? onEarnedEvent;
    public QV_CurrencyTransactionEvent? onSpentEvent;
    public QV_CurrencyTransactionEvent? onInsufficientAmountEvent;

    private float value;
    private KeyValueStore? store;
    private Action<float>? amountRaise, earnedRaise, spentRaise, insufficientRaise;

    /// <summary>Called with the balance after each change that asks for it.</summary>
    public event Action<float>? AmountChangedEvent;

    /// <summary>Called with the amount earned.</summary>
    public event Action<float>? EarnedEvent;

    /// <summary>Called with the cost paid, before the balance is announced.</summary>
    public event Action<float>? SpentEvent;

    /// <summary>Called with the cost that could not be paid.</summary>
    public event Action<float>? InsufficientAmountEvent;

    public string StoredKey => key + Name;

    public virtual float Value
    {
        get => value;
        set => SetValue(value, true);
    }

    /// <summary>The balance truncated toward zero.</summary>
    public int IntValue
    {
        get => (int)value;
        set => SetValue(value, true);
    }

    public Sprite? Icon => icon;

    private KeyValueStore Store => store ?? App.Current.Store;

    public void SetValue(float newValue, bool fireUpdateEvent)
    {
        value = Whole(newValue);
        Save();
        if (fireUpdateEvent) AmountChangedEvent?.Invoke(value);
    }

    public void Earn(float amount) => Earn(amount, true);

    public void Earn(int amount) => Earn(amount, true);

    public void Earn(ConstantAsset<float>? amount)
    {
        if (amount.Exists()) Earn(amount.Value);
    }

    public void Earn(VariableAsset<float>? amount)
    {
        if (amount.Exists()) Earn(amount.Value);
    }

    public void Earn(ConstantAsset<int>? amount)
    {
        if (amount.Exists()) Earn(amount.Value);
    }

    public void Earn(VariableAsset<int>? amount)
    {
        if (amount.Exists()) Earn(amount.Value);
    }

    public void Earn(float amount, bool fireUpdateEvent)
    {
        value = Whole(value + amount);
        Save();
        EarnedEvent?.Invoke(amount);
        if (fireUpdateEvent) AmountChangedEvent?.Invoke(value);
        if (showLogs) Log($"Earned {Number(amount)} {Name} (Tot: {Number(value)})");
    }

    /// <summary>Pays <paramref name="cost"/> when the balance covers it; a cost equal to the balance is paid.</summary>
    public bool Pay(float cost, bool fireUpdateEvent = true, bool fireInsufficientEvent = true)
    {
        if (cost > value)
        {
            if (fireInsufficientEvent) InsufficientAmountEvent?.Invoke(cost);
            if (showLogs) Log($"Insufficient {Name} {Number(value)}/{Number(cost)}");
            return false;
        }
        value = Whole(value - cost);
        Save();
        SpentEvent?.Invoke(cost);
        // Read after the spend subscribers: one of them may have set the balance again.
        if (fireUpdateEvent) AmountChangedEvent?.Invoke(value);
        if (showLogs) Log($"Spent {Number(cost)} {Name} (Tot: {Number(value)})");
        return true;
    }

    /// <summary>Asks a collector for a drop worth <paramref name="dropValue"/>; the balance does not change here.</summary>
    public void SpawnDrop(float dropValue, Vector3 position)
    {
        if (dropSpawnEvent.Exists() && dropPool.Exists())
            dropSpawnEvent.Raise(new QV_DropSpawnData(dropPool, position, dropValue));
    }

    /// <summary>Tells the balance to the changed subscribers again.</summary>
    public void RefreshAmount() => AmountChangedEvent?.Invoke(value);

    /// <summary>A framework log line of the economy: "[QV] Economy: " and the message.</summary>
    public static void Log(string message) =>
        QV_Utility.Log("Economy: " + message, QV_Preferences.EconomyColor, LogType.Information);

    protected override void OnEnabled()
    {
        store = App.CurrentOrNull?.Store;
        var s = Store;
        if (s.HasKey(StoredKey)) value = s.GetFloat(StoredKey);
        else
        {
            value = startAmount;
            s.SetFloat(StoredKey, value);
        }
        Link(onAmountChangedEvent, ref amountRaise, ref AmountChangedEvent);
        Link(onEarnedEvent, ref earnedRaise, ref EarnedEvent);
        Link(onSpentEvent, ref spentRaise, ref SpentEvent);
        Link(onInsufficientAmountEvent, ref insufficientRaise, ref InsufficientAmountEvent);
        AmountChangedEvent?.Invoke(value);
    }

    protected override void OnDisabled()
    {
        AmountChangedEvent -= amountRaise;
        EarnedEvent -= earnedRaise;
        SpentEvent -= spentRaise;
        InsufficientAmountEvent -= insufficientRaise;
        amountRaise = earnedRaise = spentRaise = insufficientRaise = null;
    }

    private static void Link(QV_CurrencyTransactionEvent? asset, ref Action<float>? raise, ref Action<float>? callback)
    {
        if (!asset.Exists()) return;
        raise = asset.Raise;
        callback += raise;
    }

    private float Whole(float v) => integerValues ? MathF.Round(v, MidpointRounding.ToEven) : v;

    private void Save() => Store.SetFloat(StoredKey, value);

    private static string Number(float v) => v.ToString(CultureInfo.CurrentCulture);
}
