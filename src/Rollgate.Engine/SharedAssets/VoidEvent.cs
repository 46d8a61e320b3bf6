namespace Rollgate.Engine.SharedAssets;

/// <summary>An event without payload: a raise without value counts as a raise with the empty value, so both groups run.</summary>
public class VoidEvent : EventAsset<Empty>
{
    public override void Raise() => Raise(Empty.Value);
}
