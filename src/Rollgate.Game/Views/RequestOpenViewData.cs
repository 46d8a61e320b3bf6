namespace Rollgate.Views;

/// <summary>A request to open a view, made fresh by each requester. Without data the view keeps what it had.</summary>
public sealed class RequestOpenViewData
{
    public ViewType viewType;
    public IViewData? viewData;

    public RequestOpenViewData() { }

    public RequestOpenViewData(ViewType viewType, IViewData? viewData = null)
    {
        this.viewType = viewType;
        this.viewData = viewData;
    }
}
