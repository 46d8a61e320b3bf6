using Rollgate.Engine.Scenes;
using Rollgate.Skins;

namespace Rollgate.Startup;

/// <summary>
/// Carries an older version's progress over, once: its level becomes the level to load next and its collected
/// balls are equipped. The done-flag is set before anything is read, so a start that stops half-way never
/// restores twice.
/// </summary>
public sealed class QV_ResumeFromOldVersion : Component
{
    public required BallsGalleryData galleryData;
    public string KEY_collectedBallsOldUsers = "KEY_balls_Collected";
    public string KEY_level = "QV_currentLevel";
    public string KEY_currentLevel = "qv_current_level";
    public string KEY_ResumeFromOldVersionChecked = "qv_resume_from_checked";

    protected override void OnCreated() => Check();

    public void Check()
    {
        var store = App.Store;
        if (store.GetInt(KEY_ResumeFromOldVersionChecked, 0) == 1)
        {
            Message("SKIP!!!! already checked");
            return;
        }
        Message("Check for first time");
        store.SetInt(KEY_ResumeFromOldVersionChecked, 1);
        if (store.HasKey(KEY_level))
        {
            var level = Math.Max(1, store.GetInt(KEY_level, 1));
            store.SetInt(KEY_currentLevel, level);
            Message("Found an Old user so restore his level which was: " + level);
        }
        else Message("The user is a new user!!!");
        if (store.HasKey(KEY_collectedBallsOldUsers))
        {
            var n = store.GetInt(KEY_collectedBallsOldUsers, 0);
            Message("User has already unlocked " + n + "balls from prev version!!!");
            UnLockOldBalls(n);
        }
    }

    /// <summary>Equips balls 0 to <paramref name="ballsToUnlockAtStart"/> in gallery order and selects the last of
    /// them. A count beyond the gallery stops at its last ball; a negative one equips none and selects the first.</summary>
    public void UnLockOldBalls(int ballsToUnlockAtStart)
    {
        var last = Math.Min(ballsToUnlockAtStart, galleryData.Balls.Count - 1);
        for (var i = 0; i <= last; i++) galleryData.Balls[i].SetBallStateState(BallState.Equiped);
        galleryData.SaveSelectedBall(Math.Max(0, last));
    }

    public void Message(string msg) => App.Log.Info("QV_ResumeChecker:" + msg);
}
