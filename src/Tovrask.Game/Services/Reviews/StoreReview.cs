namespace Tovrask.Services.Reviews;

/// <summary>The store's own dialogue for reviewing the game without leaving it.</summary>
public interface IStoreReview
{
    Task<ReviewRequest> RequestReviewFlow();

    Task<ReviewErrorCode> LaunchReviewFlow(ReviewInfo info);
}

public enum ReviewErrorCode
{
    NoError,
    RequestFailed,
    LaunchFailed,
}

/// <summary>The store's permission to show its dialogue once.</summary>
public sealed class ReviewInfo;

public readonly record struct ReviewRequest(ReviewErrorCode Error, ReviewInfo? Info = null);

/// <summary>The desktop has no store, so the review is only noted in the log.</summary>
public sealed class LocalStoreReview : IStoreReview
{
    public Task<ReviewRequest> RequestReviewFlow() => Task.FromResult(new ReviewRequest(ReviewErrorCode.NoError, new ReviewInfo()));

    public Task<ReviewErrorCode> LaunchReviewFlow(ReviewInfo info)
    {
        Log.Info("[StoreReview] The player asked to review the game.");
        return Task.FromResult(ReviewErrorCode.NoError);
    }
}
