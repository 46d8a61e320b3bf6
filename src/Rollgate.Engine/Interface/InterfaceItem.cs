namespace Rollgate.Engine.Interface;

/// <summary>A graphic as the gathering walk found it: what the groups, masks and pressed buttons above it make of it.</summary>
internal readonly record struct InterfaceItem(Graphic Graphic, Canvas Canvas, float Alpha, float Brightness,
    Matrix3x2 Visual, bool HasVisual, Rect? Clip, bool BlocksRaycasts, bool Drawn);
