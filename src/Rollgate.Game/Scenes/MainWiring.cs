using Rollgate.Engine.Scenes;
using Rollgate.Hints;
using Rollgate.Levels;

namespace Rollgate.Scenes;

/// <summary>The game scene: the flow of levels, the board and its rules, the views, the end of a level, the sound,
/// the camera, the heads-up display and the curtain between levels.</summary>
public static class MainWiring
{
    /// <summary>After the last level the list goes round again from the second pack, not from the first lessons.</summary>
    public const int LoopFromLevel = 31;

    public static void Build(SceneBuilder scene, GameSetup setup)
    {
        var shared = new GameAssets();
        Rollgate.Utility.InternetTimeSource.Connect(scene.App);
        CurtainWiring.Build(scene, shared);
        var meshes = new Rollgate.Art.Meshes.MeshLibrary();
        var gallery = SkinWiring.Build(scene.App, shared, meshes);
        var hand = HintMarker.Template(new Rollgate.Art.Sprites.SpriteAtlas());
        var (play, hints) = BoardWiring.Build(scene, shared, gallery, hand);
        var kit = new BoardKit(shared, gallery, hints) { Meshes = meshes };
        var builder = new LevelBuilder(kit);
        var levels = setup.LevelFiles is { } files
            ? LevelCatalog.FromFiles(files, builder, scene.App.Log)
            : LevelCatalog.Settings(scene.App.ContentRoot, builder, scene.App.Log, TutorialWiring.For(shared),
                loopFromLevel: LoopFromLevel);
        FlowWiring.Build(scene, shared, levels);
        ViewsWiring.Build(scene, shared, views => GalleryWiring.Build(scene, shared, gallery, views));
        EndLevelWiring.Build(scene, shared, gallery);
        SoundWiring.Build(scene, shared);
        HapticsWiring.Build(scene, shared);
        CameraWiring.Build(scene, shared);
        ThemeWiring.Build(scene, shared, levels, kit);
        HudWiring.Build(scene, shared, gallery);
        DevToolsWiring.Build(scene);
        ServicesWiring.Build(scene, shared);
        // The ads manager starts with the remote values that the loading scene has set.
        var remote = StartupAssets.Of(scene.App);
        shared.REMOTE_ADS_deltaTime.Value = remote.adsDeltaTime.Value;
        shared.REMOTE_ADS_levelFirstAD.Value = remote.adsLevelFirstAd.Value;
        if (remote.themeOrder.Value.Length > 0) shared.themeOrder.Value = remote.themeOrder.Value;
        AdsWiring.Build(scene.App, shared, gallery);
        AdsWiring.BuildFairplayAfterFirstFrame(scene.App, shared);
        var session = GameSession.Of(scene.App);
        (session.Shared, session.Kit, session.Play) = (shared, kit, play);
        // Every screen's pictures go to the card in the frames that follow, before a screen first shows.
        Engine.Rendering.RenderSystem.Of(scene.App).SendAhead(scene.Scene);
    }
}
