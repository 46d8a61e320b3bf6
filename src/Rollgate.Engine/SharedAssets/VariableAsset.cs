namespace Rollgate.Engine.SharedAssets;

/// <summary>
/// A shared value. A written value passes through <see cref="Transformers"/> in order first; if it then equals the
/// one held nothing changes, else it is stored and raises <see cref="Changed"/> with it, then
/// <see cref="ChangedWithHistory"/> with the new and old values.
/// </summary>
public class VariableAsset<T> : DataAsset
{
    private T value = default!;

    public VariableAsset() => Changed = new EventAsset<T> { Name = "changed" };

    /// <summary>The value that <see cref="ResetValue"/> restores.</summary>
    public T InitialValue { get; set; } = default!;

    public EventAsset<T> Changed { get; set; }

    public IHistoryEvent<T>? ChangedWithHistory { get; set; }

    /// <summary>Functions that each written value goes through before it is compared and stored.</summary>
    public List<FunctionAsset<T, T>> Transformers { get; } = [];

    public T Value
    {
        get => value;
        set
        {
            foreach (var transformer in Transformers)
                if (transformer.Exists()) value = transformer.Call(value);
            if (ValueEquals(value)) return;
            var old = this.value;
            this.value = value;
            Changed.Raise(value);
            ChangedWithHistory?.RaiseChange(value, old);
        }
    }

    /// <summary>Sets the value without raising anything.</summary>
    public void SetSilently(T newValue) => value = newValue;

    public void ResetValue() => SetSilently(InitialValue);

    /// <summary>Whether <paramref name="other"/> equals the value held.</summary>
    public virtual bool ValueEquals(T other) => EqualityComparer<T>.Default.Equals(value, other);

    public override string ToString() => $"{base.ToString()} = {value}";
}
