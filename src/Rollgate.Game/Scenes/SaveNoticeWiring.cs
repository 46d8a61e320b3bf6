using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Views;
using static Rollgate.Views.ViewParts;

namespace Rollgate.Scenes;

/// <summary>The notice that progress is not being saved, or is again: above every scene, from the first one on,
/// beneath the level's title, and letting every press through to what lies under it.</summary>
public static class SaveNoticeWiring
{
    public const int SortOrder = CurtainWiring.SortOrder + 60;

    public static SaveNotice Build(App app)
    {
        var canvasObject = app.CreateObject("Save Notice", active: false, rect: true);
        canvasObject.Add(new CanvasFit { canvas = canvasObject.Add(new Canvas { SortOrder = SortOrder }) });
        var fonts = InterfaceSystem.Of(app).Fonts;
        var root = Stretch(canvasObject, "Notice", active: false).SceneObject;
        var panel = Picture(root, "Panel", new SpriteAtlas().Get(SpriteNames.Panel, 192), Top, new Vector2(0, -225),
            new Vector2(600, 150), sliced: true);
        panel.RaycastTarget = false;
        var title = Label(panel.SceneObject, "Title", "", fonts.Get(FontLibrary.ExtraBold), 34, Top, new Vector2(0, -42),
            new Vector2(540, 46), UiColors.Ink);
        var body = Label(panel.SceneObject, "Body", "", fonts.Get(FontLibrary.SemiBold), 26, Centre, new Vector2(0, -22),
            new Vector2(540, 70), UiColors.Ink);
        body.WordWrap = true;
        var notice = canvasObject.Add(new SaveNotice { root = root, panel = panel.SceneObject, title = title, body = body });
        canvasObject.KeepAcrossLoads();
        canvasObject.SetActive(true);
        return notice;
    }
}
