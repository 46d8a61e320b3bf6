namespace Rollgate.Views;

/// <summary>A request to open a view, made fresh by whoever asks. Without data the view keeps what it had.</summary>
public sealed record RequestOpenViewData(ViewType viewType, IViewData? viewData = null);
