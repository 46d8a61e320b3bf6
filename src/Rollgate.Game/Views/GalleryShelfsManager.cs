using System.Globalization;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Skins;

namespace Rollgate.Views;

/// <summary>
/// The gallery's shelves: rebuilt at every opening after the unlock rules have run, three cards a shelf, with
/// the first ball (the one every player starts with) left out. Keeps the owned count and the selection's tick.
/// </summary>
public sealed class GalleryShelfsManager : Component
{
    public List<BallShelfManager> shelfs = [];
    public List<BallUIManager> ballsManagers = [];
    public required Template shelfTemplate;
    public required BallsGalleryData ballsData;
    public required RectTransform shelfsParent;
    public required Text ballsCount;

    /// <summary>Canvas units from one shelf's top to the next.</summary>
    public float shelfHeight = 200;

    /// <summary>Room above the first shelf and below the last, in canvas units.</summary>
    public float padding = 12;

    public void LoadBalls()
    {
        ballsData.LoadData();
        ballsData.CheckUnLockedBallsAtLevel(false, false, false);
        ballsData.CheckUnLockedBallsAtBallCollected(false);
        var n = ballsData.Balls.Count;
        foreach (var child in shelfsParent.Children)
        {
            child.SceneObject.SetActive(false);
            child.SceneObject.Destroy();
        }
        ballsManagers.Clear();
        shelfs.Clear();
        var shelfCount = (n - 1 + 2) / 3;
        for (var k = 0; k < shelfCount; k++)
        {
            var shelf = shelfTemplate.Instantiate(App, shelfsParent);
            if (shelf.Transform is RectTransform rect) rect.AnchoredPosition = new Vector2(0, -padding - k * shelfHeight);
            shelfs.Add(shelf.GetComponent<BallShelfManager>() ??
                throw new InvalidOperationException($"The shelf template '{shelfTemplate.Name}' has no BallShelfManager."));
        }
        shelfsParent.SetHeight(shelfCount * shelfHeight + 2 * padding);
        var levelRank = 0;
        for (var i = 1; i < n; i++)
        {
            var ball = ballsData.Balls[i];
            ball.index = i;
            if (ball.unLockData.lockType == BallLockType.Level) ball.indexLevel = ++levelRank;
            ballsManagers.Add(shelfs[(i - 1) / 3].AddBall(ball, OnClick, OnBallEquipped));
        }
        ballsData.LoadData();
        ballsData.LoadSelectedBall();
        CheckSelected();
        UPDateCount();
    }

    public void UPDateCount() =>
        ballsCount.Value = ballsData.GetCurrentEquippedCount().ToString(CultureInfo.InvariantCulture) + "/" +
            ballsData.CollectableCount.ToString(CultureInfo.InvariantCulture);

    /// <summary>A tick box was pressed: its ball becomes the live selection, stored only once the gallery closes
    /// with it.</summary>
    public void OnClick(BallData ball)
    {
        foreach (var card in ballsManagers) card.UnCheck();
        var selected = ballsManagers.Find(c => ReferenceEquals(c.ball, ball));
        selected?.Check();
        ballsData.selectedBall = ball.index;
    }

    /// <summary>A card equipped its ball: the collection may now unlock more, and every card shows its state.</summary>
    public void OnBallEquipped()
    {
        ballsData.CheckUnLockedBallsAtBallCollected(false);
        foreach (var card in ballsManagers) card.UpdateView();
        UPDateCount();
        CheckSelected();
    }

    private void CheckSelected()
    {
        var selection = ballsData.selectedBall;
        if (selection > 0 && selection - 1 < ballsManagers.Count) ballsManagers[selection - 1].Check();
    }
}
