namespace Rollgate.Engine.SharedAssets;

/// <summary>A function that designers place in a slot: given a value, it answers another.</summary>
public abstract class FunctionAsset<T, TResult> : DataAsset
{
    public abstract TResult Call(T value);
}
