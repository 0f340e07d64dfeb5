using System.Collections;
using Platform.Diagnostics;

namespace Ravelo.RateUs;

/// <summary>Runs the store's in-app review flow: request, then launch. The kit never learns whether the user rated.</summary>
public static class InappReviewsController
{
    private sealed class Box
    {
        public Platform.Services.IInAppReview? ReviewManager;
        public Task<string?>? PlayReviewInfo;
    }

    private static Box B => KitRuntime.Current.Static<Box>();

    /// <summary>The store's review manager, taken on first use.</summary>
    private static Platform.Services.IInAppReview _reviewManager => B.ReviewManager ??= KitDevice.Review;

    /// <summary>The requested flow, kept from its request until it is launched.</summary>
    private static Task<string?>? _playReviewInfo
    {
        get => B.PlayReviewInfo;
        set => B.PlayReviewInfo = value;
    }

    public static void Show() => Coroutines.StartCoroutine(Flow());

    private static IEnumerator Flow()
    {
        var review = _reviewManager;
        var request = review.RequestReviewFlowAsync();
        while (!request.IsCompleted)
            yield return null;
        if (!request.IsCompletedSuccessfully || request.Result is not null)
        {
            Log.Error("###inapprew ERR " + (request.IsCompletedSuccessfully ? request.Result : "RequestFailed"));
            yield break;
        }
        _playReviewInfo = request;
        var launch = review.LaunchReviewFlowAsync();
        while (!launch.IsCompleted)
            yield return null;
        _playReviewInfo = null;
        if (!launch.IsCompletedSuccessfully || launch.Result is not null)
            Log.Error("###inapprew ERR " + (launch.IsCompletedSuccessfully ? launch.Result : "LaunchFailed"));
        else
            RvLogger.Log("###inapprew operation isDone:True isSuccessful:True");
    }
}
