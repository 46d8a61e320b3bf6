namespace Rollgate.Engine.SharedAssets;

/// <summary>A variable's history event that carries each change as a <see cref="ValuePair{T}"/>.</summary>
public class ValuePairEvent<T> : EventAsset<ValuePair<T>>, IHistoryEvent<T>
{
    public void RaiseChange(T current, T previous) => Raise(new ValuePair<T>(current, previous));
}
