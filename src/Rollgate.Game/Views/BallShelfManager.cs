using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Skins;

namespace Rollgate.Views;

/// <summary>A shelf of up to three ball cards, side by side on one plank.</summary>
public sealed class BallShelfManager : Component
{
    public required Transform ballParent;
    public required Template uiTemplate;

    /// <summary>Canvas units between the middles of neighbouring cards.</summary>
    public float cardSpacing = 190;

    /// <summary>Cards a shelf holds.</summary>
    public int slots = 3;

    private int placed;

    public BallUIManager AddBall(BallData ball, Action<BallData> onCheck, Action onEquipped)
    {
        var card = uiTemplate.Instantiate(App, ballParent);
        if (card.Transform is RectTransform rect)
            rect.AnchoredPosition = new Vector2((placed - (slots - 1) / 2f) * cardSpacing, rect.AnchoredPosition.Y);
        placed++;
        var manager = card.GetComponent<BallUIManager>() ??
            throw new InvalidOperationException($"The card template '{uiTemplate.Name}' has no BallUIManager.");
        manager.Init(ball, () => onCheck(ball), onEquipped);
        return manager;
    }
}
