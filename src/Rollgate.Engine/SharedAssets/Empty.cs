namespace Rollgate.Engine.SharedAssets;

/// <summary>The value that payload-less events carry.</summary>
public readonly record struct Empty
{
    public static readonly Empty Value = default;
}
