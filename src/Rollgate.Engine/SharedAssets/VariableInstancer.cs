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
