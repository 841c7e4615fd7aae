/*
 * Sends the request on the kit's background pool and checks on it once per step, so the thread
 * that steps the sequence is not held up. Each step until the end yields null.
 */
namespace Merido.MeridoCore.Scripts.Utils.Sequences;

/// <summary>A web request as a sequence, whose last value is the response's text.</summary>
public sealed class HttpSequence(
    HttpMethod method,
    string url,
    string? body = null,
    Dictionary<string, string>? headers = null
) : Sequence<string?>
{
    public HttpMethod RequestType { get; } = method;
    public string URL { get; } = url;
    public string? JsonBody { get; } = body;
    /// <summary>
    /// The caller's dictionary is used itself, not a copy, so later changes to it show here.
    /// </summary>
    public Dictionary<string, string> Headers { get; } = headers ?? [];

    protected override IEnumerator<string?> EnumeratorT()
    {
        var request = new HttpRequest
        {
            RequestType = RequestType,
            URL = URL,
            JsonBody = JsonBody,
            Headers = Headers,
        };
        PublisherKit.Current.Work.RunOnPool(request.Invoke);
        while (!request.Done)
        {
            // Only the message is carried over, not the original exception's type or stack.
            if (request.Exception is { } failure)
                throw new SequenceException(failure.Message);
            yield return null;
        }
        yield return request.Result;
    }
}
