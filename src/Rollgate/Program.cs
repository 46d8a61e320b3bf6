/*
 * Takes the start timestamp before parsing, so parsing time counts too, and returns the command's
 * exit code.
 */
using System.Diagnostics;
using Rollgate;

var startedAt = Stopwatch.GetTimestamp();
return LaunchCommand.Create(options => Launcher.Play(options, startedAt)).Parse(args).Invoke();
