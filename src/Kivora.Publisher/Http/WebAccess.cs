using System.Net;

namespace Merido.MeridoCore.Scripts.Utils.MActions;

/// <summary>
/// The kit's one way out: a keep-alive client that talks only to verified https, or to http on this computer, and only
/// once the player has agreed to it.
/// </summary>
internal sealed class WebAccess : MSingleton<WebAccess>, IDisposable
{
    public const int MaxReplyBytes = 4 << 20;

    private readonly HttpClient httpClient = new(
        // A redirect could lead anywhere, so it counts as a failed request.
        new SocketsHttpHandler { AllowAutoRedirect = false, Proxy = new ProxyExceptLoopback() }
    )
    {
        Timeout = Timeout.InfiniteTimeSpan,
        DefaultRequestHeaders = { ConnectionClose = false, Connection = { "keep-alive" } },
    };

    /// <summary>Blocks until <paramref name="read"/> has dealt with the response, the time is up or the game quits.</summary>
    public T Send<T>(
        HttpRequestMessage message,
        TimeSpan timeout,
        Func<HttpResponseMessage, CancellationToken, Task<T>> read
    )
    {
        if (PublisherKit.Current.Consent != true)
            throw new MSdkException($"Refused to contact {message.RequestUri}: the player has not agreed to it.");
        if (message.RequestUri is not { } address || !ServerAddress.IsSecure(address))
            throw new MSdkException(
                $"Refused to contact {message.RequestUri}: it is neither https nor on this computer."
            );

        using var limit = CancellationTokenSource.CreateLinkedTokenSource(PublisherKit.Current.Work.Stopping);
        limit.CancelAfter(timeout);
        var cancel = limit.Token;
        return Task.Run(
                async () =>
                {
                    using var response = await httpClient.SendAsync(
                        message,
                        HttpCompletionOption.ResponseHeadersRead,
                        cancel
                    );
                    return await read(response, cancel);
                },
                cancel
            )
            .GetAwaiter()
            .GetResult();
    }

    public void Dispose() => httpClient.Dispose();

    /// <summary>Plain http is allowed only because it stays on this computer; a proxy would carry it off.</summary>
    private sealed class ProxyExceptLoopback : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => HttpClient.DefaultProxy.Credentials;
            set => HttpClient.DefaultProxy.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
