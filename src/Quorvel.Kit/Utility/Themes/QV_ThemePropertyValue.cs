using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Quorvel.Utility.Themes;

/// <summary>
/// One value of a theme property, of whatever kind: colours, numbers, flags and vectors live in the four raw
/// floats, engine objects in the reference, texts in the text. The typed views read and write the part that their
/// kind uses.
/// </summary>
public sealed class QV_ThemePropertyValue
{
    public QV_ThemeProperty? property;
    public Vector4 rawValue;
    public object? objectReference;
    public string? stringValue;

    public Color ColorValue
    {
        get => Color.FromVector(rawValue);
        set => rawValue = value.ToVector();
    }

    public float FloatValue
    {
        get => rawValue.X;
        set => rawValue.X = value;
    }

    public bool BoolValue
    {
        get => rawValue.X != 0;
        set => rawValue.X = value ? 1 : 0;
    }

    public Vector3 Vector3Value
    {
        get => new(rawValue.X, rawValue.Y, rawValue.Z);
        set => rawValue = new Vector4(value, 0);
    }

    public Sprite? SpriteReferenceValue
    {
        get => objectReference as Sprite;
        set => objectReference = value;
    }

    public Texture? Texture2DReferenceValue
    {
        get => objectReference as Texture;
        set => objectReference = value;
    }

    public Material? MaterialReferenceValue
    {
        get => objectReference as Material;
        set => objectReference = value;
    }

    public Mesh? MeshReferenceValue
    {
        get => objectReference as Mesh;
        set => objectReference = value;
    }

    public SceneObject? SceneObjectReferenceValue
    {
        get => objectReference as SceneObject;
        set => objectReference = value;
    }

    public object? ObjectReferenceValue
    {
        get => objectReference;
        set => objectReference = value;
    }

    public string? StringValue
    {
        get => stringValue;
        set => stringValue = value;
    }

    /// <summary>The reference as a <typeparamref name="T"/>; none when empty. Asking for a kind that the
    /// reference is not is the caller's mistake and throws.</summary>
    public T? GetEngineObjectReferenceValue<T>() where T : class =>
        objectReference is null ? null
        : objectReference as T ?? throw new InvalidCastException(
            $"The theme value holds a {objectReference.GetType().Name}, not a {typeof(T).Name}.");

    public void SetEngineObjectReferenceValue(object? o) => objectReference = o;

    /// <summary>A value of its own with the same property, raw values, reference and text.</summary>
    public QV_ThemePropertyValue Copy() => new()
    {
        property = property,
        rawValue = rawValue,
        objectReference = objectReference,
        stringValue = stringValue,
    };
}
