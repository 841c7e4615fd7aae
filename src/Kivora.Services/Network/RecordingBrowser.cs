namespace Kivora.Services;

/// <summary>The browser of a game without a window: it only remembers what it was asked to show.</summary>
public sealed class RecordingBrowser : IBrowser
{
    private readonly List<string> _opened = [];

    public IReadOnlyList<string> Opened => _opened;

    public void Open(string address) => _opened.Add(address);
}
