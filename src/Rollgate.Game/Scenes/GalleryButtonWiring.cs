/*
 * Puts the gallery button on its own canvas, hands its clicks to SkinHudButton, which holds the
 * shared open-view request, and refreshes the ball's picture at each level start.
 */
using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Skins;
using Rollgate.Views;
using static Rollgate.Views.GalleryParts;

namespace Rollgate.Scenes;

/// <summary>The heads-up display's gallery button at the top right, wearing the ball that plays.</summary>
public static class GalleryButtonWiring
{
    public const int SortOrder = 100;

    public static Button Build(SceneBuilder scene, GameAssets shared, BallsGalleryData gallery)
    {
        var app = scene.App;
        var atlas = new SpriteAtlas();
        var canvasObject = scene.CreateRect("Gallery Button");
        canvasObject.Add(new Canvas { SortOrder = SortOrder });
        var hud = canvasObject.Add(new SkinHudButton { requestOpenViewDataEvent = shared.requestOpenViewData });
        var button = Button(canvasObject, "Skin Button", Vector2.One, new Vector2(-64, -62), new Vector2(96, 96),
            atlas.Button(ButtonStyle.White), hud.OnClick);
        var ball = Image(button.SceneObject, "Ball", new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(70, 70), null);
        ball.RaycastTarget = false;
        ball.PreserveAspect = true;
        void Show()
        {
            // The index is clamped: with 5 balls, 9 gives ball 4 and -1 gives ball 0. An empty
            // list is handled first, because Math.Clamp throws when its maximum, here -1, is below
            // its minimum.
            var selected = gallery.Balls.Count == 0 ? null : gallery.Balls[Math.Clamp(gallery.selectedBall, 0, gallery.Balls.Count - 1)];
            ball.Sprite = selected?.icon;
        }
        Show();
        // A newly selected ball therefore appears on the button when the next level starts.
        shared.onLevelStartEvent.Subscribe(Show);
        return button;
    }
}
