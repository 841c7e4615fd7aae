using System.Net;
using System.Text;

namespace Merido.MeridoCore.Scripts.Utils.MActions;

/// <summary>One exchange with a server. <see cref="Invoke"/> blocks, so it belongs on a background thread.</summary>
public sealed class HttpRequest : StartAction, IStartAction<string>
{
    public required HttpMethod RequestType { get; init; }
    public required string URL { get; init; }
    public IReadOnlyDictionary<string, string>? Headers { get; init; }
    public string? JsonBody { get; init; }
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(100);
    public Version HttpVersion { get; init; } = System.Net.HttpVersion.Version11;

    /// <summary>The body of a successful response.</summary>
    public string? Result { get; private set; }

    public override void Invoke()
    {
        if (Attempt(Exchange))
            MarkDone();
    }

    public string? InvokeAndGet()
    {
        Invoke();
        return Result;
    }

    /// <summary>The response's text; a failure or an empty response throws.</summary>
    internal string InvokeOrThrow() =>
        InvokeAndGet() is { Length: > 0 } reply
            ? reply
            : throw Exception ?? new MSdkException($"{URL} sent an empty reply.");

    private void Exchange()
    {
        using var message = new HttpRequestMessage(RequestType, URL) { Version = HttpVersion };
        if (!string.IsNullOrWhiteSpace(JsonBody))
            message.Content = new StringContent(JsonBody, Encoding.UTF8, "application/json");
        foreach (var (name, value) in Headers ?? new Dictionary<string, string>())
            message.Headers.Add(name, value);

        Result = WebAccess.Instance.Send(
            message,
            Timeout,
            async (response, cancel) =>
            {
                await response.Content.LoadIntoBufferAsync(WebAccess.MaxReplyBytes, cancel);
                var body = await response.Content.ReadAsStringAsync(cancel);
                return response.IsSuccessStatusCode
                    ? body
                    : throw new HttpRequestException($"{response.StatusCode}{body}", null, response.StatusCode);
            }
        );
    }
}
