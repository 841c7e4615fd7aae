using Kivora.Services;

/// <summary>Asks the store for its rating prompt, and opens the game's store page if that fails.</summary>
public sealed class ReviewClient : Component
{
    public void StartRequestReview()
    {
        var review = Platform.Current.Review;
        review.RequestFlow(error =>
        {
            if (error is null)
                review.LaunchFlow(OpenStoreAfter);
            else
                OpenStoreAfter(error);
        });
    }

    private static void OpenStoreAfter(ServiceError? error)
    {
        if (error is not null)
            Platform.Current.Browser.Open($"market://details?id={AppInfo.Identifier}");
    }
}
