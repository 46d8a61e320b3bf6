/*
 * Opens the gallery and then the settings in windows of five sizes, and checks that the visible
 * panels and close buttons lie wholly inside the window. Both views are tried in one game, so each
 * must have closed before the next button is pressed.
 */
using Rollgate.Engine.Interface;
using Rollgate.Engine.Platform;
using Rollgate.Playtest;
using Rollgate.Views;

namespace Rollgate.Tests.Game.Views;

/// <summary>The views' panels and their close buttons stay whole on screen in every shape of window.</summary>
public sealed class ViewFitTests
{
    private static string Level(string name) => Path.Combine(AppContext.BaseDirectory, "content", "levels", name);

    [Theory]
    [InlineData(720, 960), InlineData(540, 960), InlineData(411, 960), InlineData(360, 480), InlineData(1920, 1080)]
    public void The_gallery_and_the_settings_fit_the_window_with_their_close_buttons(int width, int height)
    {
        using var game = GameDriver.Start([Level("01-meadow/003.json")], screenWidth: width, screenHeight: height);
        game.App.Scenes.FindFirst<Quorvel.Ads.QV_AdsManager>()!.Enabled = false;
        foreach (var opener in new[] { "Gallery Button", "Settings Button" })
        {
            game.Press(Bounds(game, opener).Center);
            game.RunUntil(() => false, 0.8f);
            // The "or" belongs to the name pattern, so an image must be active in the hierarchy
            // whichever of the two names it has.
            var shown = game.App.Scenes.FindAll<Image>()
                .Where(i => i.SceneObject.ActiveInHierarchy && i.SceneObject.Name is "Panel" or "Close")
                .Select(i => (RectTransform)i.Transform).ToList();
            // Without this check an empty list would pass the loop below without testing anything.
            Assert.Contains(shown, r => r.SceneObject.Name == "Close");
            foreach (var r in shown)
            {
                var b = r.ScreenBounds;
                Assert.True(b.X >= 0 && b.Y >= 0 && b.XMax <= width && b.YMax <= height,
                    $"{opener}: {r.SceneObject.Name} {b} in {width}x{height}");
            }
            // The wait ends when the shared view flag falls, so the next opener is not pressed
            // while the last view is closing.
            game.App.Scenes.FindFirst<UIViewsManager>()!.RequestCloseAllViews();
            game.RunUntil(() => !game.Session.Shared.isUIViewOpened.Value, 2);
        }
        Assert.Empty(game.Log.Lines(LogKind.Error));
    }

    private static Rect Bounds(GameDriver game, string button) =>
        ((RectTransform)game.App.Scenes.FindAll<Button>().Single(b => b.Name == button).Transform).ScreenBounds;
}
