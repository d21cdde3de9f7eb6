/*
 * Runs the review as a coroutine in two waits, first for the review info and then for the launch
 * that needs it. An error in either step, or a missing result in the first, opens the store page
 * instead.
 */
using System.Collections;
using Platform;
using Platform.Services;

namespace Game.Services;

/// <summary>The store's in-app review, falling back to the application's store page.</summary>
public class ReviewClient : Behaviour
{
    public const string StorePagePrefix = "market://details?id=";

    [NonSerialized] public ReviewSdk? reviewManager;
    [NonSerialized] public object? playReviewInfo;

    public void StartRequestReview() => StartCoroutine(IERequestReview());

    private IEnumerator IERequestReview()
    {
        reviewManager = World.Service<ReviewSdk>();
        var request = reviewManager.RequestReviewFlow();
        yield return request;
        // A request can end without an error and still bring no info, and there is then nothing to
        // launch.
        if (request.Error != null || request.Result == null)
        {
            OpenStorePage();
            yield break;
        }
        playReviewInfo = request.Result;
        var launch = reviewManager.LaunchReviewFlow(playReviewInfo);
        yield return launch;
        // The info serves one launch; the next request fetches its own.
        playReviewInfo = null;
        if (launch.Error != null)
        {
            OpenStorePage();
            yield break;
        }
        yield return null;
    }

    private void OpenStorePage()
        => World.Application.OpenUrl(StorePagePrefix + World.Service<ServiceConfig>().Settings.ApplicationIdentifier);
}
