namespace Rollgate.Engine.SharedAssets;

/// <summary>An event that a variable raises with each change: the new value and the one before.</summary>
public interface IHistoryEvent<in T>
{
    void RaiseChange(T current, T previous);
}
