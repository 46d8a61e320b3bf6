/*
 * Declares the options, then binds them to an action that packs the parsed values into a
 * LaunchOptions and hands it to the caller's play function. Building the command starts nothing:
 * play runs only when the caller parses and invokes it.
 */
using System.CommandLine;

namespace Rollgate;

/// <summary>The command line: <c>--data-dir DIR</c>, <c>--offline</c>, <c>--link TEXT</c>, and the built-in <c>--help</c> and <c>--version</c>.</summary>
public static class LaunchCommand
{
    public static RootCommand Create(Func<LaunchOptions, int> play)
    {
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Keep the save and the log in DIR instead of the user's data folder.",
            HelpName = "DIR",
        };
        var offline = new Option<bool>("--offline")
        {
            Description = "Play without the network: it reads as unreachable and nothing is sent.",
        };
        var link = new Option<string?>("--link")
        {
            Description = "Open the game through the deep link TEXT, as a campaign's link would.",
            HelpName = "TEXT",
        };
        var root = new RootCommand("Rollgate: turn the tracks, fire the cannons, fill every pocket.")
        {
            dataDir,
            offline,
            link,
        };
        // RootCommand brings its own version option, so it is found by type and only its action is
        // replaced.
        foreach (var option in root.Options)
            if (option is VersionOption version) version.Action = new PrintVersion();
        // The number play returns becomes the command's exit code. An option left out reads as
        // null or false: "--offline" alone gives (null, true, null).
        root.SetAction(parsed => play(new LaunchOptions(parsed.GetValue(dataDir), parsed.GetValue(offline), parsed.GetValue(link))));
        return root;
    }
}
