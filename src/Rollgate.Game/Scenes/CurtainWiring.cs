/*
 * Covers the screen with one stretched image on a canvas of its own and gives that image to a
 * ScreenFader, which the shared fade-out and fade-in events then drive.
 */
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;
using Rollgate.Views;

namespace Rollgate.Scenes;

/// <summary>The curtain that falls between levels, above everything else.</summary>
public static class CurtainWiring
{
    /// <summary>
    /// DevToolsWiring adds 100 to this, giving 1100, so raising it lifts the frame rate as well.
    /// </summary>
    public const int SortOrder = 1000;

    public static ScreenFader Build(SceneBuilder scene, GameAssets shared)
    {
        var canvasObject = scene.CreateRect("Curtain");
        canvasObject.Add(new Canvas { SortOrder = SortOrder });
        var cover = scene.App.CreateObject("Cover", canvasObject.Transform);
        ((RectTransform)cover.Transform).Stretch();
        var image = cover.Add(new Image { Color = Color.Hex(0x3C74E0) });
        var fader = canvasObject.Add(new ScreenFader { curtain = image });
        shared.requestFadeOutEvent.SubscribeWithoutReplay(fader.FadeOut);
        shared.requestFadeInEvent.SubscribeWithoutReplay(fader.FadeIn);
        return fader;
    }
}
