using Quorvel.UI;
using Quorvel.Utility.SharedAssets;
using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;
using Rollgate.Views;
using static Rollgate.Views.ViewParts;

namespace Rollgate.Scenes;

/// <summary>
/// The view registry with the yes/no popup and the settings view, on a canvas above the board, the heads-up display
/// and the end of a level. The registry takes the views of its tree as it is first activated, so a feature with a
/// view of its own (the gallery) puts it in through <c>addViews</c>, beneath the popup it may ask for.
/// </summary>
public static class ViewsWiring
{
    public const int SortOrder = 400;

    private static readonly Color Ink = UiColors.Ink;
    private static readonly Color Ribbon = Color.Hex(0x4F7BFF);

    public static UIViewsManager Build(SceneBuilder scene, GameAssets shared, Action<Transform>? addViews = null)
    {
        var app = scene.App;
        var atlas = new SpriteAtlas();
        var fonts = InterfaceSystem.Of(app).Fonts;
        var root = app.CreateObject("Views", active: false, scene: scene.Scene, rect: true);
        var canvas = root.Add(new Canvas { SortOrder = SortOrder });
        root.Add(new CanvasFit { canvas = canvas });
        var registry = root.Add(new UIViewsManager());
        addViews?.Invoke(root.Transform);

        var popup = View(root, "Popup", ViewType.Popup, shared, atlas, fonts, new Vector2(560, 400), "ARE YOU SURE?",
            out var popupBase, out var popupPanel);
        var details = Label(popupPanel, "Question", "", fonts.Get(FontLibrary.SemiBold), 32, Centre, new Vector2(0, 30),
            new Vector2(470, 150), Ink);
        details.WordWrap = true;
        var popupController = popup.Add(new GamePopupController { viewBase = popupBase, detailsText = details });
        Choice(popupPanel, "Yes", "YES", ButtonStyle.Go, -125, atlas, fonts, popupController.OnYesClicked);
        Choice(popupPanel, "No", "NO", ButtonStyle.White, 125, atlas, fonts, popupController.OnNoClicked);

        var settings = View(root, "Settings", ViewType.Settings, shared, atlas, fonts, new Vector2(560, 470), "SETTINGS",
            out var settingsBase, out var settingsPanel);
        var settingsController = settings.Add(new SettingsPopupController
        {
            viewBase = settingsBase,
            isViewOpened = shared.isSettingsViewOpened,
            isSoundTrackOn = shared.isSoundTrackOn,
            isSoundEffectOn = shared.isSoundEffectOn,
            isSoundVibrationOn = shared.isSoundVibrationOn,
        });
        CloseButton(settingsPanel, new Vector2(560, 470), atlas, settingsController.CloseView);
        Row(settingsPanel, "Music", 84, shared.isSoundTrackOn, fonts);
        Row(settingsPanel, "Sound", -16, shared.isSoundEffectOn, fonts);
        Row(settingsPanel, "Vibration", -116, shared.isSoundVibrationOn, fonts);
        shared.isSoundTrackOn.Changed.SubscribeWithoutReplay(settingsController.OnSoundTrackChanged);
        shared.isSoundEffectOn.Changed.SubscribeWithoutReplay(settingsController.OnSoundEffectChanged);
        shared.isSoundVibrationOn.Changed.SubscribeWithoutReplay(settingsController.OnVibrationChanged);

        root.SetActive(true);
        shared.requestOpenViewData.SubscribeWithoutReplay(registry.RequestOpenView);
        return registry;
    }

    /// <summary>A view's holder (always on, with its presentation), its root (off until it opens), the veil over the
    /// board and the cream panel with its blue ribbon.</summary>
    private static SceneObject View(SceneObject canvas, string name, ViewType type, GameAssets shared, SpriteAtlas atlas,
        FontLibrary fonts, Vector2 size, string title, out UIViewBase presentation, out SceneObject panel)
    {
        var holder = Stretch(canvas, name).SceneObject;
        var root = Stretch(holder, name + " Root", active: false).SceneObject;
        var veil = Stretch(root, "Veil").SceneObject.Add(new Image { Sprite = ViewSprites.Veil(Ink, 0.5f) });
        panel = Picture(root, "Panel", atlas.Get(SpriteNames.Panel, 192), Centre, new Vector2(0, -10), size, sliced: true)
            .SceneObject;
        var ribbon = Picture(panel, "Ribbon", atlas.Button(ButtonStyle.White, size: 160), Top, new Vector2(0, 10),
            new Vector2(340, 84), Ribbon, sliced: true);
        Label(ribbon.SceneObject, "Title", title, fonts.Get(FontLibrary.ExtraBold), 40, Centre, new Vector2(0, 5),
            new Vector2(300, 60), Color.White, Ink, 2.5f);
        presentation = holder.Add(new UIViewBase
        {
            viewType = type,
            parent = root,
            view = panel,
            bg = veil,
            isUIShown = shared.isUIViewOpened,
            playAudio = shared.playAudio,
            audioTypeOpen = AudioClipsName.UIButton,
            audioTypeClose = AudioClipsName.UIButton,
        });
        return holder;
    }

    private static void Choice(SceneObject panel, string name, string label, ButtonStyle style, float x, SpriteAtlas atlas,
        FontLibrary fonts, Action answer)
    {
        var face = Picture(panel, name, atlas.Button(style, size: 160), Centre, new Vector2(x, -120), new Vector2(210, 84),
            sliced: true);
        var ink = style == ButtonStyle.White ? Ink : Color.White;
        var text = Label(face.SceneObject, "Label", label, fonts.Get(FontLibrary.ExtraBold), 36, Centre,
            new Vector2(0, 5), new Vector2(180, 60), ink,
            style == ButtonStyle.White ? null : Color.Lerp(UiColors.Go, Ink, 0.5f), 2);
        PressedFace.Sink(Press(face, answer), face, atlas.Button(style, pressed: true, size: 160), text.RectTransform);
    }

    /// <summary>A line of the settings: the switch's name, and the switch, which flips its flag.</summary>
    private static void Row(SceneObject panel, string name, float y, Engine.SharedAssets.VariableAsset<bool> flag,
        FontLibrary fonts)
    {
        var row = Rect(panel, name, Centre, new Vector2(0, y), new Vector2(460, 80)).SceneObject;
        var label = Label(row, "Name", name, fonts.Get(FontLibrary.BoldFace), 36, new Vector2(0, 0.5f), new Vector2(130, 0),
            new Vector2(260, 60), Ink);
        label.HorizontalAlignment = HorizontalAlignment.Left;
        var on = ViewSprites.Switch(true);
        var off = ViewSprites.Switch(false);
        var track = Picture(row, "Switch", on, new Vector2(1, 0.5f), new Vector2(-60, 0), new Vector2(120, 60));
        var look = row.Add(new ToggleImageHandler
        {
            imagesToChange = [track],
            onSprite = [on],
            offSprite = [off],
            texts = [label],
            onMaterial = [Ink],
            offMaterial = [Color.Lerp(Ink, Color.White, 0.45f)],
        });
        track.RaycastTarget = true;
        var press = track.SceneObject.Add(new Button());
        // The switch flips the shared flag itself and shows it each time it comes into view; the row's look follows
        // every change of the flag, from the switch or from anywhere else.
        track.SceneObject.Add(new QV_ToggleButtonBehaviour
        {
            toggleVariable = new QV_BoolAssetReference { mode = AssetReferenceMode.Variable, variable = flag },
            image = track,
            button = press,
            onSprite = on,
            onPressedSprite = on,
            offSprite = off,
            offPressedSprite = off,
        });
        look.OnAvailabilityChanged(flag.Value);
        flag.Changed.SubscribeWithoutReplay(look.OnAvailabilityChanged);
    }
}
