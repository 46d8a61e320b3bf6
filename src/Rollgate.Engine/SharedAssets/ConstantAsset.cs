namespace Rollgate.Engine.SharedAssets;

/// <summary>A value that designers set and code only reads.</summary>
public class ConstantAsset<T> : DataAsset
{
    public T Value { get; init; } = default!;
}
