namespace Rollgate.Utility;

/// <summary>
/// A material property that a <see cref="ShaderAnimator"/> moves from one value to another. The base moves
/// nothing and never completes; each kind of value says how it advances.
/// </summary>
public class ShaderParamInfo<T>
{
    /// <summary>The name of the material property.</summary>
    public string param = "";

    /// <summary>The transition's intended length, for the designer; the advance ignores it.</summary>
    public float duration = 1;

    public T initialValue = default!;
    public T finalValue = default!;
    public T currentValue = default!;

    public virtual void Begin() { }

    public virtual void Advance(T delta) { }

    public virtual bool IsCompleted => false;

    public virtual T CurrentValue => currentValue;
}
