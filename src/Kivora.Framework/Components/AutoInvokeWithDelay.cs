namespace Framework;

/// <summary>Raises an event a while after each time it is enabled, unless its node is deactivated first.</summary>
public sealed class AutoInvokeWithDelay : Component
{
    public float _delay;
    public bool _useRealtime;

    public EventList OnInvoke { get; } = new();

    public void DestroySelf() => Node.Destroy();

    protected override void OnEnable()
    {
        if (_useRealtime)
            this.InvokeDelayRealtime(_delay, OnInvoke.Raise);
        else
            this.InvokeDelay(_delay, OnInvoke.Raise);
    }
}
