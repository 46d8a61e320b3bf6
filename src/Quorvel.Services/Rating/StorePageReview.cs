using Rollgate.Engine.Scenes;

namespace Quorvel.Rating;

/// <summary>
/// The desktop's review: the store page of the settings opened in the browser. With no page set the request
/// step reports <see cref="ReviewError.NoStorePage"/>; a page the system will not open gives
/// <see cref="ReviewError.CannotOpenPage"/> at launch.
/// </summary>
public sealed class StorePageReview(App app, string storePage) : IReviewService
{
    public ReviewStep RequestReviewFlow() => string.IsNullOrWhiteSpace(storePage)
        ? ReviewStep.Finished(ReviewError.NoStorePage)
        : ReviewStep.Finished(null, storePage);

    public ReviewStep LaunchReviewFlow(object reviewInfo) =>
        app.Platform.Links.Open((string)reviewInfo) ? ReviewStep.Finished(null) : ReviewStep.Finished(ReviewError.CannotOpenPage);
}
