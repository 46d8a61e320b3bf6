namespace Rollgate.Engine.Interface;

/// <summary>A corner of a rectangle.</summary>
public enum Corner { BottomLeft, BottomRight, TopRight, TopLeft }
