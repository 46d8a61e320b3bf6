using System.Diagnostics;
using System.Text.Json;
using Rollgate.Engine.Interface;
using Rollgate.Levels;
using Rollgate.Scenes;
using Rollgate.Views;

namespace Rollgate.Playtest;

/// <summary>
/// Measures the game on its largest shipped level in a real 720 × 960 window, every frame drawn and none waited
/// for, while the level's own solution keeps balls rolling; the board comes back after each win, as the game
/// cycles through its levels, until enough frames are in. Each frame moves game time on by a sixtieth of a
/// second, so every run plays the same frames, however fast the machine draws them. Last comes a player's session
/// (<see cref="BenchSession"/>), for its worst frame.
/// </summary>
public static class Bench
{
    private const float FrameSeconds = 1f / 60;
    private const int EmptyFrames = 200;
    private const int RollingFrames = 300;
    private const int MostPlays = 12;

    public static int Run(TextWriter output)
    {
        var file = LargestLevel(Verbs.ShippedLevels());
        var level = LevelReader.ReadFile(file).Level!;
        double empty;
        List<FrameSample> frames;
        List<List<FrameSample>> loads;
        List<FrameSample> gallery;
        using (var window = WindowedGame.Open())
        {
            window.Host.SkipUnchangedFrames = false;
            empty = EmptyFrame(window);
            var recorder = new FrameRecorder(window.App, window.Frame, () => window.Host.LastFrame);
            var game = GameDriver.Install(window.App, window.Log, new GameSetup { LevelFiles = [file], StartUp = false }, 60, recorder.Frame);
            Watch(game.Session.Shared, recorder);
            (frames, loads) = Play(game, level, recorder);
            gallery = OpenGallery(game, recorder);
        }
        var steps = Headless(file, level);
        var session = Session();
        var steady = frames.Where(f => f.Rolling).ToList();
        var frameMs = steady.Average(f => f.Milliseconds);
        // The third load is the first that shows what a player waits for: the game's start builds the level for
        // the first time and the first load after a win is the first to take an old one down.
        var loadMs = loads[2].Max(f => f.Milliseconds);
        var galleryMs = gallery.Max(f => f.Milliseconds);
        var result = new BenchResult(
            EmptyFrameMs: Round(empty),
            FrameMs: Round(frameMs),
            FrameP99Ms: Round(Percentile(steady.Select(f => f.Milliseconds), 0.99)),
            StepMs: Round(steps.Where(f => f.Rolling).Average(f => f.Milliseconds)),
            Triangles: (int)Math.Round(steady.Average(f => f.Drawn.Triangles)),
            DrawCalls: (int)Math.Round(steady.Average(f => f.Drawn.DrawCalls)),
            AllocatedBytesPerFrame: (long)Math.Round(steady.Where(f => !f.Created).Average(f => (double)f.AllocatedBytes)),
            LevelLoadMs: Round(loadMs),
            GalleryOpenMs: Round(galleryMs),
            LevelLoadFrames: Round(loadMs / frameMs),
            GalleryOpenFrames: Round(galleryMs / frameMs),
            SessionFrameMs: session.SessionFrameMs,
            SessionWorstFrameMs: session.SessionWorstFrameMs,
            SessionWorstFrames: session.SessionWorstFrames,
            SessionWorstDoing: session.SessionWorstDoing);
        output.WriteLine(JsonSerializer.Serialize(result, BenchJson.Default.BenchResult));
        return 0;
    }

    /// <summary>The scripted session, played in a process of its own so that it meets the game as a player's first
    /// run does: nothing compiled, painted or sent to the card beforehand by the measures above.</summary>
    private static SessionResult Session()
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("The bench cannot find its own program.");
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        // Started through the dotnet host, the tool is its assembly.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(Bench).Assembly.Location);
        start.ArgumentList.Add("session");
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The session did not start.");
        var line = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0) throw new InvalidOperationException($"The session failed with exit code {child.ExitCode}.");
        return JsonSerializer.Deserialize(line, BenchJson.Default.SessionResult) ??
            throw new InvalidOperationException("The session printed no figures.");
    }

    /// <summary>Presses the ball button on the board in play and gives the frames from the press until the gallery
    /// has come up and settled: its longest frame is what a player feels of the opening.</summary>
    private static List<FrameSample> OpenGallery(GameDriver game, FrameRecorder recorder)
    {
        game.RunUntil(() => false, 1);
        var button = game.App.Scenes.FindAll<Button>().FirstOrDefault(b => b.Name == "Gallery Button") ??
            throw new InvalidOperationException("The board shows no ball button.");
        var view = game.App.Scenes.FindFirst<GalleryViewController>() ??
            throw new InvalidOperationException("The game has no gallery.");
        var from = recorder.Samples.Count;
        game.Press(((RectTransform)button.Transform).ScreenBounds.Center);
        if (!game.RunUntil(() => view.viewBase.isViewIsOpened, 5))
            throw new InvalidOperationException("The gallery did not open from its button.");
        game.RunUntil(() => false, 0.7f);
        return recorder.Samples[from..];
    }

    /// <summary>The shipped level with the most cells times pieces, cannons counted as pieces.</summary>
    public static string LargestLevel(IEnumerable<string> files) => files
        .Select(f => (File: f, Level: LevelReader.ReadFile(f).Level))
        .Where(l => l.Level is not null)
        .MaxBy(l => l.Level!.Columns * l.Level.Rows * (l.Level.Track.Count + l.Level.Cannons.Count))
        .File ?? throw new InvalidOperationException("There is no shipped level to measure.");

    /// <summary>A frame of the same window with nothing in the app: a cleared window, drawn and shown.</summary>
    private static double EmptyFrame(WindowedGame window)
    {
        var recorder = new FrameRecorder(window.App, window.Frame);
        for (var i = 0; i < EmptyFrames + 30; i++) recorder.Frame(FrameSeconds);
        return recorder.Samples.Skip(30).Average(f => f.Milliseconds);
    }

    /// <summary>Plays the level's own routes over and over; the first play warms up and is left out of the frames.</summary>
    private static (List<FrameSample> Frames, List<List<FrameSample>> Loads) Play(GameDriver game, LevelDefinition level,
        FrameRecorder recorder)
    {
        game.App.Time.TargetFrameRate = 0;
        var warm = 0;
        for (var play = 0; play < MostPlays; play++)
        {
            var result = LevelSolver.PlayOwnRoutes(game, level);
            if (result.Outcome != Outcome.Won) throw new InvalidOperationException($"{level.Name} ended {result} on its own routes.");
            game.PressEndViewButton();
            if (!game.RunUntil(() => game.InPlay, 20)) throw new InvalidOperationException($"{level.Name} did not come back after a win.");
            if (play == 0) warm = recorder.Samples.Count;
            var frames = recorder.Samples.Skip(warm);
            if (frames.Count(f => f.Rolling) >= RollingFrames && recorder.Loads().Count >= 3) break;
        }
        return ([.. recorder.Samples.Skip(warm)], recorder.Loads());
    }

    /// <summary>The same play with the app stepped headless: the cost of a step without drawing.</summary>
    private static List<FrameSample> Headless(string file, LevelDefinition level)
    {
        FrameRecorder? recorder = null;
        using var game = GameDriver.Start([file], stepping: app => (recorder = new FrameRecorder(app, app.Step)).Frame);
        Watch(game.Session.Shared, recorder!);
        for (var play = 0; play < 3; play++)
        {
            LevelSolver.PlayOwnRoutes(game, level);
            game.PressEndViewButton();
            game.RunUntil(() => game.InPlay, 20);
            if (play == 0) recorder!.Samples.Clear();
        }
        return recorder!.Samples;
    }

    /// <summary>The events of play, whose frames make things and so are no steady frames.</summary>
    private static void Watch(GameAssets shared, FrameRecorder recorder)
    {
        Action happened = recorder.Happened;
        shared.OnTap.Subscribe(happened);
        shared.OnCannonPushBalls.Subscribe(happened);
        shared.onBallStartMove.Subscribe(happened);
        shared.OnBallEnteredPocket.Subscribe(happened);
        shared.onBallCollide.Subscribe(happened);
        shared.onBallSlidesAway.Subscribe(happened);
        shared.onBallFailed.Subscribe(happened);
    }

    private static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    private static double Round(double ms) => Math.Round(ms, 3);
}
