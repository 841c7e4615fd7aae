using System.Net;

namespace Merido.MeridoAnalytics;

/// <summary>A payload for the collection server. Sending blocks, and throws unless the server answered with a text.</summary>
public abstract class LogWrapper(string data)
{
    public readonly string data = data;

    /// <summary>Null while no collection server is set.</summary>
    public abstract string? URL { get; }

    public void Send()
    {
        if (!AnalyticConfigs.Instance.mCoreAnalyticShouldNotSendLogToServer)
            TrySend();
    }

    public virtual void TrySend() => Post(JsonUtil.ToJson<object>(this));

    protected abstract void ValidateResponse(string response);

    protected static void LogRejection(string? what, string? why) =>
        Log.Error($"{what} has been sent failed with the response of: {why}");

    protected void Post(string body)
    {
        // A stored configuration may name test addresses, which must not outlive the setting that brought it.
        if (!PublisherKit.Current.HasCollectionServer || URL is not { } url)
            throw new MSdkException("No collection server is set.");

        var reply = new HttpRequest
        {
            RequestType = HttpMethod.Post,
            URL = url,
            JsonBody = body,
            Timeout = TimeSpan.FromSeconds(60),
            HttpVersion = AnalyticConfigs.Instance.mCoreAnalyticTestHttpV2
                ? HttpVersion.Version20
                : HttpVersion.Version11,
        }.InvokeOrThrow();
        ValidateResponse(string.Concat(reply.Where(letter => !char.IsControl(letter))));
    }
}
