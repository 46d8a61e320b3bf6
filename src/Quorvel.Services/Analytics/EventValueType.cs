/*
 * Tells a referenced event value from a timer, with fixed numbers.
 */
namespace Quorvel.Analytics;

public enum EventValueType
{
    Reference = 0,
    Timer = 1,
}
