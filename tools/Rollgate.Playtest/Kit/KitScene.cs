using Rollgate.Engine.Scenes;
using Rollgate.Utility;

namespace Rollgate.Playtest.Kit;

/// <summary>
/// A scene of the kit's components placed as a designer would place them, one showcase to a card, for looking at
/// and for driving through the pointer. It is not part of the game. A new showcase is one file with a
/// <c>Build(KitStage)</c> method and one line in <see cref="Build"/>.
/// </summary>
public static class KitScene
{
    public const string SceneName = "Kit";

    /// <summary>Registers the scene in <paramref name="app"/> and loads it; the stage is ready after one step.</summary>
    public static void Install(App app, Action<KitStage>? built = null)
    {
        app.Scenes.Register(new SceneDefinition(SceneName, scene => built?.Invoke(Build(scene))));
        app.Scenes.Load(SceneName);
    }

    public static KitStage Build(SceneBuilder scene)
    {
        // The energy asks the network's clock itself, as it would in the game.
        InternetTimeSource.Connect(scene.App);
        // The kit is played with the mouse: what reads touches, the drop collector's taps among it, answers it.
        scene.App.Pointer.MouseAsTouch = true;
        var stage = KitStage.Create(scene);
        var flow = GameFlow.Build(stage);
        // Cards fill from the top left, two to a row, in this order.
        WalletShowcase.Build(stage);
        PayShowcase.Build(stage);
        PiggyBankShowcase.Build(stage);
        EnergyShowcase.Build(stage, flow);
        DropsShowcase.Build(stage);
        PanelsShowcase.Build(stage, flow);
        HoledImageShowcase.Build(stage);
        CrossFadeShowcase.Build(stage);
        CollectModesShowcase.Build(stage);
        SequenceShowcase.Build(stage);
        UiPackShowcase.Build(stage, flow);
        WidgetsShowcase.Build(stage);
        stage.Show();
        return stage;
    }
}
