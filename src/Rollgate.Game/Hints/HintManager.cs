using Rollgate.Cannons;
using Rollgate.Engine.Scenes;
using Rollgate.Utility;

namespace Rollgate.Hints;

/// <summary>
/// Points hands at the next cannon that has not fired, in the cannons' designer order, and at every node on
/// its path; the first cannon tap hides them. The tutorial moves one hand with the same operations.
/// </summary>
public sealed class HintManager : Component
{
    public List<PusherCell> Pushers = [];
    public List<SceneObject> currentHands = [];
    public required Transform parent;
    public required Template handTemplate;
    public int currentHintIndex;
    public float pusherOffset = 1.5f;
    public float yOffset = 1.1f;
    public bool isActive;

    public void OnLevelLoaded()
    {
        Pushers = App.Scenes.FindAll<PusherCell>().OrderBy(p => p.index).ToList();
        currentHintIndex = 0;
    }

    public void ShowHint()
    {
        if (Pushers.Count == 0) return;
        // From the start each time: an undo makes a cannon ready again, and the hint goes back to it.
        currentHintIndex = 0;
        while (currentHintIndex < Pushers.Count - 1 && Pushers[currentHintIndex]._cannonManager is { alreadyUsed: true })
            currentHintIndex++;
        var cannon = Pushers[currentHintIndex];
        var targets = new List<Component> { cannon };
        targets.AddRange(cannon.GetCellsRotators());
        for (var i = 0; i < targets.Count; i++) SHowHand(i, targets[i], i == 0);
        isActive = true;
    }

    public void OnPusherClick()
    {
        if (!isActive) return;
        isActive = false;
        HideAll();
    }

    public void ShowHintForTutorial(int pusherIndex)
    {
        if (pusherIndex >= 0 && pusherIndex < Pushers.Count) SHowHand(0, Pushers[pusherIndex], true);
    }

    public void ShowHintForTutorialOverRotator(int pusherIndex)
    {
        if (pusherIndex < 0 || pusherIndex >= Pushers.Count) return;
        if (Pushers[pusherIndex].GetCellsRotators().FirstOrDefault() is { } node) SHowHand(0, node, false);
    }

    public void HideHintForTutorial() => HideAll();

    public void SHowHand(int i, Component objectToSHow, bool isPusher)
    {
        SceneObject hand;
        if (i < currentHands.Count) hand = currentHands[i];
        else
        {
            hand = SceneObjectUtils.Instantiate(handTemplate);
            hand.Transform.SetParent(parent, keepWorld: false);
            currentHands.Add(hand);
        }
        hand.SetActive(true);
        hand.Transform.Position = objectToSHow.Transform.Position + new Vector3(0, isPusher ? pusherOffset : yOffset, 0);
    }

    protected override void OnCreated() => currentHands = [];

    private void HideAll()
    {
        foreach (var hand in currentHands) hand.SetActive(false);
    }
}
