using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;
using Rollgate.Utility;

namespace Rollgate.Scenes;

/// <summary>What a development build adds to the game scene: the frame rate in the bottom left corner, clear of
/// the heads-up display's buttons, over everything and never in the way of a touch. A release build adds
/// nothing.</summary>
public static class DevToolsWiring
{
    public const int SortOrder = CurtainWiring.SortOrder + 100;

    public static FPSCounter? Build(SceneBuilder scene)
    {
        if (!scene.App.Platform.IsDevelopmentBuild) return null;
        var canvasObject = scene.CreateRect("Development");
        canvasObject.Add(new Canvas { SortOrder = SortOrder });
        var label = scene.App.CreateObject("Frame Rate", canvasObject.Transform);
        ((RectTransform)label.Transform).Place(Vector2.Zero, new Vector2(12, 6), new Vector2(160, 32));
        var text = label.Add(new Text
        {
            FontSize = 22,
            Color = Color.White,
            OutlineColor = Color.Hex(0x22305C),
            OutlineWidth = 2,
            WordWrap = false,
            VerticalAlignment = VerticalAlignment.Bottom,
            RaycastTarget = false,
        });
        return label.Add(new FPSCounter { fpsText = text });
    }
}
