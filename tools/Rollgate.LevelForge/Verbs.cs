/*
 * Turns a command line into one of the forge's verbs and returns that verb's exit code. Run
 * declares the commands and binds each to an action, which reads its parsed values and calls the
 * method doing the work. Grade, Route and Sheets read level files and pass them to Solver.Solve,
 * while generate and survey work through a Forge built from a seed. Grade and Route carry on past
 * a bad file and count it, so a single failure makes the whole run return 1. Without a folder
 * option the levels folder comes from LevelsRoot, which depends on the current directory.
 */
using System.CommandLine;
using Rollgate.Levels;

namespace Rollgate.LevelForge;

/// <summary>The forge's verbs. Results go to standard output, progress to standard error.</summary>
public static class Verbs
{
    /// <summary>
    /// Each Argument or Option object is also the key its action reads the value back with, so the
    /// instance added to a command must be the one passed to GetValue.
    /// </summary>
    public static int Run(string[] args)
    {
        var root = new RootCommand("Makes and grades Rollgate levels.");

        var files = new Argument<string[]>("FILE") { Arity = ArgumentArity.ZeroOrMore, Description = "Level files; default every shipped level." };
        var grade = new Command("grade", "Solves each level and prints what the solver found.") { files };
        grade.SetAction(result => Grade(result.GetValue(files) ?? [], Console.Out));
        root.Subcommands.Add(grade);

        // Shared by generate and survey, so a new default here changes both.
        var seed = new Option<int>("--seed") { Description = "The seed; the same seed gives the same files.", DefaultValueFactory = _ => 1 };
        var from = new Option<int>("--from") { Description = "First level to make.", DefaultValueFactory = _ => Forge.HandMade + 1 };
        var to = new Option<int>("--to") { Description = "Last level to make.", DefaultValueFactory = _ => Profile.Levels };
        var output = new Option<string?>("--levels") { Description = "The levels folder; default the repository's content/levels." };
        var generate = new Command("generate", "Makes the generated levels and writes them into the packs.") { seed, from, to, output };
        generate.SetAction(result =>
        {
            // LevelsRoot runs only when --levels is absent, so a named folder lets generate start
            // outside the repository.
            var forge = new Forge(result.GetValue(seed), result.GetValue(output) ?? LevelsRoot(), Console.Error);
            foreach (var (level, g) in forge.Run(result.GetValue(from), result.GetValue(to)))
                Console.Out.WriteLine($"{level}\t{g.Difficulty:0.00}\t{g}");
            return 0;
        });
        root.Subcommands.Add(generate);

        var surveyLevel = new Argument<int>("LEVEL") { Description = "The level whose profile draws the boards." };
        var count = new Option<int>("--count") { Description = "Boards to draw.", DefaultValueFactory = _ => 500 };
        var refine = new Option<bool>("--refine") { Description = "Refine the tidiest boards towards the level's luck, as generate does." };
        var survey = new Command("survey", "Draws boards for a level and prints how their luck and orders spread.") { surveyLevel, count, seed, refine };
        survey.SetAction(result => Survey(result.GetValue(seed), result.GetValue(surveyLevel), result.GetValue(count), result.GetValue(refine), Console.Out));
        root.Subcommands.Add(survey);

        // At least one file is required, as route overwrites what it is given and has no default
        // set.
        var handFiles = new Argument<string[]>("FILE") { Arity = ArgumentArity.OneOrMore, Description = "Hand-made level files to route." };
        var route = new Command("route", "Rewrites each level's cannons in the order and along the routes of the solver's solution.") { handFiles };
        route.SetAction(result => Route(result.GetValue(handFiles)!, Console.Out));
        root.Subcommands.Add(route);

        var sheets = new Argument<string>("DIR") { Description = "Where the contact sheets go, one PNG per pack." };
        var sheetLevels = new Option<string?>("--levels") { Description = "The levels folder; default the repository's content/levels." };
        var sheet = new Command("sheet", "Draws a contact sheet of each pack.") { sheets, sheetLevels };
        sheet.SetAction(result => Sheets(result.GetValue(sheetLevels) ?? LevelsRoot(), result.GetValue(sheets)!));
        root.Subcommands.Add(sheet);

        return root.Parse(args).Invoke();
    }

    public static int Survey(int seed, int level, int count, bool refine, TextWriter output)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var forge = new Forge(seed, LevelsRoot(), Console.Error);
        var found = forge.Draw(level, new HashSet<string>(), count, 40 * count, Console.Error);
        var profile = Profile.For(level);
        output.WriteLine($"level {level}: {found.Count} boards in {clock.Elapsed.TotalSeconds:0.0} s, luck wanted {profile.Luck:0.000}");
        Spread(found, output);
        if (!refine) return 0;
        var refined = forge.Refined(level, found, new HashSet<string>());
        // The stopwatch is not restarted, so this time includes the drawing above.
        output.WriteLine($"refined: {refined.Count} boards in {clock.Elapsed.TotalSeconds:0.0} s");
        Spread(refined, output);
        return 0;
    }

    /// <summary>
    /// Prints one line per number of cannons, fewest first. A group holds at least one board, so
    /// the first element and the division by the count are valid; an empty list prints nothing.
    /// </summary>
    private static void Spread(List<(LevelDefinition Level, Grade Grade)> found, TextWriter output)
    {
        foreach (var group in found.GroupBy(f => f.Grade.Cannons).OrderBy(g => g.Key))
        {
            var luck = group.Select(f => f.Grade.Luck).Order().ToList();
            // Picks an element of the sorted list without interpolating: with 25 boards, 0.1 gives
            // 2.5, cut to index 2, the third smallest. The Min keeps the index in range should q
            // reach 1.
            double At(double q) => luck[(int)Math.Min(luck.Count - 1, q * luck.Count)];
            output.WriteLine($"  {group.Key} cannons: {luck.Count} boards, luck min {luck[0]:0.000} p10 {At(0.1):0.000} " +
                $"median {At(0.5):0.000} p90 {At(0.9):0.000}, losing order {group.Count(f => f.Grade.OrderMatters) / (double)luck.Count:0.00}");
        }
    }

    /// <summary>
    /// Rewrites winnable levels in place; invalid or unwinnable files stay untouched and count as
    /// failures.
    /// </summary>
    public static int Route(IReadOnlyList<string> files, TextWriter output)
    {
        var failures = 0;
        foreach (var file in files)
        {
            var read = LevelReader.ReadFile(file);
            if (read.Level is not { } level)
            {
                output.WriteLine($"{file}: invalid: {read.Error}");
                failures++;
                continue;
            }
            var g = Solver.Solve(level);
            // Also catches levels too complex to solve, since Solve returns those without setting
            // Winnable. It must come before WithHints, because Solve fills in a solution only for
            // a win.
            if (!g.Winnable)
            {
                output.WriteLine($"{file}: {g}");
                failures++;
                continue;
            }
            var routed = Forge.WithHints(level, g);
            File.WriteAllText(file, LevelWriter.ToJson(routed));
            // Checked after the file is written; problems are listed under its line but do not
            // count as failures.
            var problems = BoardRules.Problems(routed);
            output.WriteLine($"{file}: {g}{(g.Covers ? "" : ", does not cover the track")}" +
                string.Concat(problems.Select(p => "\n  " + p)));
        }
        return failures == 0 ? 0 : 1;
    }

    public static int Sheets(string levelsRoot, string folder)
    {
        foreach (var pack in Directory.GetDirectories(levelsRoot).Order(StringComparer.Ordinal))
        {
            var levels = new List<(string, LevelDefinition)>();
            foreach (var file in Directory.GetFiles(pack, "*.json").Order(StringComparer.Ordinal))
            {
                // Unreadable files are left off the sheet without a message, while unwinnable
                // levels are still drawn.
                if (LevelReader.ReadFile(file).Level is not { } level) continue;
                var g = Solver.Solve(level);
                levels.Add(($"{Path.GetFileNameWithoutExtension(file)}  d {g.Difficulty:0.0}{(g.OrderMatters ? " order" : "")}", level));
            }
            var png = Path.Combine(folder, Path.GetFileName(pack) + ".png");
            ContactSheet.Write(png, levels);
            Console.Error.WriteLine($"{png}: {levels.Count} boards");
        }
        return 0;
    }

    /// <summary>
    /// Climbs from the current directory to the nearest folder holding Rollgate.slnx, so any
    /// subfolder of the repository works as a starting point. Passing the drive's root ends the
    /// loop and throws.
    /// </summary>
    public static string LevelsRoot()
    {
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Rollgate.slnx"))) return Path.Combine(dir.FullName, "content", "levels");
        throw new InvalidOperationException("Run this inside the repository, or name the levels folder.");
    }

    public static int Grade(IReadOnlyList<string> chosen, TextWriter output)
    {
        var files = chosen.Count > 0 ? chosen : Playtest.Verbs.ShippedLevels();
        var failures = 0;
        foreach (var file in files)
        {
            var read = LevelReader.ReadFile(file);
            if (read.Level is not { } level)
            {
                output.WriteLine($"{file}: invalid: {read.Error}");
                failures++;
                continue;
            }
            var g = Solver.Solve(level);
            // No continue here, unlike for an invalid file: an unwinnable level counts as a
            // failure and still gets its grade printed.
            if (!g.Winnable) failures++;
            output.WriteLine($"{file}: {level.Columns} × {level.Rows}, cells {Forge.CellPixels(file):0} px apart at 9:21, {g}");
        }
        return failures == 0 ? 0 : 1;
    }
}
