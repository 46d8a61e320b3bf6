using Rollgate.Engine.Interface;

namespace Rollgate.Views;

/// <summary>The yes/no popup: it shows the question of its <see cref="PopupViewData"/> and, on either answer,
/// runs the opener's callback first and closes itself after.</summary>
public sealed class GamePopupController : UIViewController
{
    public PopupViewData? popupViewData;
    public required Text detailsText;

    public override void SetData(IViewData data)
    {
        base.SetData(data);
        popupViewData = data as PopupViewData;
        detailsText.Value = popupViewData?.details ?? "";
    }

    public void OnYesClicked()
    {
        popupViewData?.onYes?.Invoke();
        CloseView();
    }

    public void OnNoClicked()
    {
        popupViewData?.onNo?.Invoke();
        CloseView();
    }
}
