/*
 * Starts a real level at several window sizes and checks the main camera's lens and where the
 * cannons fall on screen.
 */
using Rollgate.Cameras;
using Rollgate.Engine.Rendering;
using Rollgate.Playtest;

namespace Rollgate.Tests.Game.Cameras;

/// <summary>In a window wider than the play area the board keeps the view it has at the widest shape.</summary>
public sealed class WideWindowTests
{
    private static string Level(string name) => Path.Combine(AppContext.BaseDirectory, "content", "levels", name);

    /// <summary>
    /// The first window is exactly 3:4 and the others are wider.
    /// </summary>
    [Theory, InlineData(720, 960), InlineData(1600, 900), InlineData(1920, 1080), InlineData(2560, 1080)]
    public void The_lens_stays_as_high_as_at_three_by_four_and_the_cannons_on_screen(int width, int height)
    {
        using var game = GameDriver.Start([Level("01-meadow/012.json")], screenWidth: width, screenHeight: height);
        Assert.True(game.RunUntil(() => game.InPlay, 10));
        // The condition is never met, so this simply plays one more second before the lens is
        // read.
        game.RunUntil(() => false, 1);
        // The expected lens comes from the board framing constants and not from the window, so the
        // four sizes share one value.
        var at34 = CameraAutoFOV.VerticalFovFor(BoardFraming.ReferenceVerticalFov, BoardFraming.ReferenceAspect,
            BoardFraming.WidestAspect);
        Assert.Equal(at34, Camera.Main(game.App)!.FieldOfView, 0.01);
        foreach (var cannon in game.App.Scenes.FindAll<Rollgate.Cannons.PusherCell>())
        {
            var p = game.ScreenPointOf(cannon.cellParent!.GetCellIndex());
            Assert.InRange(p.Y, height * BoardFraming.BottomBand, height * (1 - BoardFraming.TopBand));
            Assert.InRange(p.X, 0, width);
        }
    }
}
