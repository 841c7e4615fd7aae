namespace Brindle.HandBag;

/// <summary>The three events by which a bag tool tells its step of a press, of every drag frame and of the release.</summary>
public sealed class ToolEvents
{
    public EventList OnStartStep { get; } = new();
    public EventList OnDoingStep { get; } = new();
    public EventList OnEndStep { get; } = new();

    /// <summary>Adds each given action to its event.</summary>
    public void Add(Action? onStartStep, Action? onDoingStep, Action? onEndStep)
    {
        if (onStartStep is not null)
            OnStartStep.Add(onStartStep);
        if (onDoingStep is not null)
            OnDoingStep.Add(onDoingStep);
        if (onEndStep is not null)
            OnEndStep.Add(onEndStep);
    }

    /// <summary>Drops what the steps added, so that the tool reports nothing any more.</summary>
    public void RemoveAll()
    {
        OnStartStep.RemoveAll();
        OnDoingStep.RemoveAll();
        OnEndStep.RemoveAll();
    }
}
