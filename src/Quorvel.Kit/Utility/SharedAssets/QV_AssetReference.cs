using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Utility.SharedAssets;

/// <summary>
/// A value carried inline in its owner's fields that reads and writes, as <see cref="mode"/> says, the inline
/// value, a constant, a variable or a per-object variable. A source that is not assigned reads as the zero
/// value and takes no writes; the inline value never stands in for it.
/// </summary>
public abstract class QV_AssetReference<T, C, V, VI>
    where C : ConstantAsset<T>
    where V : VariableAsset<T>
    where VI : VariableInstancer<T>
{
    public AssetReferenceMode mode = AssetReferenceMode.Value;
    public T value = default!;
    public C? constant;
    public V? variable;
    public VI? variableInstancer;

    protected QV_AssetReference() { }

    protected QV_AssetReference(T initialValue) => value = initialValue;

    public AssetReferenceMode Mode => mode;

    public T Value
    {
        get => mode switch
        {
            AssetReferenceMode.Instancer => variableInstancer.Exists() ? variableInstancer.Value : default!,
            AssetReferenceMode.Variable => variable.Exists() ? variable.Value : default!,
            AssetReferenceMode.Constant => constant.Exists() ? constant.Value : default!,
            // An unknown number in the mode field reads as the inline value, so bad data never throws.
            _ => value,
        };
        set
        {
            switch (mode)
            {
                case AssetReferenceMode.Instancer:
                    if (variableInstancer.Exists()) variableInstancer.Value = value;
                    break;
                case AssetReferenceMode.Variable:
                    if (variable.Exists()) variable.Value = value;
                    break;
                case AssetReferenceMode.Constant:
                    App.CurrentOrNull?.Log.Warning("Cannot modify the value of Asset Constants.");
                    break;
                default:
                    this.value = value;
                    break;
            }
        }
    }
}
