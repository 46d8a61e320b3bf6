using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Skins;

/// <summary>The collection of ball skins in gallery order, the selected ball and the unlock rules.</summary>
public sealed class BallsGalleryData : DataAsset
{
    public List<BallData> Balls = [];
    public int selectedBall;
    public int currentEquippedCount;
    public required VariableAsset<int> currentLevel;
    public List<Template?> BallsTemplate = [];
    public List<Sprite?> BallsSprites = [];

    private static Rollgate.Engine.Storage.KeyValueStore Store => App.Current.Store;

    public void LoadData()
    {
        foreach (var ball in Balls) ball.LoadData();
    }

    public void LoadSelectedBall() => selectedBall = LoadSavedSelectedBall();

    public int LoadSavedSelectedBall() => Store.GetInt("SelectedBall", 0);

    public void SaveSelectedBall(int selected)
    {
        selectedBall = selected;
        Store.SetInt("SelectedBall", selected);
    }

    /// <summary>The skin the board's balls wear. A stored selection that indexes no ball (an old or damaged save)
    /// falls back to the first ball rather than failing the level.</summary>
    public Template? GetCurrentBall() =>
        Balls.Count == 0 ? null : Balls[selectedBall >= 0 && selectedBall < Balls.Count ? selectedBall : 0].material;

    /// <summary>The balls the gallery shows, to be collected: every ball but the first, which each player has.</summary>
    public int CollectableCount => Math.Max(0, Balls.Count - 1);

    /// <summary>Counts the owned balls and returns the count beyond the first.</summary>
    public int GetCurrentEquippedCount()
    {
        currentEquippedCount = Balls.Count(b => b.GetBallState() == BallState.Equiped);
        return currentEquippedCount - 1;
    }

    public BallData? CheckUnLockedBallsAtLevel(bool autoEquipe, bool iswin, bool autoSelect)
    {
        foreach (var ball in Balls)
        {
            if (ball.GetBallState() != BallState.Locked || ball.unLockData.lockType != BallLockType.Level) continue;
            var reached = currentLevel.Value - (iswin ? 0 : 1);
            if (reached < ball.unLockData.value) continue;
            ball.SetBallStateState(autoEquipe ? BallState.Equiped : BallState.UnLocked);
            if (autoSelect) SaveSelectedBall(Balls.IndexOf(ball));
            return ball;
        }
        return null;
    }

    /// <summary>This level's ball, if it is still locked: equipped, selected and stored.</summary>
    public BallData? EquipCurrentBallToUnLockAtLevel()
    {
        if (GetCurrentBallToUnLockedAtLevel() is not { } ball) return null;
        ball.SetBallStateState(BallState.Equiped);
        SaveSelectedBall(Balls.IndexOf(ball));
        return ball;
    }

    /// <summary>The ball that a video on a new-ball level gives, without giving it: this level's, or else the first
    /// ball of a level already reached that is still locked. None once every level's ball has been offered.</summary>
    public BallData? BallToWinAtLevel() => GetCurrentBallToUnLockedAtLevel() ??
        Balls.FirstOrDefault(b => b.GetBallState() == BallState.Locked && b.unLockData.lockType == BallLockType.Level &&
                                  b.unLockData.value <= currentLevel.Value);

    public BallData? GetCurrentBallToUnLockedAtLevel() =>
        Balls.FirstOrDefault(b => b.GetBallState() == BallState.Locked && b.unLockData.lockType == BallLockType.Level &&
                                  b.unLockData.value == currentLevel.Value);

    public void CheckUnLockedBallsAtBallCollected(bool autoAquipe)
    {
        var candidates = Balls
            .Where(b => b.GetBallState() == BallState.Locked && b.unLockData.lockType == BallLockType.BallsNumber)
            .ToList();
        foreach (var ball in candidates)
            if (GetCurrentEquippedCount() >= ball.unLockData.value)
                ball.SetBallStateState(autoAquipe ? BallState.Equiped : BallState.UnLocked);
    }

    public void RefreshIDs()
    {
        foreach (var ball in Balls) ball.RefreshID();
    }

    public void UpdateAssets()
    {
        for (var i = 0; i < Balls.Count; i++)
        {
            if (i < BallsTemplate.Count) Balls[i].material = BallsTemplate[i];
            if (i < BallsSprites.Count) Balls[i].icon = BallsSprites[i];
            Balls[i].skinName = (BallsSkinName)i;
            Balls[i].RVID = "ball_" + (BallsSkinName)i;
        }
    }
}
