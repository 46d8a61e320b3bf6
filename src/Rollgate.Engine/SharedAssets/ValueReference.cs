namespace Rollgate.Engine.SharedAssets;

/// <summary>A value that is inline, or read from a constant or a variable.</summary>
public class ValueReference<T>
{
    public ValueReference() { }

    public ValueReference(T value) => InlineValue = value;

    public T InlineValue { get; set; } = default!;

    public ConstantAsset<T>? Constant { get; set; }

    public VariableAsset<T>? Variable { get; set; }

    public T Value =>
        Variable.Exists() ? Variable.Value : Constant.Exists() ? Constant.Value : InlineValue;

    public static implicit operator ValueReference<T>(T value) => new(value);
}
