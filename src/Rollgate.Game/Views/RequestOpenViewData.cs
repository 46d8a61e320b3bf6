namespace Rollgate.Views;

/// <summary>A request to open a view, made fresh by whoever asks. Its data is handed to the view; none keeps the
/// data the view has.</summary>
public sealed record RequestOpenViewData(ViewType viewType, IViewData? viewData = null);
