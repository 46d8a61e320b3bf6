namespace Rollgate.Views;

/// <summary>The yes/no popup's question and what its answers do. The answers are set by whoever opens the popup,
/// just before the request, and stay on the asset afterwards.</summary>
public sealed class PopupViewData : UIViewDataBase
{
    public string details = "";
    public Action? onYes;
    public Action? onNo;
}
