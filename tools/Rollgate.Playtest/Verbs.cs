/*
 * Builds the command line of a tool that plays, checks, measures and photographs the Rollgate
 * game, and holds the bodies of its headless play, check and fuzz verbs. Run ties each verb's
 * options to a handler, and the integer a handler returns becomes the process's exit code. Verbs
 * that open a window go through Windowed, which turns expected failures into one line and exit
 * code 1. Play and Check both drive a real game through GameDriver, one fresh driver for each
 * input line or level file. The bodies take their reader and writer as parameters, so they can be
 * called without the console.
 */
using System.CommandLine;
using Rollgate.Board;
using Rollgate.Desktop;
using Rollgate.Levels;

namespace Rollgate.Playtest;

/// <summary>The tool's verbs. Results go to standard output; the game's own log goes nowhere.</summary>
public static class Verbs
{
    /// <summary>
    /// Each block below makes a verb's options, binds them in a handler and adds the verb to the
    /// root; an option that is not listed in its command's braces is not parsed for it. The
    /// startedAt value is used by the window verb alone, which passes it on to BareWindow.
    /// </summary>
    public static int Run(string[] args, long startedAt = 0)
    {
        var root = new RootCommand("Plays the real Rollgate game by script.");

        var fps = new Option<int>("--fps") { Description = "Frames per second of game time.", DefaultValueFactory = _ => 60 };
        var play = new Command("play", "Reads lines of FILE TAP TAP … from standard input and prints one line for each.") { fps };
        play.SetAction(result => Play(Console.In, Console.Out, result.GetValue(fps)));
        root.Subcommands.Add(play);

        var files = new Argument<string[]>("FILE") { Arity = ArgumentArity.ZeroOrMore, Description = "Level files; default every shipped level." };
        var check = new Command("check", "Plays each level's own solution and names each level that fails.") { files };
        // With no files named, Check gets an empty list and falls back to the shipped levels.
        check.SetAction(result => Check(result.GetValue(files) ?? [], Console.Out));
        root.Subcommands.Add(check);

        var dir = new Argument<string>("DIR") { Description = "Where the pictures go, one NAME.png for each screen." };
        var size = new Option<string?>("--size") { Description = "The game window's size as WIDTHxHEIGHT; default 720x960." };
        var shots = new Command("shots", "Plays through every screen in a window and saves a picture of each (needs a display).") { dir, size };
        // WindowSize is called inside the lambda on purpose: its exception for a malformed size is
        // then caught by Windowed and printed as one line.
        shots.SetAction(result => Windowed(() => ShotTour.Run(result.GetValue(dir)!, Console.Out, WindowSize(result.GetValue(size)))));
        root.Subcommands.Add(shots);

        var kitDir = new Argument<string>("DIR") { Description = "Where kit.png goes." };
        var kit = new Command("kit", "Opens the kit scene alone in a window and saves its picture (needs a display).") { kitDir };
        kit.SetAction(result => Windowed(() =>
        {
            // Makes the folder with any missing parents, and does nothing if it already exists.
            Directory.CreateDirectory(result.GetValue(kitDir)!);
            Kit.KitTour.Run(result.GetValue(kitDir)!, Console.Out);
            return 0;
        }));
        root.Subcommands.Add(kit);

        var bench = new Command("bench", "Measures frames on the largest shipped level in a 720x960 window and prints one JSON object (needs a display).");
        bench.SetAction(_ => Windowed(() => Bench.Run(Console.Out)));
        root.Subcommands.Add(bench);

        var framesFile = new Option<string?>("--frames") { Description = "Also writes every frame of the session to this file, one a line." };
        var session = new Command("session", "Plays a scripted session in a 720x960 window and prints its median and worst frame as one JSON object (needs a display).") { framesFile };
        session.SetAction(result => Windowed(() => BenchSession.Run(Console.Out, result.GetValue(framesFile))));
        root.Subcommands.Add(session);

        var seedCount = new Option<int>("--seeds") { Description = "How many seeds to play, one fresh save each.", DefaultValueFactory = _ => 24 };
        var firstSeed = new Option<int>("--first") { Description = "The first seed.", DefaultValueFactory = _ => 1 };
        var playSeconds = new Option<float>("--seconds") { Description = "Game time for each seed.", DefaultValueFactory = _ => 300 };
        var fuzz = new Command("fuzz", "A random player on the whole game from a first launch, headless; names each seed that meets a fault.")
            { seedCount, firstSeed, playSeconds };
        fuzz.SetAction(result => Fuzz(result.GetValue(firstSeed), result.GetValue(seedCount), result.GetValue(playSeconds), Console.Out));
        root.Subcommands.Add(fuzz);

        var folder = new Argument<string>("DIR") { Description = "The data folder to save in." };
        var saver = new Command("saver", "Counts up in the store in DIR for ever, flushing each count and printing it; the other half of crash-saves.") { folder };
        saver.SetAction(result => SaveCrash.Saver(result.GetValue(folder)!, Console.Out));
        root.Subcommands.Add(saver);

        var times = new Option<int>("--times") { Description = "How many kills.", DefaultValueFactory = _ => 100 };
        var crashSeed = new Option<int>("--seed") { Description = "Seeds when each kill comes.", DefaultValueFactory = _ => 1 };
        var crash = new Command("crash-saves", "Kills a saving process with kill -9 again and again and checks that each save opens and holds what was flushed.") { times, crashSeed };
        crash.SetAction(result => SaveCrash.Run(result.GetValue(times), result.GetValue(crashSeed), Console.Out));
        root.Subcommands.Add(crash);

        var seconds = new Option<double>("--seconds") { Description = "How long the window stays open.", DefaultValueFactory = _ => 3 };
        var window = new Command("window", "Opens the game's window with no game in it and prints when its first frame showed and the memory held (needs a display).") { seconds };
        window.SetAction(result => Windowed(() => BareWindow.Run(startedAt, result.GetValue(seconds), Console.Out)));
        root.Subcommands.Add(window);

        // Nothing has run before this line. Invoke runs the chosen verb's handler and returns its
        // result; arguments that do not parse are reported and give a nonzero code.
        return root.Parse(args).Invoke();
    }

    /// <summary>Runs a verb that needs a window: without a display, or when the game does not go as the verb
    /// expects, it says why in one line on standard error and fails.</summary>
    private static int Windowed(Func<int> verb)
    {
        // Only these two exception types count as expected. Any other passes through here, so a
        // programming error is not reduced to a single line.
        try { return verb(); }
        catch (HostUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine("playtest: " + e.Message);
            return 1;
        }
    }

    /// <summary>WIDTHxHEIGHT as numbers, or null for none given.</summary>
    private static (int Width, int Height)? WindowSize(string? text)
    {
        // Null leaves the choice of size to the callee, while text that is present must parse in
        // full.
        if (text is null) return null;
        // The split is on a lower-case x only. "400x560" gives 400 and 560; "400X560" stays one
        // part and "400x" has an empty second part, so both are refused.
        var parts = text.Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], out var width) && int.TryParse(parts[1], out var height) &&
            width >= 200 && height >= 200)
            return (width, height);
        throw new InvalidOperationException($"--size takes WIDTHxHEIGHT of at least 200x200, such as 400x560, not \"{text}\".");
    }

    /// <summary>
    /// Plays count seeds in a row from first: 1 and 24 play seeds 1 to 24. Returns 0 only if no run
    /// has a fault; a count of zero plays nothing and also returns 0.
    /// </summary>
    public static int Fuzz(int first, int count, float seconds, TextWriter output)
    {
        var faults = 0;
        for (var seed = first; seed < first + count; seed++)
        {
            var run = RandomPlayer.Play(seed, seconds);
            if (run.Fault is not null) faults++;
            output.WriteLine(run);
            // A long run shows its progress seed by seed, even when the output is piped.
            output.Flush();
        }
        // The minutes are game time summed over the seeds: 24 seeds of 300 seconds give 120.
        output.WriteLine(faults == 0 ? $"{count} seeds, {count * seconds / 60:0} minutes of play: nothing wrong" : $"{faults} of {count} seeds met a fault");
        return faults == 0 ? 0 : 1;
    }

    /// <summary>
    /// Runs until the input ends. The exit code is 0 even if a line was lost or could not be
    /// played, since the printed result carries that.
    /// </summary>
    public static int Play(TextReader input, TextWriter output, int fps)
    {
        while (input.ReadLine() is { } line)
        {
            // A blank line prints nothing, so results pair with the non-blank lines in order.
            // PlayLine also needs at least one word.
            if (string.IsNullOrWhiteSpace(line)) continue;
            output.WriteLine(PlayLine(line, fps));
            // Lets a script at the other end of a pipe read each result before it sends its next
            // line.
            output.Flush();
        }
        return 0;
    }

    /// <summary>One line: a level file and its taps, played afresh.</summary>
    public static PlayResult PlayLine(string line, int fps = 60)
    {
        // Words are cut at spaces, so the level's path cannot contain one.
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var read = LevelReader.ReadFile(words[0]);
        if (read.Level is null) return new PlayResult(Outcome.Open, 0, read.Error);
        // A null entry stands for undo. The whole line is parsed before a game starts, so a bad
        // word returns an error with no tap played.
        var taps = new List<CellIndex?>();
        foreach (var word in words.Skip(1))
        {
            if (word == "undo") { taps.Add(null); continue; }
            var xy = word.Split(',');
            if (xy.Length != 2 || !int.TryParse(xy[0], out var x) || !int.TryParse(xy[1], out var y))
                return new PlayResult(Outcome.Open, 0, $"\"{word}\" is not a tap (x,y or undo)");
            taps.Add(new CellIndex(x, y));
        }
        using var driver = GameDriver.Start([words[0]], fps);
        foreach (var tap in taps)
        {
            if (tap is { } cell) driver.Tap(cell);
            else driver.TapUndo();
            // The next tap waits until the board has settled, and the outcome is read only then.
            driver.RunUntilAtRest();
            // Once the game is decided, the remaining taps are ignored.
            if (driver.Outcome != Outcome.Open) break;
        }
        return new PlayResult(driver.Outcome, driver.PocketsFilled);
    }

    public static int Check(IReadOnlyList<string> chosen, TextWriter output)
    {
        var files = chosen.Count > 0 ? chosen : ShippedLevels();
        var failures = 0;
        foreach (var file in files)
        {
            // Failures count files, not problems: a file with three problems prints three lines
            // but adds one to the total.
            var problems = CheckOne(file);
            if (problems.Count == 0) continue;
            failures++;
            foreach (var problem in problems) output.WriteLine($"{file}: {problem}");
        }
        output.WriteLine($"check: {files.Count - failures} passed, {failures} failed");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Returns the problems found in one level, empty if it passes. An unreadable level ends the
    /// check at once, because the later steps need the parsed level.
    /// </summary>
    public static List<string> CheckOne(string file)
    {
        var read = LevelReader.ReadFile(file);
        if (read.Level is not { } level) return ["invalid: " + read.Error];
        var problems = LevelChecks.StaticProblems(level);
        using var driver = GameDriver.Start([file]);
        // This must come before the routes are played: both steps share one driver, and the second
        // plays the level on.
        problems.AddRange(LevelChecks.ScreenProblems(driver));
        var result = LevelSolver.PlayOwnRoutes(driver, level);
        // A level left open fails here just as a lost one does.
        if (result.Outcome != Outcome.Won) problems.Add($"its own routes do not win ({result})");
        return problems;
    }

    /// <summary>
    /// Looks beside the program rather than in the current directory, so the result does not depend
    /// on where the tool is started. The tutorial, if there is one, comes first, then the packs in
    /// catalogue order.
    /// </summary>
    public static List<string> ShippedLevels()
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var (tutorial, packs) = LevelCatalog.Find(content);
        var all = new List<string>();
        if (tutorial is not null) all.Add(tutorial);
        foreach (var pack in packs) all.AddRange(pack);
        return all;
    }
}
