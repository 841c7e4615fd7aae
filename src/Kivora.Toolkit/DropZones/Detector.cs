namespace Kivora.LevelReriva;

/// <summary>Reports the marked colliders that its own touches.</summary>
public class Detector : Component
{
    public EventList _onTriggerEnter { get; } = new();
    public EventList _onTriggerExit { get; } = new();

    /// <summary>Follows the last enter or exit, so it is false after leaving one of two overlapping zones.</summary>
    public bool CanDetected { get; set; }

    /// <summary>The marker that was last entered or left.</summary>
    public Detectable? _detectable { get; private set; }

    public void RegisterTriggerEnter(Action listener) => _onTriggerEnter.Add(listener);

    public void UnregisterTriggerEnter(Action listener) => _onTriggerEnter.Remove(listener);

    public void RegisterTriggerExit(Action listener) => _onTriggerExit.Add(listener);

    public void UnregisterTriggerExit(Action listener) => _onTriggerExit.Remove(listener);

    protected override void OnTriggerEnter(Collider other) => Report(other, isInside: true, _onTriggerEnter);

    protected override void OnTriggerExit(Collider other) => Report(other, isInside: false, _onTriggerExit);

    private void Report(Collider other, bool isInside, EventList news)
    {
        if (other.Node.Get<Detectable>() is not { } marker)
            return;
        (_detectable, CanDetected) = (marker, isInside);
        news.Raise();
    }
}
