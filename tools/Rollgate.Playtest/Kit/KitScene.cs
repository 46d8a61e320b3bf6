using Quorvel.LevelManagement;
using Rollgate.Art.Sprites;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Utility;
using Rollgate.Views;

namespace Rollgate.Playtest.Kit;

/// <summary>
/// A scene of the kit's components placed as a designer would place them, one showcase to a card, for looking at
/// and for driving through the pointer. It is not part of the game. A loading scene comes first: it makes the
/// app-wide set-up the cards rely on, one flag per step, and the framework's loading gate opens the kit once every
/// flag is set. A new showcase is one file with a <c>Build(KitStage)</c> method and one line in <see cref="Build"/>.
/// </summary>
public static class KitScene
{
    public const string SceneName = "Kit";
    public const string LoadingSceneName = "Kit Loading";

    /// <summary>Registers the loading scene and the kit in <paramref name="app"/> and loads the first, which opens
    /// the second; the stage is ready a step after that.</summary>
    public static void Install(App app, Action<KitStage>? built = null)
    {
        app.Scenes.Register(new SceneDefinition(LoadingSceneName, scene => BuildLoading(scene)));
        app.Scenes.Register(new SceneDefinition(SceneName, scene => built?.Invoke(Build(scene))));
        app.Scenes.Load(LoadingSceneName);
    }

    /// <summary>The loading scene: the sky with a word on it, the set-up steps and the gate that waits for them.</summary>
    public static QV_LoadingManager BuildLoading(SceneBuilder scene)
    {
        var app = scene.App;
        var (canvas, root) = KitStage.Backdrop(scene, "Kit Loading Canvas");
        var word = HudElements.Label(root, "Loading", HudElements.Centre, Vector2.Zero, new Vector2(600, 60), 40,
            Color.White, UiColors.Ink, 3);
        word.RectTransform.Pivot = HudElements.Centre;
        word.Value = "Loading the kit";
        canvas.SetActive(true);

        var gate = scene.CreateInactive("Kit Loading Gate");
        VariableInstancer<bool> Step(string name, Action step)
        {
            var flag = app.CreateObject(name, gate.Transform).Add(new VariableInstancer<bool>());
            step();
            flag.Value = true;
            return flag;
        }
        var loading = gate.Add(new QV_LoadingManager
        {
            sceneToLoad = SceneName,
            processesToWait =
            [
                // The energy asks the network's clock itself, as it would in the game.
                Step("Clock Connected", () => InternetTimeSource.Connect(app)),
                // The kit is played with the mouse: what reads touches, the drop collector's taps among it, answers it.
                Step("Mouse As Touch", () => app.Pointer.MouseAsTouch = true),
                // The kit's own pictures, painted once for every card that shows them.
                Step("Art Painted", KitArt.PaintAll),
            ],
        });
        gate.SetActive(true);
        return loading;
    }

    /// <summary>The kit itself, once the loading scene's steps are done.</summary>
    public static KitStage Build(SceneBuilder scene)
    {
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
