/*
 * Passes the arguments to Verbs.Run, whose result becomes the exit code.
 */
namespace Rollgate.LevelForge;

public static class Program
{
    public static int Main(string[] args) => Verbs.Run(args);
}
