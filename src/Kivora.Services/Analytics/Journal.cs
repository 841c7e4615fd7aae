using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kivora.Services;

/// <summary>The latest events, one JSON object to a line. It is kept only while the player agrees to it.</summary>
public sealed class Journal(string path, ConsentRecord consent)
{
    public const string FileName = "journal.jsonl";
    public const int Capacity = 1000;

    private bool _unsaved;

    /// <summary>The oldest first.</summary>
    public IReadOnlyCollection<string> Lines => Kept;

    private Queue<string> Kept => field ??= new(AtomicFile.Read(path, Split) ?? []);

    public void Add(string service, string? user, string name, ReadOnlySpan<EventParameter> parameters)
    {
        if (consent.Answer != true)
            return;
        var values = new JsonObject();
        foreach (var (key, value) in parameters)
            values[key] = JsonSerializer.SerializeToNode(value);
        var line = new JsonObject
        {
            ["time"] = $"{Time.Now:yyyy-MM-dd HH:mm:ss}",
            ["service"] = service,
            ["user"] = user,
            ["event"] = name,
            ["values"] = values,
        };
        Kept.Enqueue(line.ToJsonString());
        while (Kept.Count > Capacity)
            Kept.Dequeue();
        _unsaved = true;
    }

    /// <summary>Forgets every event, in the file too.</summary>
    public void Clear()
    {
        _unsaved |= Kept.Count > 0;
        Kept.Clear();
        Save();
    }

    /// <summary>Writes the file if anything changed.</summary>
    public void Save()
    {
        if (_unsaved)
            AtomicFile.TryWrite(path, string.Concat(Kept.Select(line => line + '\n')));
        _unsaved = false;
    }

    private static string[] Split(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
