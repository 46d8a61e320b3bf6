namespace Rollgate.Engine.SharedAssets;

/// <summary>A test that designers place in a slot: given a value, it answers yes or no.</summary>
public abstract class ConditionAsset<T> : DataAsset
{
    public abstract bool Call(T value);
}
