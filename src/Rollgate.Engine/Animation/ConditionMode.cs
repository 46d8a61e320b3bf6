namespace Rollgate.Engine.Animation;

/// <summary>How a condition reads its parameter.</summary>
public enum ConditionMode
{
    /// <summary>The bool parameter is set.</summary>
    If,
    /// <summary>The bool parameter is clear.</summary>
    IfNot,
    /// <summary>The float parameter is above the threshold.</summary>
    Greater,
    /// <summary>The float parameter is below the threshold.</summary>
    Less,
}
