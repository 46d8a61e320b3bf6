using Quorvel.Economy;
using Quorvel.Utility.SharedAssets;
using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;
using Rollgate.Views;

namespace Rollgate.Playtest.Kit;

/// <summary>
/// The drop collector's two other ways to pick: stars that wait to be tapped (with the mouse, which the scene's
/// pointer reads as a finger) and fly to the wallet, the untapped ones fading away after a while; and coins that a
/// magnet picks up as it is dragged over them. The drops card shows the third, which picks by itself.
/// </summary>
public static class CollectModesShowcase
{
    public const int Handful = 4;
    public const int StarValue = 5;
    public const int CoinValue = 5;
    public const float StarsWait = 4;
    public const float MagnetReach = 30;

    /// <summary>The card is small: its drops hop out less far than the drops card's.</summary>
    private static readonly DropsShowcase.Hop SmallHop = new(34, 22, 0.5f);

    public sealed record Collectors(QV_DropCollector Tap, QV_DropCollector Proximity, RectTransform Magnet);

    /// <summary>Follows the pointer while a press that began on it is held.</summary>
    private sealed class Draggable : Component
    {
        private bool held;

        protected override void OnEveryFrame()
        {
            var pointer = App.Pointer;
            var rect = (RectTransform)Transform;
            if (pointer.GetButtonDown(0)) held = rect.ScreenBounds.Contains(pointer.ButtonDownPosition(0));
            if (!pointer.GetButton(0)) held = false;
            if (held) rect.Position = new Vector3(pointer.MousePosition, rect.Position.Z);
        }
    }

    public static Collectors Build(KitStage stage)
    {
        var card = stage.Card("Collect modes");
        var app = stage.App;
        var c = KitStage.Content;
        var wallet = stage.Wallet ?? throw new InvalidOperationException("The stars fly to the wallet: place it first.");

        var tapRequests = new QV_DropSpawnDataEvent { Name = "kit star requests", ReplayBufferSize = 0 };
        var stars = DropsShowcase.CoinPool(stage, "Star drops", KitArt.Star, KitArt.Gold, 34, SmallHop, 8, fadeWhenLeft: true);
        var tapping = Collector(stage, card, "Tap Collector", tapRequests, new QV_DropCollector
        {
            collectMode = QV_DropCollector.CollectMode.Tap,
            screenPercentageCollectRadius = new QV_FloatAssetReference(0.03f),
            delayBehavior = QV_DropCollector.DelayBehavior.DisappearAfterDelay,
            delay = new QV_FloatAssetReference(StarsWait),
            onCollectBehavior = QV_DropCollector.OnCollectBehavior.TravelToTarget,
            travelTarget = new QV_SceneObjectAssetReference(wallet.SceneObject),
            travelTime = new QV_FloatAssetReference(0.6f),
        });
        // The buttons stand at the left; the drops land on the field beside them, where the magnet waits.
        var field = HudElements.Rect(card, "Field", HudElements.Centre, c + new Vector2(30, -4), new(160, 80));
        field.Pivot = HudElements.Centre;
        var scatter = stage.Button(card, "Scatter", "Stars", ButtonStyle.Hint, c + new Vector2(-112, 22), new(96, 42));
        scatter.onClick += () =>
        {
            for (var i = 0; i < Handful; i++) tapRequests.Raise(new QV_DropSpawnData(stars, field.Position, StarValue));
        };

        var magnetRequests = new QV_DropSpawnDataEvent { Name = "kit coin requests", ReplayBufferSize = 0 };
        var coins = DropsShowcase.CoinPool(stage, "Magnet coins", KitArt.Coin, Color.White, 30, SmallHop, 8);
        var magnet = stage.Icon(card, "Magnet", stage.Atlas.RoundButton(ButtonStyle.Close, size: 64), c + new Vector2(136, 0),
            new(48, 48));
        // A U upside down: a horseshoe magnet.
        var horseshoe = stage.Label(magnet.RectTransform, "U", "U", new(0, -2), new(40, 40), 30, Color.White);
        horseshoe.RaycastTarget = false;
        horseshoe.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        magnet.SceneObject.Add(new Draggable());
        var near = Collector(stage, card, "Proximity Collector", magnetRequests, new QV_DropCollector
        {
            collectMode = QV_DropCollector.CollectMode.Proximity,
            collector = new QV_SceneObjectAssetReference(magnet.SceneObject),
            collectRadius = new QV_FloatAssetReference(MagnetReach),
            onCollectBehavior = QV_DropCollector.OnCollectBehavior.Disappear,
        });
        var spill = stage.Button(card, "Spill", "Coins", ButtonStyle.Go, c + new Vector2(-112, -24), new(96, 42));
        spill.onClick += () =>
        {
            for (var i = 0; i < Handful; i++) magnetRequests.Raise(new QV_DropSpawnData(coins, field.Position, CoinValue));
        };
        return new Collectors(tapping, near, magnet.RectTransform);
    }

    private static QV_DropCollector Collector(KitStage stage, RectTransform card, string name,
        QV_DropSpawnDataEvent requests, QV_DropCollector collector)
    {
        var o = stage.App.CreateObject(name, card, active: false);
        collector.spawnRequestListener = requests;
        collector.canvas = stage.Canvas;
        o.Add(collector);
        o.SetActive(true);
        return collector;
    }
}
