namespace Quorvel.Utility;

/// <summary>The level a framework line is logged at.</summary>
public enum LogType
{
    Error = 0,
    /// <summary>A failed assertion; framework lines of this kind are not written.</summary>
    Assertion = 1,
    Warning = 2,
    Information = 3,
    Exception = 4,
}
