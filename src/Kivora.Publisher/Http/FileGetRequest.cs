/*
 * Streams a URL into a ".part" file beside the destination on a pool thread, and renames it only
 * once the whole body has been written. Progress is shared with readers on other threads through a
 * volatile field.
 */
namespace Merido.MeridoCore.Scripts.Utils.MActions;

/// <summary>Downloads in the background. It ends <c>Done</c> either way; a failure leaves the destination untouched.</summary>
public sealed class FileGetRequest(string url, string destination) : StartAction
{
    private volatile int progress;

    /// <summary>From 0 to 100.</summary>
    public int Progress => progress;

    public override void Invoke() =>
        PublisherKit.Current.Work.RunOnPool(() =>
        {
            Attempt(Download);
            // Set after a failure too, so 100 means finished, not that the file arrived.
            progress = 100;
            MarkDone();
        });

    private void Download()
    {
        var partial = destination + ".part";
        try
        {
            using var message = new HttpRequestMessage(HttpMethod.Get, url);
            using (var file = File.Create(partial))
                WebAccess.Instance.Send(
                    message,
                    Timeout.InfiniteTimeSpan,
                    (response, cancel) => Copy(response, file, cancel)
                );
            // The inner using has closed the file by now, so the move does not meet an open
            // handle.
            File.Move(partial, destination, overwrite: true);
        }
        finally
        {
            // After a successful move nothing is left here, and File.Delete accepts a missing
            // file.
            File.Delete(partial);
        }
    }

    private async Task<long> Copy(HttpResponseMessage response, FileStream file, CancellationToken cancel)
    {
        var content = response.EnsureSuccessStatusCode().Content;
        var body = await content.ReadAsStreamAsync(cancel);
        var buffer = new byte[64 * 1024];
        while (await body.ReadAsync(buffer, cancel) is > 0 and var count)
        {
            await file.WriteAsync(buffer.AsMemory(0, count), cancel);
            // With 300 of 1200 bytes written this gives 25. Without a declared length progress
            // stays 0 until the end.
            if (content.Headers.ContentLength is > 0 and var total)
                progress = (int)(100 * file.Position / total);
        }
        // The data is forced to disk before the rename, so the final name is not given to contents
        // still in a cache.
        file.Flush(flushToDisk: true);
        return file.Position;
    }
}
