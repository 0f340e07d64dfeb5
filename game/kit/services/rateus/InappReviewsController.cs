using System.Collections;
using Platform.Diagnostics;

namespace Ravelo.RateUs;

/// <summary>Runs the store's in-app review flow: request, then launch. The kit never learns whether the user rated.</summary>
public static class InappReviewsController
{
    public static void Show() => Coroutines.StartCoroutine(Flow());

    private static IEnumerator Flow()
    {
        var review = KitDevice.Review;
        var request = review.RequestReviewFlowAsync();
        while (!request.IsCompleted)
            yield return null;
        if (!request.IsCompletedSuccessfully || request.Result is not null)
        {
            Log.Error("###inapprew ERR " + (request.IsCompletedSuccessfully ? request.Result : "RequestFailed"));
            yield break;
        }
        var launch = review.LaunchReviewFlowAsync();
        while (!launch.IsCompleted)
            yield return null;
        if (!launch.IsCompletedSuccessfully || launch.Result is not null)
            Log.Error("###inapprew ERR " + (launch.IsCompletedSuccessfully ? launch.Result : "LaunchFailed"));
        else
            RvLogger.Log("###inapprew operation isDone:True isSuccessful:True");
    }
}
