using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Views;

/// <summary>
/// The heads-up display's ball: asks for the gallery. While balls roll, or while no level is in play, the gallery
/// stays shut and the button reads as resting: a level must not end under it, where a ball picked would restart a
/// board that is already over.
/// </summary>
public sealed class SkinHudButton : Component
{
    /// <summary>How the button looks while the gallery cannot open.</summary>
    public const float RestingAlpha = 0.5f;

    public required EventAsset<RequestOpenViewData> requestOpenViewDataEvent;
    public VariableAsset<bool>? isGameStarted;
    public VariableAsset<bool>? isCannonInAction;

    /// <summary>Dimmed while the gallery cannot open.</summary>
    public CanvasGroup? face;

    public bool CanOpen => (isGameStarted?.Value ?? true) && !(isCannonInAction?.Value ?? false);

    public void OnClick()
    {
        if (CanOpen) requestOpenViewDataEvent.Raise(new RequestOpenViewData(ViewType.Gallery));
    }

    protected override void OnLateFrame()
    {
        if (face is null) return;
        var open = CanOpen;
        face.Alpha = open ? 1 : RestingAlpha;
        face.Interactable = open;
    }
}
