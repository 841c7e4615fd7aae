/*
 * Sends one request through WebAccess and keeps the reply as text. Invoke runs Exchange under
 * Attempt and marks the action done only on success; InvokeAndGet and InvokeOrThrow build on it
 * and differ in how they report failure. The body is read in chunks under a size limit, then
 * decoded in the charset the server names.
 */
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

    /// <summary>A longer reply is refused, and is not read into memory.</summary>
    public int MaxReplyBytes { get; init; } = WebAccess.MaxReplyBytes;

    /// <summary>The body of a successful response.</summary>
    public string? Result { get; private set; }

    public override void Invoke()
    {
        if (Attempt(Exchange))
            MarkDone();
    }

    /// <summary>
    /// After a failed exchange this returns null on a fresh request, without throwing.
    /// </summary>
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
        // A blank body sends no content at all, and so no content type.
        if (!string.IsNullOrWhiteSpace(JsonBody))
            message.Content = new StringContent(JsonBody, Encoding.UTF8, "application/json");
        // These go to the request's own headers; .NET throws for a content header such as
        // Content-Type here.
        foreach (var (name, value) in Headers ?? new Dictionary<string, string>())
            message.Headers.Add(name, value);

        Result = WebAccess.Instance.Send(
            message,
            Timeout,
            async (response, cancel) =>
            {
                // The body is read before the status is checked, so that the exception for a
                // failed status can carry the server's explanation. The size limit therefore
                // covers error replies as well.
                var body = await ReadBounded(response.Content, cancel);
                return response.IsSuccessStatusCode
                    ? body
                    : throw new HttpRequestException($"{response.StatusCode}{body}", null, response.StatusCode);
            }
        );
    }

    /// <summary>The reply's text, read no further than <see cref="MaxReplyBytes"/>: a longer one is refused, in one line.</summary>
    private async Task<string> ReadBounded(HttpContent content, CancellationToken cancel)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel);
        using var kept = new MemoryStream();
        var chunk = new byte[16 << 10];
        for (int read; (read = await stream.ReadAsync(chunk, cancel)) > 0; )
        {
            // Checked before the chunk is stored, so the kept bytes stay within the limit. With a
            // limit of 100 and 90 kept, a chunk of 10 passes and one of 11 is refused.
            if (kept.Length + read > MaxReplyBytes)
            {
                var refusal = $"{URL} sent a reply larger than {PlainFile.Describe(MaxReplyBytes)}, which is refused";
                Log.Alert(refusal);
                throw new MSdkException(refusal);
            }
            kept.Write(chunk, 0, read);
        }
        var encoding = content.Headers.ContentType?.CharSet is { } name ? TryEncoding(name) : null;
        // GetBuffer avoids a copy but may be longer than the data, so the length is passed along;
        // otherwise trailing zero bytes would be decoded too.
        using var reader = new StreamReader(
            new MemoryStream(kept.GetBuffer(), 0, (int)kept.Length),
            encoding ?? Encoding.UTF8
        );
        return await reader.ReadToEndAsync(cancel);
    }

    private static Encoding? TryEncoding(string name)
    {
        try
        {
            // The header may quote the name, as in charset="utf-8", and GetEncoding does not
            // accept the quotes.
            return Encoding.GetEncoding(name.Trim('"'));
        }
        catch (ArgumentException)
        {
            // An unknown name is no failure: the caller falls back to UTF-8.
            return null;
        }
    }
}
