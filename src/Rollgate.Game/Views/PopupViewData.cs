namespace Rollgate.Views;

/// <summary>The question of the yes/no popup and what each answer does. The answers are set by whoever opens the
/// popup, just before the request, and stay on the data afterwards.</summary>
public sealed class PopupViewData : UIViewDataBase
{
    public string details = "";
    public Action? onYes;
    public Action? onNo;
}
