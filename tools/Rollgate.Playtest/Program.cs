/*
 * Passes the arguments and a starting timestamp to Verbs, whose result becomes the exit code.
 */
namespace Rollgate.Playtest;

public static class Program
{
    public static int Main(string[] args) => Verbs.Run(args, System.Diagnostics.Stopwatch.GetTimestamp());
}
