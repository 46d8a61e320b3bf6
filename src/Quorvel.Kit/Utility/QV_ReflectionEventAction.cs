namespace Quorvel.Utility;

/// <summary>One call of a <see cref="QV_ReflectionEvent"/>: the target, the method by its signature text
/// (<see cref="QV_ReflectionEvent.SignatureOf"/>) and one stored argument per parameter, in order.</summary>
public struct QV_ReflectionEventAction
{
    public object? o;
    public string method;
    public QV_ReflectionEventParameter[] parameters;
}
