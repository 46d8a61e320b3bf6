using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Quorvel.Ads;
using Rollgate.Engine.Interface;
using Rollgate.Levels;
using Rollgate.Scenes;
using Rollgate.Views;

namespace Rollgate.Playtest;

/// <summary>
/// A player's session in a fresh window, every frame timed: the last two boards of the first pack and the first
/// two of the second, the first three won by their own routes; on level 30's board the gallery opened and closed
/// twice and the settings once, on level 31's the window narrowed, and after it an interstitial. The longest frame
/// of it is a stutter a player sees; the first frame, which builds the game scene, is left out.
/// </summary>
public static class BenchSession
{
    /// <summary>The first level played: the last but one of the first pack.</summary>
    public const int FirstLevel = 29;

    /// <summary>Plays the session and prints its figures as one JSON object; with <paramref name="framesFile"/>, also
    /// every frame of it there, one a line: its number, milliseconds, of them the step's, collections, compilation
    /// on the game's thread in milliseconds, textures and meshes sent to the card, and what the script was doing.</summary>
    public static int Run(TextWriter output, string? framesFile = null)
    {
        var frames = Play();
        if (framesFile is not null)
            File.WriteAllLines(framesFile, frames.Select((f, i) => string.Join('\t', i, Ms(f.Milliseconds), Ms(f.StepMilliseconds),
                f.Collections, Ms(f.JitMilliseconds), f.Drawn.TextureUploads, f.Drawn.MeshUploads, f.Doing)));
        output.WriteLine(JsonSerializer.Serialize(Summary(frames), BenchJson.Default.SessionResult));
        return 0;
    }

    /// <summary>The median and the worst frame, the first left out.</summary>
    public static SessionResult Summary(List<SessionFrame> frames)
    {
        var counted = frames.Skip(1).ToList();
        var sorted = counted.Select(f => f.Milliseconds).Order().ToArray();
        var median = sorted[sorted.Length / 2];
        var worst = counted.MaxBy(f => f.Milliseconds);
        return new SessionResult(Math.Round(median, 3), Math.Round(worst.Milliseconds, 3),
            Math.Round(worst.Milliseconds / median, 3), worst.Doing);
    }

    private static string Ms(double ms) => ms.ToString("0.00", CultureInfo.InvariantCulture);

    private static List<SessionFrame> Play()
    {
        var levels = Verbs.ShippedLevels();
        var frames = new List<SessionFrame>();
        using var window = WindowedGame.Open();
        window.App.Store.SetInt("qv_current_level", FirstLevel);
        var what = "start";
        void Frame(float seconds)
        {
            var gc = GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);
            var jit = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
            var started = Stopwatch.GetTimestamp();
            window.Frame(seconds);
            var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            frames.Add(new SessionFrame(what, ms, window.Host.LastStepWork * 1000,
                GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2) - gc,
                (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - jit).TotalMilliseconds, window.Host.LastFrame));
        }
        var game = GameDriver.Install(window.App, window.Log, new GameSetup { StartUp = false }, 60, Frame);
        var session = new Script(game, levels, label => what = label);
        session.Play(window);
        return frames;
    }

    private sealed class Script(GameDriver game, List<string> levels, Action<string> doing)
    {
        public void Play(WindowedGame window)
        {
            doing("first board");
            Wait(0.5f);
            WinAndGoOn();
            for (var i = 0; i < 2; i++)
            {
                doing($"gallery open {i + 1}");
                Open<SkinHudButton>(ViewType.Gallery);
                doing($"gallery close {i + 1}");
                Close(ViewType.Gallery);
            }
            doing("settings open");
            Open<SettingsButton>(ViewType.Settings);
            doing("settings close");
            Close(ViewType.Settings);
            WinAndGoOn();
            doing("resize");
            window.Host.Resize(WindowedGame.Width * 5 / 6, WindowedGame.Height);
            Wait(0.5f);
            WinWithInterstitial();
            Wait(0.5f);
        }

        private void WinAndGoOn()
        {
            var index = game.LevelIndex;
            doing($"level {index}");
            var result = LevelSolver.PlayOwnRoutes(game, Read(levels[index]));
            Expect(result.Outcome == Outcome.Won, $"level {index} ended {result} on its own routes");
            doing($"end of level {index}");
            Expect(game.PressEndViewButton(), $"level {index} showed no end view to continue from");
            doing($"load of level {index + 1}");
            Expect(game.RunUntilPlaying(index + 1), $"level {index + 1} did not start after level {index} was won");
        }

        /// <summary>A win whose continue brings an interstitial, which is sat through and closed.</summary>
        private void WinWithInterstitial()
        {
            var index = game.LevelIndex;
            doing($"level {index}");
            var result = LevelSolver.PlayOwnRoutes(game, Read(levels[index]));
            Expect(result.Outcome == Outcome.Won, $"level {index} ended {result} on its own routes");
            var ads = game.App.Scenes.FindFirst<QV_AdsManager>() ?? throw new InvalidOperationException("The game has no ads manager.");
            (ads.levelFirstAd, ads.adTimeDelay) = (1, 1);
            ads.ReloadIntestitial();
            Expect(game.RunUntil(() => ads.timeBeetweenInterstitialPassed, 10), "the interstitials' window did not open");
            doing($"end of level {index}");
            Expect(game.PressEndViewButton(sitThroughAds: false), $"level {index} showed no end view to continue from");
            doing("interstitial");
            Expect(game.AdShowing?.Name == "Interstitial Card", "no interstitial came between the levels");
            Expect(game.SitThroughAd(within: 0), "the interstitial could not be closed");
            doing($"load of level {index + 1}");
            Expect(game.RunUntilPlaying(index + 1), $"level {index + 1} did not start after the interstitial");
        }

        private void Open<T>(ViewType type) where T : Engine.Scenes.Component
        {
            var button = game.App.Scenes.FindFirst<T>() ?? throw new InvalidOperationException($"The game shows no {typeof(T).Name}.");
            // The rating prompt comes up at the end of a level here and stands over the buttons.
            game.ClosePrompts();
            game.Press(((RectTransform)button.Transform).ScreenBounds.Center);
            Expect(game.RunUntil(() => Shown(type), 2), $"the {typeof(T).Name} opened no {type}");
            Wait(0.8f);
        }

        private void Close(ViewType type)
        {
            var close = game.App.Scenes.FindAll<Button>().Single(b => b.Name == "Close" && b.SceneObject.ActiveInHierarchy);
            game.Press(((RectTransform)close.Transform).ScreenBounds.Center);
            Expect(game.RunUntil(() => !Shown(type), 2), $"the close button left the {type} open");
            Wait(0.5f);
        }

        private bool Shown(ViewType type) =>
            game.App.Scenes.FindAll<UIViewBase>().Any(v => v.viewType == type && v.isViewIsOpened);

        private void Wait(float seconds) => game.RunUntil(static () => false, seconds);
    }

    private static LevelDefinition Read(string file) =>
        LevelReader.ReadFile(file).Level ?? throw new InvalidOperationException($"{file} is refused.");

    private static void Expect(bool holds, string otherwise)
    {
        if (!holds) throw new InvalidOperationException(otherwise + ".");
    }
}

/// <summary>What <c>session</c> prints, and <c>bench</c> with it: times in milliseconds.</summary>
/// <param name="SessionFrameMs">The median frame of the session.</param>
/// <param name="SessionWorstFrameMs">Its longest frame, the first aside.</param>
/// <param name="SessionWorstFrames">The longest in median frames.</param>
/// <param name="SessionWorstDoing">What the script was doing in the longest frame.</param>
public sealed record SessionResult(double SessionFrameMs, double SessionWorstFrameMs, double SessionWorstFrames,
    string SessionWorstDoing);

/// <summary>One frame of the session: what the script was doing, the whole frame, its step, and the collections and
/// compilation that fell in it.</summary>
public readonly record struct SessionFrame(string Doing, double Milliseconds, double StepMilliseconds, int Collections,
    double JitMilliseconds, Rollgate.Desktop.Rendering.RenderStats Drawn);
