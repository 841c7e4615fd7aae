/*
 * Passes the store's answer to the success callback. On an error it logs the code and message
 * first, since the failure callback receives no detail.
 */
namespace Merido.MeridoCore;

public static class AndroidReferrer
{
    /// <summary>Asks the store which link led to this installation.</summary>
    public static void GetInstallReferrer(Action<string> onSuccess, Action onFailure) =>
        PublisherKit.Current.Platform.InstallReferrer.Fetch(
            onSuccess,
            error =>
            {
                Log.Error("Error occurred!");
                Log.Error($"Response code: {error.Code}");
                Log.Error($"Exception message: {error.Message ?? "Unknown"}");
                onFailure();
            }
        );
}
