using System.Globalization;
using Quorvel.UI;
using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Views;

namespace Rollgate.Playtest.Kit;

/// <summary>
/// A spotlight as a tutorial would use it: the screen goes dark but for a hole over one button. A press in the hole
/// reaches the button and puts the light out; a press anywhere else the dark takes and nothing below hears it.
/// </summary>
public static class HoledImageShowcase
{
    public sealed record Spotlight(QV_HoledRawImage Veil, Button Open, Button Target, Text Count);

    public static Spotlight Build(KitStage stage)
    {
        var card = stage.Card("Holed image");
        var c = KitStage.Content;
        var presses = 0;
        var count = stage.Label(card, "Count", "", c + new Vector2(-108, -30), new(110, 22), 18);
        var target = stage.Button(card, "Target", "Press me", ButtonStyle.Go, c + new Vector2(-80, 8), new(150, 54),
            () => count.Value = (++presses).ToString(CultureInfo.CurrentCulture) + " pressed");
        var veil = HudElements.Fill(stage.Overlay, "Spotlight").SceneObject.Add(new QV_HoledRawImage
        {
            hole = (RectTransform)target.Transform,
            holePadding = new RectOffset(6, 6, 6, 6),
            Color = Color.White,
        });
        veil.SceneObject.SetActive(false);
        var open = stage.Button(card, "Spotlight", "Spotlight", ButtonStyle.White, c + new Vector2(82, 8),
            new(150, 54), () =>
            {
                // Painted when first needed, once the cards have their places.
                var scale = stage.Canvas.ScaleFactor;
                var hole = veil.GetRect();
                veil.Texture ??= KitArt.Veil(new Rect(hole.X / scale, hole.Y / scale, hole.Width / scale,
                    hole.Height / scale), new Vector2(WindowedGame.Width, WindowedGame.Height));
                veil.SceneObject.SetActive(true);
            });
        veil.TappedInside += () => veil.SceneObject.SetActive(false);
        return new Spotlight(veil, open, target, count);
    }
}
