using Quorvel.Network;
using Rollgate.Engine.Scenes;

namespace Quorvel.Rating;

/// <summary>
/// The desktop's review: the store page of the settings opened in the browser. With no page set the request
/// step reports <see cref="ReviewError.NoStorePage"/>. When no browser takes it, a page that ships with the game
/// is handed to <paramref name="showInWindow"/> (with its full path) to be shown in the window; any other page
/// the system will not open gives <see cref="ReviewError.CannotOpenPage"/> at launch.
/// </summary>
public sealed class StorePageReview(App app, string storePage, Action<string>? showInWindow = null) : IReviewService
{
    public ReviewStep RequestReviewFlow() => string.IsNullOrWhiteSpace(storePage)
        ? ReviewStep.Finished(ReviewError.NoStorePage)
        : ReviewStep.Finished(null, storePage);

    public ReviewStep LaunchReviewFlow(object reviewInfo)
    {
        var page = (string)reviewInfo;
        if (app.Platform.Links.Open(page)) return ReviewStep.Finished(null);
        if (showInWindow is null || LinkPolicy.Resolve(page, app.ContentRoot) is not { IsFile: true } shipped)
            return ReviewStep.Finished(ReviewError.CannotOpenPage);
        showInWindow(shipped.LocalPath);
        return ReviewStep.Finished(null);
    }
}
