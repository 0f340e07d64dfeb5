namespace Platform.Services;

/// <summary>The store's in-app review flow: request a flow, then launch it. Errors come back as a code name.</summary>
public interface IInAppReview
{
    /// <summary>Completes with null on success, else the error code's name.</summary>
    Task<string?> RequestReviewFlowAsync();

    Task<string?> LaunchReviewFlowAsync();
}

/// <summary>The offline review flow: it counts requests and launches and shows nothing.</summary>
public sealed class LocalInAppReview : IInAppReview
{
    public int Requests { get; private set; }
    public int Launches { get; private set; }

    public Task<string?> RequestReviewFlowAsync()
    {
        Requests++;
        return Task.FromResult<string?>(null);
    }

    public Task<string?> LaunchReviewFlowAsync()
    {
        Launches++;
        return Task.FromResult<string?>(null);
    }
}
