namespace Kivora.Toolkit;

/// <summary>A collider that a detector can find, and that may count as a condition.</summary>
public abstract class DetectableBase<TFamily> : Component
    where TFamily : ConditionStepBase<TFamily>
{
    public bool _autoDisableWhenDetected = true;

    /// <summary>Counts once: counting also switches the collider off.</summary>
    public bool _countAsCondition;

    public EventList OnDetected { get; } = new();

    public Collider _collider2d => field ??= Node.Require<Collider>();

    public virtual void Detect()
    {
        if (_autoDisableWhenDetected)
            _collider2d.Enabled = false;
        if (!_countAsCondition)
            return;
        ConditionCounter<TFamily>.Count();
        _collider2d.Enabled = false;
    }

    /// <summary>Tells which detector found it, just before <see cref="OnDetected"/>.</summary>
    public virtual void InvokeTransformDetected(Node detector) { }

    protected override void OnCreate() => OnDetected.Add(Detect);
}
