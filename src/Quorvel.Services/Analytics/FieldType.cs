/*
 * Kinds of field value, numbered explicitly so reordering changes none.
 */
namespace Quorvel.Analytics;

public enum FieldType
{
    Int = 0,
    IntFormat = 1,
    Float = 2,
    String = 3,
    Bool = 4,
    Vector2 = 5,
    Vector3 = 6,
    Timer = 7,
}
