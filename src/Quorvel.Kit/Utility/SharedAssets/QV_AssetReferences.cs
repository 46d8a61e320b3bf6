/*
 * Closes the generic value reference over one value type per class, each with a constructor that
 * starts empty and one that takes an initial inline value. Reading, writing and the choice of
 * source by mode are all inherited.
 */
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Utility.SharedAssets;

public sealed class QV_BoolAssetReference
    : QV_AssetReference<bool, ConstantAsset<bool>, VariableAsset<bool>, VariableInstancer<bool>>
{
    /// <summary>
    /// Must be declared, because the constructor with a parameter suppresses the implicit one.
    /// </summary>
    public QV_BoolAssetReference() { }
    public QV_BoolAssetReference(bool initialValue) : base(initialValue) { }
}

public sealed class QV_IntAssetReference
    : QV_AssetReference<int, ConstantAsset<int>, VariableAsset<int>, VariableInstancer<int>>
{
    public QV_IntAssetReference() { }
    /// <summary>
    /// Fills only the inline value and leaves mode at Value: built with 5, Value reads 5, but it
    /// reads 0 once mode is Variable and no variable is assigned.
    /// </summary>
    public QV_IntAssetReference(int initialValue) : base(initialValue) { }
}

public sealed class QV_FloatAssetReference
    : QV_AssetReference<float, ConstantAsset<float>, VariableAsset<float>, VariableInstancer<float>>
{
    public QV_FloatAssetReference() { }
    public QV_FloatAssetReference(float initialValue) : base(initialValue) { }
}

public sealed class QV_StringAssetReference
    : QV_AssetReference<string, ConstantAsset<string>, VariableAsset<string>, VariableInstancer<string>>
{
    /// <summary>
    /// The inline value starts as null despite the non-nullable type, so Value reads null until a
    /// string is written.
    /// </summary>
    public QV_StringAssetReference() { }
    public QV_StringAssetReference(string initialValue) : base(initialValue) { }
}

public sealed class QV_Vector2AssetReference
    : QV_AssetReference<Vector2, ConstantAsset<Vector2>, VariableAsset<Vector2>, VariableInstancer<Vector2>>
{
    public QV_Vector2AssetReference() { }
    public QV_Vector2AssetReference(Vector2 initialValue) : base(initialValue) { }
}

public sealed class QV_Vector3AssetReference
    : QV_AssetReference<Vector3, ConstantAsset<Vector3>, VariableAsset<Vector3>, VariableInstancer<Vector3>>
{
    public QV_Vector3AssetReference() { }
    public QV_Vector3AssetReference(Vector3 initialValue) : base(initialValue) { }
}

public sealed class QV_SceneObjectAssetReference
    : QV_AssetReference<SceneObject, ConstantAsset<SceneObject>, VariableAsset<SceneObject>, VariableInstancer<SceneObject>>
{
    public QV_SceneObjectAssetReference() { }
    /// <summary>
    /// The object given here is read only while mode selects the inline value; it is no fallback
    /// for an unassigned source.
    /// </summary>
    public QV_SceneObjectAssetReference(SceneObject initialValue) : base(initialValue) { }
}
