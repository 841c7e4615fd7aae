namespace Kivora.Veltor.TeaMaker;

/// <summary>The box's lid, which counts as placed at the start of its snap.</summary>
public sealed class Step5Cover : DragToPosition
{
    public override void SnapToPosition(Action? callback)
    {
        callback?.Invoke();
        base.SnapToPosition(null);
    }
}
