using Quorvel.Analytics;
using Quorvel.Utility.SharedAssets;
using Rollgate.Engine.SharedAssets;
using Rollgate.Scenes;

namespace Rollgate.Services;

/// <summary>
/// What the game measures: each level started, completed and failed with the seconds it took, undo, hint, each
/// ball equipped and where, and each rewarded video that paid out. All of it hangs on the shared events the game
/// raises anyway; nothing in the game's components knows it is measured.
/// </summary>
public static class GameAnalytics
{
    public const string LevelTimer = "level";

    public static QV_AnalyticsManager Definitions(GameAssets shared, VariableAsset<string> lastRewardId)
    {
        QV_AnalyticsField Level() => new()
        {
            type = FieldType.IntFormat,
            name = "level",
            intValue = new QV_IntAssetReference { mode = AssetReferenceMode.Variable, variable = shared.currentLevelIndex },
        };
        QV_AnalyticsField TimeTaken() => new()
        {
            type = FieldType.Timer,
            name = "time",
            timerKey = LevelTimer,
            useEvents = true,
            startEvent = AnyEvent.Of(shared.onLevelStartEvent),
        };
        QV_StringAssetReference Text(VariableAsset<string> variable) =>
            new() { mode = AssetReferenceMode.Variable, variable = variable };
        QV_DesignEventData Equipped(VoidEvent trigger) => new()
        {
            eventName = "ball_equipped",
            trigger = AnyEvent.Of(trigger),
            additionalNameParts = [new() { type = NamePartType.String, stringValue = Text(shared.ballEquippedLocation) }],
            customFields = [new() { type = FieldType.String, name = "ball", stringValue = Text(shared.ballEquippedID) }, Level()],
        };
        return new QV_AnalyticsManager
        {
            Name = "Rollgate",
            progressionEvents =
            [
                new() { status = ProgressionStatus.Started, trigger = AnyEvent.Of(shared.onLevelStartEvent), progression01 = Level() },
                new() { status = ProgressionStatus.Completed, trigger = AnyEvent.Of(shared.onLevelWinEvent), progression01 = Level(), customFields = [TimeTaken()] },
                new() { status = ProgressionStatus.Failed, trigger = AnyEvent.Of(shared.onLevelLoseEvent), progression01 = Level(), customFields = [TimeTaken()] },
            ],
            designEvents =
            [
                new() { eventName = "undo", trigger = AnyEvent.Of(shared.onPressUndo), customFields = [Level()] },
                new() { eventName = "hint", trigger = AnyEvent.Of(shared.ShowHint), customFields = [Level()] },
                Equipped(shared.OnBallEquipped),
                Equipped(shared.NewBallCollectedEvent),
            ],
            adEvents =
            [
                new() { type = AnalyticsAdType.Reward, trigger = AnyEvent.Of(shared.REQUEST_reward), sdkName = new("house"), placement = Text(lastRewardId) },
            ],
        };
    }
}
