namespace Rollgate.Undo;

/// <summary>The colours a limited-use button comes in.</summary>
public enum ButtonsType
{
    Blue = 0,
    Green = 1,
    Grey = 2,
    Purple = 3,
    Red = 4,
}
