namespace Rollgate.Engine.Interface;

/// <summary>What a text does with lines that do not fit the height of its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>They are drawn past the edge.</summary>
    Overflow,
    /// <summary>Only the lines that fit whole are drawn.</summary>
    Truncate,
}
