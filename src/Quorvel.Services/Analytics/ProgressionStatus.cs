/*
 * Stage of a progression event, passed to the service and logged by name.
 */
namespace Quorvel.Analytics;

public enum ProgressionStatus
{
    Started = 0,
    Completed = 1,
    Failed = 2,
}
