namespace Rollgate.Views;

/// <summary>Which view a request or a view means.</summary>
public enum ViewType
{
    /// <summary>No view; no controller carries it.</summary>
    None = 0,
    Gallery = 1,
    Popup = 2,
    Settings = 3,
}
