namespace Rollgate.Views;

/// <summary>A request to open a view, made fresh by whoever asks.</summary>
public sealed record RequestOpenViewData(ViewType viewType);
