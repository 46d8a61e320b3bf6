using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.SharedAssets;

/// <summary>A per-object copy of a variable, made from <see cref="Base"/> (or the default) when the component is created.</summary>
public class VariableInstancer<T> : Component
{
    private VariableAsset<T>? copy;

    public VariableAsset<T>? Base { get; set; }

    /// <summary>The per-object copy.</summary>
    public VariableAsset<T> Variable => copy ??= MakeCopy();

    public T Value
    {
        get => Variable.Value;
        set => Variable.Value = value;
    }

    protected override void OnCreated() => copy ??= MakeCopy();

    private VariableAsset<T> MakeCopy()
    {
        var v = new VariableAsset<T> { Name = (Base?.Name ?? typeof(T).Name) + " (" + SceneObject.Name + ")" };
        if (Base is not null)
        {
            v.InitialValue = Base.InitialValue;
            v.SetSilently(Base.Value);
        }
        return v;
    }
}

/// <summary>A per-object copy of an event, so that each object's listeners hear only their own object.</summary>
public class EventInstancer<T> : Component
{
    private EventAsset<T>? copy;

    public EventAsset<T>? Base { get; set; }

    public EventAsset<T> Event => copy ??= new EventAsset<T> { Name = (Base?.Name ?? "event") + " (" + SceneObject.Name + ")" };
}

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

/// <summary>A shared list with events for what is added, removed and cleared.</summary>
public class ValueListAsset<T> : DataAsset
{
    private readonly List<T> items = [];

    public IReadOnlyList<T> Items => items;

    public int Count => items.Count;

    public EventAsset<T>? Added { get; set; }

    public EventAsset<T>? Removed { get; set; }

    public VoidEvent? Cleared { get; set; }

    public T this[int index] => items[index];

    public void Add(T item)
    {
        items.Add(item);
        Added?.Raise(item);
    }

    public bool Remove(T item)
    {
        if (!items.Remove(item)) return false;
        Removed?.Raise(item);
        return true;
    }

    public void Clear()
    {
        items.Clear();
        Cleared?.Raise();
    }

    /// <summary>Replaces the contents without raising any of the list's events.</summary>
    public void ReplaceSilently(IEnumerable<T> contents)
    {
        items.Clear();
        items.AddRange(contents);
    }
}
