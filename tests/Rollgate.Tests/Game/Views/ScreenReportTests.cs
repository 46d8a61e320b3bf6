using System.Globalization;
using System.Text.RegularExpressions;
using Quorvel.Ads;
using Rollgate.Engine.Platform;
using Rollgate.Playtest;
using Rollgate.Views;
using static Rollgate.Tests.Game.Views.EndOfLevel;

namespace Rollgate.Tests.Game.Views;

/// <summary>
/// A player's tool that reads the log can get past every popup and card that comes over the board: each says where
/// its buttons show, and a press there, at the time it gives, closes it.
/// </summary>
public sealed partial class ScreenReportTests
{
    [GeneratedRegex(@"(?<name>[\w ]+) at (?<x>\d+),(?<y>\d+)(?: after (?<after>\d+) s)?")]
    private static partial Regex Place();

    /// <summary>Waits for the screen's line and presses the named button where and when the line says.</summary>
    private static void PressAsLogged(GameDriver game, string screen, string button)
    {
        string? line = null;
        Assert.True(game.RunUntil(() => (line = game.Log.Lines(LogKind.Info).LastOrDefault(l => l.StartsWith(screen + ":",
            StringComparison.Ordinal))) is not null, 5), $"no line for the {screen}");
        var place = Place().Matches(line!).Single(m => m.Groups["name"].Value.Trim() == button);
        if (place.Groups["after"].Success) game.RunUntil(() => false, float.Parse(place.Groups["after"].Value, CultureInfo.InvariantCulture));
        game.Press(new Vector2(float.Parse(place.Groups["x"].Value, CultureInfo.InvariantCulture),
            float.Parse(place.Groups["y"].Value, CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void The_rating_prompt_closes_by_a_press_where_its_line_says()
    {
        using var game = GameDriver.Start([.. Enumerable.Repeat(Straight, 6)]);
        game.PlayTo(4);
        game.Finish(StraightCannon);
        game.PressContinue();
        var prompt = game.App.Scenes.FindAll<ServicePopup>().Single(p => p.Name == "Rate");
        Assert.True(game.RunUntil(() => prompt.IsShown, 5), "the rating prompt did not come up at level 5");
        PressAsLogged(game, "Rating prompt", "close");
        Assert.True(game.RunUntil(() => !prompt.IsShown, 1), "the press where the line says did not close the prompt");
        game.Finish(StraightCannon);
    }

    [Fact]
    public void An_interstitial_closes_by_a_press_where_and_when_its_line_says()
    {
        using var game = GameDriver.Start([.. Enumerable.Repeat(Straight, 4)]);
        var manager = game.App.Scenes.FindFirst<QV_AdsManager>()!;
        manager.levelFirstAd = 1;
        manager.adTimeDelay = 1;
        game.RunUntil(() => false, 7);
        game.Finish(StraightCannon);
        game.RunUntil(() => false, 0.8f);
        game.Press(game.View().gameEndContinueHandler.buttonAnimation.RectTransform.ScreenBounds.Center);
        var card = game.AdShowing!;
        Assert.True(card.IsShowing);
        PressAsLogged(game, "Interstitial card", "close");
        Assert.False(card.IsShowing);
    }
}
