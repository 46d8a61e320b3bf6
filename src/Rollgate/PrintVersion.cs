using System.CommandLine;
using System.CommandLine.Invocation;

namespace Rollgate;

/// <summary>Prints the game's own version, whichever program hosts the command line (a test runner does too).</summary>
internal sealed class PrintVersion : SynchronousCommandLineAction
{
    public override int Invoke(ParseResult parseResult)
    {
        parseResult.InvocationConfiguration.Output.WriteLine(Launcher.Version);
        return 0;
    }
}
