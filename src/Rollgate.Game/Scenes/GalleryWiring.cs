using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Skeletal;
using Rollgate.Skins;
using Rollgate.Views;
using static Rollgate.Views.GalleryParts;

namespace Rollgate.Scenes;

/// <summary>
/// The ball gallery, a view of the registry: a cream panel under a blue ribbon, the owned count, and a scrolling
/// list of shelves of three cards, each with its ball and the button its state allows. A card's button hangs from
/// the plank its ball stands on, and a wide gap parts it from the next shelf's names, so every button reads as
/// its own ball's.
/// </summary>
public static class GalleryWiring
{
    public const string PopupQuestion = "Play this level again with your new ball?";

    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Color Muted = Color.Hex(0x8E96AE);

    /// <summary>Canvas units from one shelf's top to the next: a card, and the gap under its button.</summary>
    public const float ShelfHeight = 236;

    /// <summary>Where the plank and a card's button stand, from the shelf's top: the button's top just under the
    /// plank's middle, so that it hangs from the plank like a shelf's label.</summary>
    private const float PlankY = -136, StatusY = -170;

    private static readonly Vector2 StatusSize = new(140, 50);

    public static GalleryViewController Build(SceneBuilder scene, GameAssets shared, BallsGalleryData gallery, Transform parent)
    {
        var app = scene.App;
        var atlas = new SpriteAtlas();
        var art = new GalleryArt(Path.Combine(app.ContentRoot, FontLibrary.ExtraBold));
        // The cards are built anew at each opening; their pictures and the header's go to the card ahead of the first.
        Sprite?[] ahead =
        [
            art.Shelf(), art.LockedBall(), art.Padlock(), art.Find(GalleryArt.Banner), art.Find(GalleryArt.Title),
            art.Find(GalleryArt.Sparkle), atlas.Button(ButtonStyle.White), atlas.Button(ButtonStyle.Go),
            atlas.Button(ButtonStyle.Video), atlas.Glyph(Glyph.Check), atlas.Glyph(Glyph.Play),
        ];
        foreach (var sprite in ahead)
            if (sprite is not null) app.DrawList.Ahead.Enqueue(sprite.Texture);
        var holder = app.CreateObject("Gallery", parent);
        ((RectTransform)holder.Transform).Stretch();
        var root = Stretch(holder, "Gallery Root").SceneObject;
        var backdrop = Backdrop(root, 0.62f);
        var panel = Image(root, "Panel", Middle, new Vector2(0, -20), new Vector2(640, 800), atlas.Get(SpriteNames.Panel, 128),
            sliced: true);
        var header = Rect(panel.SceneObject, "Header", Top, new Vector2(0, 4), new Vector2(300, 84)).SceneObject.Add(
            new SkeletonGraphic { DataAsset = SkeletonLibrary.Of(app).Get("animations/gallery.json"), Sprites = art.Find });
        var count = Label(panel.SceneObject, "Count", Top, new Vector2(0, -82), new Vector2(240, 40), "0/0",
            FontLibrary.SemiBold, 30, UiColors.Ink);
        count.Bold = true;
        var viewport = Stretch(panel.SceneObject, "Shelves").Stretch(12, 22, 12, 108);
        viewport.SceneObject.Add(new Image { Color = Color.Clear });
        viewport.SceneObject.Add(new Mask { ShowMaskGraphic = false });
        var content = (RectTransform)app.CreateObject("Content", viewport).Transform;
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = Top;
        content.SizeDelta = new Vector2(0, 200);
        content.AnchoredPosition = Vector2.Zero;
        viewport.SceneObject.Add(new ScrollRect { Content = content, Viewport = viewport });

        var shelves = holder.Add(new GalleryShelfsManager
        {
            shelfTemplate = Shelf(art, Card(shared, atlas, art)),
            ballsData = gallery,
            shelfsParent = content,
            ballsCount = count,
            shelfHeight = ShelfHeight,
        });
        var viewBase = holder.Add(new UIViewBase
        {
            viewType = ViewType.Gallery,
            parent = root,
            view = panel.SceneObject,
            bg = backdrop,
            isUIShown = shared.isUIViewOpened,
            OnOpenView = shared.onGalleryViewOpened,
            OnCloseView = shared.onGalleryViewClosed,
        });
        var controller = holder.Add(new GalleryViewController
        {
            viewBase = viewBase,
            skeletonGraphic = header,
            shelfsManager = shelves,
            ballsGalleryData = gallery,
            galleryPopupData = new PopupViewData { Name = "GalleryPopupData", details = PopupQuestion },
            requestRestartLevel = shared.requestRestartLevelEvent,
            requestOpenViewData = shared.requestOpenViewData,
        });
        // Inside the panel's upper right corner, below the game's gallery button (84 units, 24 from the top of the
        // 720 × 960 layout), which the panel's own corner would leave it on.
        var close = Button(panel.SceneObject, "Close", Vector2.One, new Vector2(-52, -56), new Vector2(76, 76),
            atlas.RoundButton(ButtonStyle.Close), controller.CloseView, sliced: false);
        Image(close.SceneObject, "Cross", Middle, Vector2.Zero, new Vector2(38, 38), atlas.Glyph(Glyph.Close)).RaycastTarget = false;
        root.SetActive(false);
        return controller;
    }

    /// <summary>A shelf: a plank across the panel, with room above it for three cards.</summary>
    private static Template Shelf(GalleryArt art, Template card) => new("Shelf", o =>
    {
        var rect = ((RectTransform)o.Transform).Place(Top, Vector2.Zero, new Vector2(600, ShelfHeight), Top);
        Image(o, "Plank", Top, new Vector2(0, PlankY), new Vector2(590, 26), art.Shelf(), sliced: true).RaycastTarget = false;
        o.Add(new BallShelfManager { ballParent = rect, uiTemplate = card });
    })
    { Rect = true };

    private static Template Card(GameAssets shared, SpriteAtlas atlas, GalleryArt art)
    {
        var tick = TickBox(atlas);
        var free = FreeButton(atlas);
        var video = VideoButton(shared, atlas);
        return new Template("Ball Card", o =>
        {
            ((RectTransform)o.Transform).Place(Top, Vector2.Zero, new Vector2(180, ShelfHeight), Top);
            var name = Label(o, "Name", Top, new Vector2(0, -18), new Vector2(176, 30), "", FontLibrary.SemiBold, 23,
                UiColors.Ink);
            name.Bold = true;
            var icon = Image(o, "Ball", Top, new Vector2(0, -82), new Vector2(96, 96), null);
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            var padlock = Image(o, "Padlock", Top, new Vector2(36, -116), new Vector2(30, 30), art.Padlock());
            padlock.RaycastTarget = false;
            var buttons = Rect(o, "Buttons", Top, new Vector2(0, StatusY), StatusSize);
            var lockLine = Label(o, "Unlocks At", Top, new Vector2(0, StatusY), new Vector2(176, 36), "", FontLibrary.SemiBold,
                22, Muted);
            lockLine.Bold = true;
            o.Add(new BallUIManager
            {
                ballName = name,
                icon = icon,
                lockIcon = padlock.SceneObject,
                locked = art.LockedBall(),
                buttonsParent = buttons,
                rvButtonTemplate = video,
                freeButtonTemplate = free,
                unlockedTemplate = tick,
                OnBallEquipped = shared.NewBallCollectedEvent,
                ballEquippedLocation = shared.ballEquippedLocation,
                ballEquippedID = shared.ballEquippedID,
                lockLabel = lockLine,
            });
        })
        { Rect = true };
    }

    /// <summary>An owned ball's button: "USE" on a white face while another ball plays, the green tick and "IN USE"
    /// over it once this one does.</summary>
    private static Template TickBox(SpriteAtlas atlas) => new("Tick Box", o =>
    {
        ((RectTransform)o.Transform).Place(Middle, Vector2.Zero, new Vector2(136, 50));
        o.Add(new Image { Sprite = atlas.Button(ButtonStyle.White), Type = ImageType.Sliced });
        var use = Label(o, "Use", Middle, new Vector2(0, 2), new Vector2(120, 40), "USE", FontLibrary.ExtraBold, 24, UiColors.Blue);
        var tick = Image(o, "Tick", Middle, Vector2.Zero, new Vector2(136, 50), atlas.Button(ButtonStyle.Go), sliced: true);
        tick.RaycastTarget = false;
        Image(tick.SceneObject, "Check", Middle, new Vector2(-40, 2), new Vector2(28, 28), atlas.Glyph(Glyph.Check)).RaycastTarget = false;
        Label(tick.SceneObject, "In Use", Middle, new Vector2(14, 2), new Vector2(86, 40), "IN USE", FontLibrary.ExtraBold, 22,
            Color.White);
        var box = o.Add(new BallButtonCheckBox { checkTick = tick.SceneObject, untickedFace = use.SceneObject });
        o.Add(new Button()).onClick += box.OnClick;
        tick.SceneObject.SetActive(false);
    })
    { Rect = true };

    private static Template FreeButton(SpriteAtlas atlas) => new("Free Button", o =>
    {
        ((RectTransform)o.Transform).Place(Middle, Vector2.Zero, new Vector2(136, 50));
        o.Add(new Image { Sprite = atlas.Button(ButtonStyle.Go), Type = ImageType.Sliced });
        Label(o, "Label", Middle, new Vector2(0, 2), new Vector2(120, 40), "FREE", FontLibrary.ExtraBold, 24, Color.White);
        var free = o.Add(new BallFreeButton());
        o.Add(new Button()).onClick += free.OnClick;
    })
    { Rect = true };

    private static Template VideoButton(GameAssets shared, SpriteAtlas atlas) => new("Video Button", o =>
    {
        ((RectTransform)o.Transform).Place(Middle, Vector2.Zero, new Vector2(136, 50));
        o.Add(new Image { Sprite = atlas.Button(ButtonStyle.Video), Type = ImageType.Sliced });
        Image(o, "Play", Middle, new Vector2(-36, 2), new Vector2(28, 28), atlas.Glyph(Glyph.Play)).RaycastTarget = false;
        var attempts = Label(o, "Attempts", Middle, new Vector2(16, 2), new Vector2(76, 40), "0/1", FontLibrary.ExtraBold,
            24, Color.White);
        var request = o.Add(new RVRequest { requestRV = shared.REQUEST_showRewardedVideo });
        o.Add(new BallRVButton { rvRequest = request, attemptsText = attempts });
        o.Add(new TextEventBinding { source = shared.REQUEST_reward, action = request.OnRVCompleted });
        o.Add(new Button()).onClick += request.RequestRV;
    })
    { Rect = true };
}
