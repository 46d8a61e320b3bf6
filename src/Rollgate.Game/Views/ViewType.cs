namespace Rollgate.Views;

/// <summary>The views that open over the board on request.</summary>
public enum ViewType
{
    None = 0,
    Gallery = 1,
    Popup = 2,
    Settings = 3,
}
