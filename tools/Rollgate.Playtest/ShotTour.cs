using System.Net;
using System.Net.Sockets;
using Quorvel.Ads;
using Quorvel.Alerts;
using Quorvel.Fairplay;
using Quorvel.LevelManagement;
using Quorvel.Network;
using Rollgate.Ads;
using Rollgate.Engine.Interface;
using Rollgate.Levels;
using Rollgate.Scenes;
using Rollgate.Startup;
using Rollgate.Utility;

namespace Rollgate.Playtest;

/// <summary>
/// Plays through the game's screens in a real window, as a player meets them, and saves a picture of each as
/// <c>DIR/NAME.png</c>. Each screen is one method that plays on from where the screen before it left the game,
/// through presses only; a new screen is a new method and a row in <see cref="Screens"/>.
/// </summary>
public sealed class ShotTour
{
    /// <summary>The level pictured as the board: the example board of the level-file docs.</summary>
    public const string BoardLevel = "01-meadow/005.json";

    private readonly GameDriver game;
    private readonly LoopbackNetwork network;
    private readonly List<string> levels = Verbs.ShippedLevels();
    private readonly int boardIndex;
    private readonly LevelDefinition board;

    private ShotTour(GameDriver game, LoopbackNetwork network)
    {
        this.game = game;
        this.network = network;
        boardIndex = levels.FindIndex(f => f.Replace('\\', '/').EndsWith(BoardLevel, StringComparison.Ordinal));
        if (boardIndex < 0) throw new InvalidOperationException($"No shipped level {BoardLevel}.");
        board = Read(levels[boardIndex]);
    }

    /// <summary>The screens in the order they are pictured.</summary>
    private (string Name, Action Reach)[] Screens =>
    [
        ("consent", Consent),
        ("privacy", Privacy),
        ("loading", Loading),
        ("tutorial", Tutorial),
        ("rate", Rate),
        ("board", Board),
        ("gallery", Gallery),
        ("settings", Settings),
        ("alert", Alert),
        ("lose", Lose),
        ("shot", Shot),
        ("win", Win),
        ("interstitial", Interstitial),
        ("banner", Banner),
        ("rewarded-card", RewardedCard),
        ("fairplay", Fairplay),
        // Last: it leaves the game for the loading screen.
        ("update", Update),
    ];

    /// <summary>Opens the window, takes every picture into <paramref name="folder"/> and names each on
    /// <paramref name="output"/>; the level editor comes last, in a window of its own. The game's screens are taken
    /// in a window of <paramref name="size"/> when one is given; the kit, the drawing and the editor keep theirs.</summary>
    public static int Run(string folder, TextWriter output, (int Width, int Height)? size = null)
    {
        Directory.CreateDirectory(folder);
        // A machine that seems online and whose pings go to a port of its own, so that fairplay can count missed ads.
        var network = new LoopbackNetwork();
        using (var answering = new TcpListener(IPAddress.Loopback, 0))
        using (var window = WindowedGame.Open(network, size))
        {
            answering.Start();
            var settings = GameSettings.Read(window.App);
            (settings.PingHost, settings.FairplayMaxMissed) = ($"127.0.0.1:{((IPEndPoint)answering.LocalEndpoint).Port}", 1);
            window.App.Service(_ => settings);
            Pinging.Use(window.App, new TcpPinger());
            var tour = new ShotTour(window.Boot(GameSetup.Player), network);
            foreach (var (name, reach) in tour.Screens)
            {
                reach();
                var path = Path.Combine(folder, name + ".png");
                window.Host.Capture().SavePng(path);
                Say(output, path);
            }
        }
        Kit.KitTour.Run(folder, output);
        Kit.DrawingShowcase.Run(folder, output);
        var editor = Path.Combine(folder, "editor.png");
        EditorShot.Take(editor);
        Say(output, editor);
        return 0;
    }

    private static void Say(TextWriter output, string path)
    {
        output.WriteLine(path);
        output.Flush();
    }

    /// <summary>What a new save opens on: the consent screen under the game's emblem.</summary>
    private void Consent()
    {
        Expect(game.ConsentShown, "a new save does not open on the consent screen");
        Wait(0.5f);
    }

    /// <summary>The privacy page in the window, as a machine that has no browser for it shows it.</summary>
    private void Privacy()
    {
        game.Press(game.Consent!.privacyButton.ScreenBounds.Center);
        var page = game.App.Scenes.FindFirst<PageView>();
        Expect(page?.Shown == Quorvel.Consent.QV_GDPR_ScreenManager.PRIVACY_LINK, "the privacy button showed no page");
        Wait(0.3f);
    }

    /// <summary>The page closed and the terms accepted: the loading bar on its way.</summary>
    private void Loading()
    {
        game.Press(PressedAt("Close"));
        Expect(game.App.Scenes.FindFirst<PageView>() is null, "the page's close button left the page open");
        game.AcceptTerms();
        Expect(game.RunUntil(() => game.App.Scenes.FindFirst<LoadingManager>()?.barFill.FillAmount >= 0.6f, 2),
            "the loading bar did not come up after the terms were accepted");
    }

    /// <summary>A new player's first level, once its hand has come up over the node and poked at it.</summary>
    private void Tutorial()
    {
        game.EnterGame();
        // Interstitials come a few seconds apart; the first level that shows them is lowered where they are pictured.
        Ads.adTimeDelay = 2;
        Expect(game.LevelIndex == 0, $"a new save starts on level {game.LevelIndex}, not the tutorial");
        Wait(1);
    }

    /// <summary>The tutorial and the levels after it won by their own routes, until the rating prompt comes up
    /// on the way to the board; four of its stars picked.</summary>
    private void Rate()
    {
        var asked = false;
        game.Session.Shared.showRatePopup.Subscribe(() => asked = true);
        while (!asked)
        {
            Expect(game.LevelIndex < boardIndex, $"the rating prompt did not come up before level {boardIndex}");
            WinAndGoOn();
        }
        Wait(0.5f);
        var fourth = game.App.Scenes.FindAll<Engine.Interface.Image>().Single(i => i.SceneObject.Name == "Star 4");
        game.Press(fourth.RectTransform.ScreenBounds.Center);
        Expect(game.Session.Shared.starsRate.Value == 4, "a press on the fourth star did not pick four");
        Wait(0.2f);
    }

    /// <summary>The prompt closed unrated with its own button, and every level before the board won; the board as it opens.</summary>
    private void Board()
    {
        Expect(game.ClosePrompts() == 1, "the rating prompt would not close");
        while (game.LevelIndex < boardIndex) WinAndGoOn();
        Wait(0.5f);
    }

    /// <summary>The board's gallery button pressed: the ball gallery, its shelves come up.</summary>
    private void Gallery()
    {
        game.Press(CentreOf<Views.SkinHudButton>());
        Expect(game.RunUntil(() => ViewShown(Views.ViewType.Gallery), 2), "the gallery button opened no gallery");
        Wait(1);
    }

    /// <summary>The gallery closed with its own button and the settings button pressed: the three switches.</summary>
    private void Settings()
    {
        game.Press(PressedAt("Close"));
        Expect(game.RunUntil(() => !ViewShown(Views.ViewType.Gallery), 2), "the gallery's close button left it open");
        Wait(0.4f);
        game.Press(CentreOf<Views.SettingsButton>());
        Expect(game.RunUntil(() => ViewShown(Views.ViewType.Settings), 2), "the settings button opened no settings");
        Wait(0.8f);
    }

    private bool ViewShown(Views.ViewType type) =>
        game.App.Scenes.FindAll<Views.UIViewBase>().Any(v => v.viewType == type && v.isViewIsOpened);

    private System.Numerics.Vector2 CentreOf<T>() where T : Engine.Scenes.Component =>
        ((RectTransform)(game.App.Scenes.FindFirst<T>() ??
            throw new InvalidOperationException($"The game shows no {typeof(T).Name}.")).Transform).ScreenBounds.Center;

    private void WinAndGoOn()
    {
        var index = game.LevelIndex;
        var result = LevelSolver.PlayOwnRoutes(game, Read(levels[index]));
        Expect(result.Outcome == Outcome.Won, $"level {index} ended {result} on its own routes");
        Expect(game.PressEndViewButton(), $"level {index} showed no end view to continue from");
        Expect(game.RunUntilPlaying(index + 1), $"level {index + 1} did not start after level {index} was won");
    }

    /// <summary>The network back and its alert gone; then cannons fired in hint order as the board stands, until a ball
    /// fails and the loss is announced.</summary>
    private void Lose()
    {
        network.IsReachable = true;
        Expect(game.RunUntil(() => !game.Session.Shared.isAlertDialogOpen.Value, 3), "the alert stayed with the network back");
        foreach (var cannon in board.Cannons.OrderBy(c => c.HintOrder))
        {
            game.Tap(cannon.At);
            game.RunUntilAtRest();
            if (game.Outcome != Outcome.Open) break;
        }
        Expect(game.Outcome == Outcome.Lost, $"the board ended {game.Outcome} with its nodes left as they were");
    }

    /// <summary>The board started again after the loss, the first cannon's route fitted and fired: balls rolling.</summary>
    private void Shot()
    {
        Expect(game.PressEndViewButton(), "the loss showed no end view to retry from");
        Expect(game.RunUntilPlaying(boardIndex), "the board did not start again after the loss");
        var first = board.Cannons.OrderBy(c => c.HintOrder).First();
        LevelSolver.FitRoute(game, board, first);
        game.Tap(first.At);
        // The first ball leaves 0.2 s after the tap.
        Wait(0.6f);
    }

    /// <summary>The rest of the board's own solution, until its last ball has landed and the win is announced.</summary>
    private void Win()
    {
        game.RunUntilAtRest();
        foreach (var cannon in board.Cannons.OrderBy(c => c.HintOrder).Skip(1))
        {
            if (game.Outcome != Outcome.Open) break;
            LevelSolver.FitRoute(game, board, cannon);
            game.Tap(cannon.At);
            game.RunUntilAtRest();
        }
        Expect(game.Outcome == Outcome.Won, $"the board ended {game.Outcome} on its own routes");
    }

    /// <summary>The loading screen again, with a minimum version above this one: the update screen over it.</summary>
    private void Update()
    {
        // The ads work again and the one that fairplay asks for is watched, so that its screen goes.
        Mediation.failure = AdFailure.None;
        game.Press(PressedAt("Watch"));
        Expect(game.SitThroughAd(within: 15), "fairplay's ad could not be watched");
        Expect(game.RunUntil(() => QV_Fairplay.instance?.fairplayUI?.ActiveInHierarchy != true, 2),
            "the fairplay screen stayed after its ad was watched");
        StartupAssets.Of(game.App).minimumVersion.Value = "999.0.0";
        game.App.Scenes.Load(StartupWiring.LoadingScene);
        var shown = game.RunUntil(() => game.App.Scenes.FindAll<Button>().Any(b => b.Name == "Update"), 2);
        Expect(shown, "a minimum version above this one showed no update screen");
        Wait(0.3f);
    }

    /// <summary>The middle of the button of that name that shows now.</summary>
    private System.Numerics.Vector2 PressedAt(string name) =>
        ((RectTransform)game.App.Scenes.FindAll<Button>().Single(b => b.Name == name).Transform).ScreenBounds.Center;

    private QV_AdsManager Ads => game.App.Scenes.FindFirst<QV_AdsManager>() ??
        throw new InvalidOperationException("The game has no ads manager.");

    private DesktopMediation Mediation => game.App.Scenes.FindFirst<DesktopMediation>() ??
        throw new InvalidOperationException("The game has no mediation.");

    /// <summary>The win's continue, once interstitials may show from this level on: the card, once it may be closed.</summary>
    private void Interstitial()
    {
        // Interstitials come a few seconds apart from here on, and from the first level.
        (Ads.levelFirstAd, Ads.adTimeDelay) = (1, 2);
        Ads.ReloadIntestitial();
        Expect(game.RunUntil(() => Ads.timeBeetweenInterstitialPassed, 10), "the interstitials' window did not open");
        Expect(game.PressEndViewButton(sitThroughAds: false), "the win showed no end view to continue from");
        Expect(game.AdShowing?.Name == "Interstitial Card", "no interstitial came between the levels");
        Wait(2.2f);
    }

    /// <summary>The interstitial closed and the next board in play, with the banner under its buttons. From here on
    /// no ad loads any more, so that the fairplay screen can be reached.</summary>
    private void Banner()
    {
        Expect(game.SitThroughAd(within: 0), "the interstitial could not be closed");
        Mediation.failure = AdFailure.Load;
        Expect(game.RunUntilPlaying(boardIndex + 1), $"level {boardIndex + 1} did not start after the interstitial");
        Expect(Mediation.BannerShows, "no banner shows");
        Wait(0.5f);
    }

    /// <summary>That board won by its own routes, and the new ball's video asked for: the card counting down.</summary>
    private void RewardedCard()
    {
        var index = game.LevelIndex;
        var result = LevelSolver.PlayOwnRoutes(game, Read(levels[index]));
        Expect(result.Outcome == Outcome.Won, $"level {index} ended {result} on its own routes");
        Expect(game.PressEndViewButton(sitThroughAds: false), $"level {index} showed no end view");
        Expect(game.AdShowing?.Name == "Rewarded Card", $"level {index}'s button brought no video");
        Wait(1.2f);
    }

    /// <summary>The video watched, the next board won, and the interstitial after it missed while online: the
    /// fairplay screen.</summary>
    private void Fairplay()
    {
        Expect(game.SitThroughAd(within: 0), "the video could not be watched to its end");
        var index = game.LevelIndex + 1;
        Expect(game.RunUntilPlaying(index), $"level {index} did not start after the video");
        var result = LevelSolver.PlayOwnRoutes(game, Read(levels[index]));
        Expect(result.Outcome == Outcome.Won, $"level {index} ended {result} on its own routes");
        Expect(game.RunUntil(() => Ads.timeBeetweenInterstitialPassed, 15), "the interstitials' window did not open");
        Expect(game.PressEndViewButton(sitThroughAds: false), $"level {index} showed no end view");
        Expect(game.RunUntil(() => QV_Fairplay.instance?.fairplayUI?.ActiveInHierarchy == true, 4),
            "the missed interstitial brought no fairplay screen");
        Wait(0.5f);
    }

    /// <summary>
    /// The settings closed with their own button; then the board, as a player from a reward campaign meets it with
    /// the network pulled: the alert that asks them to connect. The campaign's partner marks such a player in the
    /// save before the game starts; the tour marks this one only now, so that the alert holds up no earlier screen,
    /// and has the game read the marks again.
    /// </summary>
    private void Alert()
    {
        game.Press(PressedAt("Close"));
        Expect(game.RunUntil(() => !ViewShown(Views.ViewType.Settings), 2), "the settings' close button left them open");
        Wait(0.4f);
        game.App.Store.SetString(QuorvelAlertsDialogManager.KEY_USER_TYPE, "reward");
        game.App.Store.SetString(QuorvelAlertsDialogManager.KEY_REQUIREMENT, "level50");
        var alerts = QuorvelAlertsDialogManager.instance;
        Expect(alerts is not null, "the game has no campaign alerts");
        network.IsReachable = false;
        alerts!.CheckUserChannelAquisition();
        Expect(game.RunUntil(() => game.Session.Shared.isAlertDialogOpen.Value, 5),
            "a campaign player with no network saw no alert");
        Wait(0.5f);
    }

    private void Wait(float seconds) => game.RunUntil(static () => false, seconds);

    private static LevelDefinition Read(string file) =>
        LevelReader.ReadFile(file).Level ?? throw new InvalidOperationException($"{file} is refused.");

    private static void Expect(bool holds, string otherwise)
    {
        if (!holds) throw new InvalidOperationException(otherwise + ".");
    }
}
