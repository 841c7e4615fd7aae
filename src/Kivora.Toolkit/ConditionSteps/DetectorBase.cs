/*
 * Filters trigger contacts by tag and passes an entering match first to its own listeners, then to
 * the detectable on the other node, if there is one.
 */
namespace Kivora.Toolkit;

/// <summary>Reports the colliders with a tag that its own touches.</summary>
public abstract class DetectorBase<TFamily> : Component
    where TFamily : ConditionStepBase<TFamily>
{
    public string _tag = "";

    protected DetectableBase<TFamily>? _detectable;

    public EventList _onTriggerEnter { get; } = new();
    public EventList _onTriggerExit { get; } = new();

    public void SetTag(string tag) => _tag = tag;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Matches(other))
            return;
        _onTriggerEnter.Raise();
        // Becomes null when the matched node has no detectable, and keeps its value after the
        // exit.
        _detectable = other.Node.Get<DetectableBase<TFamily>>();
        _detectable?.InvokeTransformDetected(Node);
        _detectable?.OnDetected.Raise();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Matches(other))
            _onTriggerExit.Raise();
    }

    /// <summary>
    /// Until a tag is set, nothing matches.
    /// </summary>
    private bool Matches(Collider other) => _tag != "" && other.Tag == _tag;
}
