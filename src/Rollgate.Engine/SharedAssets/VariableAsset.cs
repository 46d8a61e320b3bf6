namespace Rollgate.Engine.SharedAssets;

/// <summary>
/// A shared value. Writing a value equal to the one held changes nothing; writing a different one stores it
/// and raises <see cref="Changed"/> with it, then <see cref="ChangedWithHistory"/> with the new and old values.
/// </summary>
public class VariableAsset<T> : DataAsset
{
    private T value = default!;

    public VariableAsset() => Changed = new EventAsset<T> { Name = "changed" };

    /// <summary>The value that <see cref="ResetValue"/> restores.</summary>
    public T InitialValue { get; set; } = default!;

    public EventAsset<T> Changed { get; set; }

    public EventAsset<ValuePair<T>>? ChangedWithHistory { get; set; }

    public T Value
    {
        get => value;
        set
        {
            if (ValueEquals(value)) return;
            var old = this.value;
            this.value = value;
            Changed.Raise(value);
            ChangedWithHistory?.Raise(new ValuePair<T>(value, old));
        }
    }

    /// <summary>Sets the value without raising anything.</summary>
    public void SetSilently(T newValue) => value = newValue;

    public void ResetValue() => SetSilently(InitialValue);

    /// <summary>Whether <paramref name="other"/> equals the value held.</summary>
    public virtual bool ValueEquals(T other) => EqualityComparer<T>.Default.Equals(value, other);

    public override string ToString() => $"{base.ToString()} = {value}";
}
