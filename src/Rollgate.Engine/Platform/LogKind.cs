/*
 * Sorts log lines; Log counts warnings and errors, but not Info.
 */
namespace Rollgate.Engine.Platform;

public enum LogKind { Info, Warning, Error }
