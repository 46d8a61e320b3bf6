namespace Rollgate.Engine.Animation;

/// <summary>A test of a bool or float parameter that a transition waits for. A parameter never set reads as false or 0.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0)
{
    public static AnimatorCondition Is(string parameter) => new(parameter, ConditionMode.If);

    public static AnimatorCondition IsNot(string parameter) => new(parameter, ConditionMode.IfNot);

    public static AnimatorCondition Above(string parameter, float threshold) => new(parameter, ConditionMode.Greater, threshold);

    public static AnimatorCondition Below(string parameter, float threshold) => new(parameter, ConditionMode.Less, threshold);
}
