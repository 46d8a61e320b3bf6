using Quorvel.Economy;
using Quorvel.Utility.Pools;
using Quorvel.Utility.SharedAssets;
using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Playtest.Kit;

/// <summary>
/// A button that throws a handful of coins: each hops out of the button and bounces, rests a moment, and flies to
/// the wallet, which counts it as it lands. The coins come from a small pool, so a quick second handful takes
/// back coins still in flight; each of those is counted once, before it is thrown again.
/// </summary>
public static class DropsShowcase
{
    public const int Handful = 5;
    public const int CoinValue = 10;
    public const int PoolSize = 8;

    public static QV_DropCollector Build(KitStage stage)
    {
        var card = stage.Card("Drops");
        var app = stage.App;
        var requests = new QV_DropSpawnDataEvent { Name = "kit drop requests", ReplayBufferSize = 0 };
        var coins = stage.Coins;
        var pool = CoinPool(stage, "Coin drops", KitArt.Coin, Color.White, 44, new Hop(110, 90, 0.55f), PoolSize);
        coins.dropSpawnEvent = requests;
        coins.dropPool = pool;

        var throwFrom = stage.Button(card, "Throw", $"Throw {Handful} coins", ButtonStyle.Hint, KitStage.Content,
            new(240, 60));
        throwFrom.onClick += () =>
        {
            var at = ((RectTransform)throwFrom.Transform).Position;
            for (var i = 0; i < Handful; i++) coins.SpawnDrop(CoinValue, at);
        };

        var o = app.CreateObject("Drop Collector", card, active: false);
        var collector = o.Add(new QV_DropCollector
        {
            spawnRequestListener = requests,
            canvas = stage.Canvas,
            delayBehavior = QV_DropCollector.DelayBehavior.CollectAfterDelay,
            delay = new QV_FloatAssetReference(0.35f),
            onCollectBehavior = QV_DropCollector.OnCollectBehavior.TravelToTarget,
            travelTarget = new QV_SceneObjectAssetReference((stage.Wallet ??
                throw new InvalidOperationException("The coins fly to the wallet: place it first.")).SceneObject),
            travelTime = new QV_FloatAssetReference(0.6f),
        });
        o.SetActive(true);
        return collector;
    }

    /// <summary>How far a drop hops out sideways and up, and for how long, in canvas units and seconds.</summary>
    public readonly record struct Hop(float Side, float Height, float Seconds);

    /// <summary>A pool of drops of the scene's coins, each a picture that hops out and bounces where it is thrown,
    /// and shrinks into the wallet when collected; one that <paramref name="fadeWhenLeft"/> shrinks away when left.</summary>
    public static QV_PoolObject CoinPool(KitStage stage, string name, Sprite sprite, Color tint, float size, Hop hop,
        int capacity, bool fadeWhenLeft = false)
    {
        var coins = stage.Coins;
        return stage.App.Assets.Load(new QV_PoolObject
        {
            Name = name,
            capacity = capacity,
            Template = new Template(name, o =>
            {
                ((RectTransform)o.Transform).SizeDelta = new Vector2(size, size);
                o.Add(new Image { Sprite = sprite, Color = tint, RaycastTarget = false });
                var drop = o.Add(new QV_CurrencyDrop
                {
                    currency = coins,
                    spawnAnimation = new QV_DropAnimationBounce
                    {
                        movementSpace = QV_DropAnimationBounce.SpaceDimensions._2D,
                        physicsMode = QV_DropAnimationBounce.SpaceDimensions._2D,
                        avoidCollisions = false,
                        sideMovement = hop.Side,
                        bounceHeight = hop.Height,
                        bounceDuration = hop.Seconds,
                        growthDuration = 0.15f,
                    },
                    collectAnimation = new QV_DropAnimationScale { duration = 0.15f },
                });
                if (fadeWhenLeft)
                    drop.DespawnAnimation = new QV_DropAnimationScale { duration = 0.3f, scaleCurve = Curve.EaseInOut(0, 1, 1, 0) };
            })
            { Rect = true },
        });
    }
}
