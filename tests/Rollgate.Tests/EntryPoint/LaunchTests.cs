/*
 * Feeds command lines to the launch command and checks which options come out, with which exit
 * code and text. Run puts a recording callback where the game would start, so null options mean
 * that the game was not reached. The last test skips the parser and calls Launcher.Play on a data
 * folder that an open store already holds.
 */
using System.CommandLine;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Storage;
using Rollgate.Tests.Engine.Storage;

namespace Rollgate.Tests.EntryPoint;

public sealed class LaunchTests
{
    private static (int Code, LaunchOptions? Options, string Output) Run(params string[] args)
    {
        LaunchOptions? got = null;
        var output = new StringWriter();
        // The callback returns 0, so a non-zero code comes from the parsing and not from the game.
        // Both streams go to one writer, so the text is caught whichever of them it is written to.
        var code = LaunchCommand.Create(o => { got = o; return 0; })
            .Parse(args)
            .Invoke(new InvocationConfiguration { Output = output, Error = output });
        return (code, got, output.ToString());
    }

    /// <summary>
    /// Each row holds the arguments, then the data folder and offline flag expected from them. A
    /// value may follow its option after a space or an equals sign.
    /// </summary>
    public static TheoryData<string[], string?, bool> Options => new()
    {
        { [], null, false },
        { ["--offline"], null, true },
        { ["--data-dir", "/tmp/saves"], "/tmp/saves", false },
        { ["--data-dir=here", "--offline"], "here", true },
    };

    [Fact]
    public void The_deep_link_reaches_the_game_as_it_was_typed()
    {
        var (code, options, _) = Run("--link", "isincent", "--offline");
        Assert.Equal(0, code);
        Assert.Equal(new LaunchOptions(null, true, "isincent"), options);
    }

    [Theory, MemberData(nameof(Options))]
    public void The_options_reach_the_game(string[] args, string? dataDir, bool offline)
    {
        var (code, options, _) = Run(args);
        Assert.Equal(0, code);
        Assert.Equal(new LaunchOptions(dataDir, offline), options);
    }

    [Fact]
    public void Version_and_help_answer_without_starting_the_game()
    {
        var version = Run("--version");
        Assert.Equal((0, null), (version.Code, version.Options));
        Assert.Equal(Launcher.Version, version.Output.Trim());

        var help = Run("--help");
        Assert.Equal((0, null), (help.Code, help.Options));
        Assert.Contains("--data-dir <DIR>", help.Output);
        Assert.Contains("--offline", help.Output);
    }

    /// <summary>
    /// The first is not a known option; the second is known but lacks its value.
    /// </summary>
    [Theory, InlineData("--online"), InlineData("--data-dir")]
    public void A_wrong_command_line_is_refused_without_starting_the_game(string arg)
    {
        var (code, options, output) = Run(arg);
        Assert.NotEqual(0, code);
        Assert.Null(options);
        Assert.NotEmpty(output);
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_says_so_and_leaves_the_save_alone()
    {
        using var dir = new TempFolder();
        var opened = FileStore.Open(dir.Path, new Log());
        // Stays open until the test ends, so Play meets a folder that is in use.
        using var first = opened.Store!;
        first.SetInt("level", 7);
        // Puts the save on disk, so that there are bytes to compare after the refused launch.
        first.Flush();
        var before = File.ReadAllBytes(dir.File(FileStore.SaveName));
        var names = dir.Names();

        var errors = new StringWriter();
        var code = Launcher.Play(new LaunchOptions(dir.Path, Offline: true), startedAt: 0, errors);

        Assert.Equal(1, code);
        Assert.Equal($"Rollgate is already running with the data folder {dir.Path}.", errors.ToString().Trim());
        Assert.Equal(before, File.ReadAllBytes(dir.File(FileStore.SaveName)));
        Assert.Equal(names, dir.Names());
    }
}
