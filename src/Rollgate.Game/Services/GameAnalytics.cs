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

    /// <summary>The definitions over the game's events. <paramref name="rewardPaid"/> is raised once
    /// <paramref name="lastRewardId"/> holds the id of the reward just paid.</summary>
    public static QV_AnalyticsManager Definitions(GameAssets shared, VariableAsset<string> lastRewardId, VoidEvent rewardPaid)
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
        // The seconds go to the service as the second progression level; as a custom field the same field is also
        // bound to the level's timer, which the progression levels themselves are not.
        QV_ProgressionEventData Ended(ProgressionStatus status, VoidEvent trigger)
        {
            var time = TimeTaken();
            return new() { status = status, trigger = AnyEvent.Of(trigger), progression01 = Level(), progression02 = time, customFields = [time] };
        }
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
                Ended(ProgressionStatus.Completed, shared.onLevelWinEvent),
                Ended(ProgressionStatus.Failed, shared.onLevelLoseEvent),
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
                new() { type = AnalyticsAdType.Reward, trigger = AnyEvent.Of(rewardPaid), sdkName = new("house"), placement = Text(lastRewardId) },
            ],
        };
    }
}
