/*
 * Carries one line from Log to its sinks, with the frame counter's value at writing.
 */
namespace Rollgate.Engine.Platform;

public readonly record struct LogEntry(LogKind Kind, string Message, Exception? Exception, int Frame);
