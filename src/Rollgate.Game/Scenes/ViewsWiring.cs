using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;
using Rollgate.Views;
using static Rollgate.Views.GalleryParts;

namespace Rollgate.Scenes;

/// <summary>
/// The view registry on its own canvas above the board: the views that the caller puts in its
/// tree, then the yes/no popup above them; the registry opens whatever the shared open-request event asks for.
/// </summary>
public static class ViewsWiring
{
    public const int SortOrder = 500;

    public static UIViewsManager Build(SceneBuilder scene, GameAssets shared, Action<Transform> addViews)
    {
        var app = scene.App;
        var canvasObject = app.CreateObject("Views", parent: null, active: false, scene: scene.Scene, rect: true);
        canvasObject.Add(new Canvas { SortOrder = SortOrder });
        addViews(canvasObject.Transform);
        Popup(scene, shared, canvasObject.Transform);
        var views = canvasObject.Add(new UIViewsManager());
        canvasObject.SetActive(true);
        shared.requestOpenViewData.SubscribeWithoutReplay(views.RequestOpenView);
        return views;
    }

    private static GamePopupController Popup(SceneBuilder scene, GameAssets shared, Transform parent)
    {
        var app = scene.App;
        var atlas = new SpriteAtlas();
        var holder = app.CreateObject("Popup", parent);
        ((RectTransform)holder.Transform).Stretch();
        var root = Stretch(holder, "Popup Root").SceneObject;
        var backdrop = Backdrop(root, 0.45f);
        var middle = new Vector2(0.5f, 0.5f);
        var panel = Image(root, "Panel", middle, new Vector2(0, 20), new Vector2(540, 330), atlas.Get(SpriteNames.Panel, 128),
            sliced: true);
        var details = Label(panel.SceneObject, "Details", new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(460, 130), "",
            FontLibrary.SemiBold, 32, UiColors.Ink);
        details.WordWrap = true;
        details.Bold = true;
        var viewBase = holder.Add(new UIViewBase
        {
            viewType = ViewType.Popup,
            parent = root,
            view = panel.SceneObject,
            bg = backdrop,
            isUIShown = shared.isUIViewOpened,
        });
        var controller = holder.Add(new GamePopupController { viewBase = viewBase, detailsText = details });
        var yes = Button(panel.SceneObject, "Yes", new Vector2(0.5f, 0), new Vector2(115, 70), new Vector2(200, 76),
            atlas.Button(ButtonStyle.Go), controller.OnYesClicked);
        Label(yes.SceneObject, "Label", middle, new Vector2(0, 3), new Vector2(180, 50), "YES", FontLibrary.ExtraBold, 30, Color.White);
        var no = Button(panel.SceneObject, "No", new Vector2(0.5f, 0), new Vector2(-115, 70), new Vector2(200, 76),
            atlas.Button(ButtonStyle.White), controller.OnNoClicked);
        Label(no.SceneObject, "Label", middle, new Vector2(0, 3), new Vector2(180, 50), "NO", FontLibrary.ExtraBold, 30, UiColors.Ink);
        root.SetActive(false);
        return controller;
    }
}
