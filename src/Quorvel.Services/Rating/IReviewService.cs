namespace Quorvel.Rating;

/// <summary>The platform's in-app review, in its two steps; each completes later with an error code, or null on
/// success.</summary>
public interface IReviewService
{
    ReviewStep RequestReviewFlow();

    ReviewStep LaunchReviewFlow(object reviewInfo);
}
