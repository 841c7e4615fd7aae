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

    /// <summary>The journal's lines. Anything that this class would not have written makes the whole file unreadable.</summary>
    /// <exception cref="InvalidDataException">A line is not a JSON object, or there are more than it keeps.</exception>
    private static string[] Split(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length > Capacity)
            throw new InvalidDataException($"it has {lines.Length} lines, and a journal keeps {Capacity}");
        for (var i = 0; i < lines.Length; i++)
        {
            if (!IsObject(lines[i]))
                throw new InvalidDataException($"line {i + 1} is not a JSON object");
        }
        return lines;
    }

    private static bool IsObject(string line)
    {
        try
        {
            return JsonNode.Parse(line) is JsonObject;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
