/*
 * Parses the arguments and hands FILE to either the play window or the editor window, whose result
 * becomes the result of Run.
 */
using System.CommandLine;

namespace Rollgate.Editor;

/// <summary>The editor's command line: a level file to edit, or, with <c>--play</c>, one to play.</summary>
public static class EditorCommand
{
    public static int Run(string[] args)
    {
        // Taken before any parsing, so the start time given to the editor window counts that work
        // too.
        var startedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        var file = new Argument<string>("FILE") { Description = "The level file; a fresh grid when it does not exist yet." };
        var play = new Option<bool>("--play") { Description = "Plays FILE under the game's rules with a throwaway save, then closes." };
        var root = new RootCommand("The Rollgate level editor: paint a board, save it, play it.") { file, play };
        // FILE is a required argument: without it parsing fails and this action is not run, so the
        // value is not null here.
        root.SetAction(result => result.GetValue(play)
            ? PlayWindow.Run(result.GetValue(file)!, Console.Error)
            : EditorWindow.Run(result.GetValue(file)!, startedAt, Console.Error));
        return root.Parse(args).Invoke();
    }
}
