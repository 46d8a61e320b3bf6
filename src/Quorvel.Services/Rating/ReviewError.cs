namespace Quorvel.Rating;

public enum ReviewError
{
    /// <summary>The settings name no store page.</summary>
    NoStorePage,
    /// <summary>The system would not open the page.</summary>
    CannotOpenPage,
}
