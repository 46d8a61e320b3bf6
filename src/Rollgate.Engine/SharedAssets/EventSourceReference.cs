using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.SharedAssets;

/// <summary>Designates an event: an event asset, a variable's change event, or the event of a per-object instancer.</summary>
public class EventSourceReference<T>
{
    public EventAsset<T>? EventValue { get; set; }

    public VariableAsset<T>? VariableValue { get; set; }

    public EventInstancer<T>? EventInstancerValue { get; set; }

    public VariableInstancer<T>? VariableInstancerValue { get; set; }

    /// <summary>The designated event, or null when nothing that exists is designated.</summary>
    public EventAsset<T>? Event =>
        EventValue.Exists() ? EventValue
        : VariableValue.Exists() ? VariableValue.Changed
        : EventInstancerValue.Exists() ? EventInstancerValue.Event
        : VariableInstancerValue.Exists() ? VariableInstancerValue.Variable.Changed
        : null;
}
