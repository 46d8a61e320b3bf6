/*
 * Hands the arguments to EditorCommand and returns its result as exit code.
 */
namespace Rollgate.Editor;

public static class Program
{
    public static int Main(string[] args) => EditorCommand.Run(args);
}
