namespace Rollgate.Views;

/// <summary>A request to open a view, made fresh by each requester.</summary>
public sealed class RequestOpenViewData
{
    public ViewType viewType;

    /// <summary>Handed to the view; none keeps the data the view has.</summary>
    public IViewData? viewData;
}
