namespace Quorvel.Rating;

/// <summary>One step of the review flow under way. Done once <see cref="IsDone"/>; then <see cref="Error"/> is null
/// on success and <see cref="Result"/> carries what the next step needs.</summary>
public sealed class ReviewStep
{
    public bool IsDone { get; private set; }
    public ReviewError? Error { get; private set; }
    public object? Result { get; private set; }

    public static ReviewStep Finished(ReviewError? error, object? result = null) =>
        new() { IsDone = true, Error = error, Result = result };
}
