using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Kivora.Publisher.Tests;

/// <summary>A real HTTP server on a bare socket, so that it can also misbehave.</summary>
public sealed class LoopbackServer : IDisposable
{
    public const string BatchPath = "/batch/event-log-v2";
    public const string SinglePath = "/event-log-v2";
    public const string ConfigPath = "/kapigateway/abtestingservice/sdk-request/get-config";

    private readonly TcpListener listener;
    private readonly ConcurrentQueue<Request> requests = new();
    private readonly ManualResetEventSlim open = new(true);

    /// <param name="address">127.0.0.1 unless another loopback address is given, such as 127.0.0.2 for another host.</param>
    public LoopbackServer(IPAddress? address = null)
    {
        listener = new(address ?? IPAddress.Loopback, 0);
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(Accept);
    }

    public string Url { get; }

    /// <summary>The body of the configuration reply.</summary>
    public string Config { get; set; } = "{}";

    /// <summary>Raw bytes to answer everything with, in place of a good reply.</summary>
    public string? Misbehaviour { get; set; }

    public static string Response(int status, string body, string headers = "") =>
        $"HTTP/1.1 {status} X\r\n{headers}Connection: close\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}";

    /// <summary>Requests are still read, but not answered until <see cref="Resume"/>.</summary>
    public void Hang() => open.Reset();

    public void Resume() => open.Set();

    /// <summary>Every request, whatever its path.</summary>
    public IReadOnlyCollection<Request> All => requests;

    public List<Request> Received(string path) => [.. requests.Where(request => request.Path == path)];

    /// <summary>The data of every message that has come in a batch.</summary>
    public List<JsonNode> Messages(string path = BatchPath) =>
        [.. Received(path).SelectMany(request => request.Payloads).Select(DataOf)];

    public static JsonNode DataOf(JsonNode payload) => JsonNode.Parse((string)payload["data"]!)!;

    public void Dispose()
    {
        listener.Stop();
        Resume();
    }

    private async Task Accept()
    {
        while (true)
        {
            var client = await listener.AcceptTcpClientAsync();
            _ = Task.Factory.StartNew(() => Serve(client), TaskCreationOptions.LongRunning);
        }
    }

    private void Serve(TcpClient client)
    {
        using var connection = client;
        using var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
        var path = reader.ReadLine()!.Split(' ')[1];
        var headers = new Dictionary<string, string>();
        while (reader.ReadLine()?.Split(": ", 2) is [var name, var value])
            headers[name] = value;
        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            reader.ReadBlock(body);
        requests.Enqueue(new(path, headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body))));

        open.Wait();
        var reply = path switch
        {
            ConfigPath => Config,
            _ when path.Contains("batch") => """{"successCount":1,"failCount":0,"errors":[]}""",
            _ => "Request processed successfully.\n",
        };
        client.GetStream().Write(Encoding.UTF8.GetBytes(Misbehaviour ?? Response(200, reply)));
    }

    public sealed record Request(string Path, Dictionary<string, string> Headers, string Body)
    {
        public JsonNode Json => JsonNode.Parse(Body)!;

        public IEnumerable<JsonNode> Payloads => Json.AsArray().Select(text => JsonNode.Parse((string)text!)!);
    }
}
