using Rollgate.Engine.Maths;

namespace Quorvel.Utility;

/// <summary>
/// One stored argument of a <see cref="QV_ReflectionEvent"/> call: its kind and the fields that hold every kind's
/// value. The typed properties read and write the fields that a kind uses.
/// </summary>
public struct QV_ReflectionEventParameter
{
    public Type type;
    public Vector4 floatValues;
    public Vector3Int intValues;
    public string stringValue;
    public bool boolValue;
    public object? objectReferenceValue;

    /// <summary>The kinds of argument; the stored number is the value.</summary>
    public enum Type
    {
        Int = 0,
        Float = 1,
        String = 2,
        Bool = 3,
        Vector2 = 4,
        Vector3 = 5,
        Vector4 = 6,
        Color = 7,
        ObjectReference = 8,
        Vector2Int = 9,
        Vector3Int = 10,
        Enum = 11,
    }

    public int IntValue
    {
        readonly get => intValues.X;
        set => intValues = intValues with { X = value };
    }

    public float FloatValue
    {
        readonly get => floatValues.X;
        set => floatValues.X = value;
    }

    public string StringValue
    {
        readonly get => stringValue;
        set => stringValue = value;
    }

    public bool BoolValue
    {
        readonly get => boolValue;
        set => boolValue = value;
    }

    public Vector2 Vector2Value
    {
        readonly get => new(floatValues.X, floatValues.Y);
        set => floatValues = new Vector4(value, 0, 0);
    }

    public Vector3 Vector3Value
    {
        readonly get => new(floatValues.X, floatValues.Y, floatValues.Z);
        set => floatValues = new Vector4(value, 0);
    }

    public Vector4 Vector4Value
    {
        readonly get => floatValues;
        set => floatValues = value;
    }

    public Color ColorValue
    {
        readonly get => Color.FromVector(floatValues);
        set => floatValues = value.ToVector();
    }

    public Vector2Int Vector2IntValue
    {
        readonly get => new(intValues.X, intValues.Y);
        set => intValues = new Vector3Int(value.X, value.Y, 0);
    }

    public Vector3Int Vector3IntValue
    {
        readonly get => intValues;
        set => intValues = value;
    }

    public object? ObjectReferenceValue
    {
        readonly get => objectReferenceValue;
        set => objectReferenceValue = value;
    }

    /// <summary>The argument this parameter passes, boxed; null for a kind it does not know.</summary>
    public readonly object? GetValue() => type switch
    {
        Type.Int or Type.Enum => intValues.X,
        Type.Float => floatValues.X,
        Type.String => stringValue,
        Type.Bool => boolValue,
        Type.Vector2 => Vector2Value,
        Type.Vector3 => Vector3Value,
        Type.Vector4 => floatValues,
        Type.Color => ColorValue,
        Type.ObjectReference => objectReferenceValue,
        Type.Vector2Int => Vector2IntValue,
        Type.Vector3Int => intValues,
        _ => null,
    };
}
