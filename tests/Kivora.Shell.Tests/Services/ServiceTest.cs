using System.Text.Json.Nodes;
using Kivora.Services;

namespace Kivora.Shell.Tests;

/// <summary>A shell test that reads the journal and the trace log.</summary>
public abstract class ServiceTest : ShellTest
{
    protected static Preferences Preferences => Platform.Current.Preferences;
    protected static List<JsonNode> Entered =>
        [.. Platform.Current.Journal.Lines.Select(line => JsonNode.Parse(line)!)];
    protected static List<string> Events => [.. Entered.Select(entry => $"{entry["event"]}")];

    protected static List<string> Values(string eventName, string parameter) =>
        [.. Entered.Where(entry => $"{entry["event"]}" == eventName).Select(entry => $"{entry["values"]![parameter]}")];

    protected void WriteSettings(string json) => File.WriteAllText(Folder.File(Settings.FileName), json);

    /// <summary>The log lines with a prefix that an action writes, without the prefix.</summary>
    protected List<string> Traces(string prefix, Action action)
    {
        List<string> lines = [];
        Game.Logged += Take;
        action();
        Game.Logged -= Take;
        return lines;

        void Take(LogLevel level, string line)
        {
            if (line.StartsWith(prefix, StringComparison.Ordinal))
                lines.Add(line[prefix.Length..]);
        }
    }
}
