namespace Kivora.Veltor.TeaMaker;

/// <summary>The bowl of roasted leaves. It stays where it is put down.</summary>
public sealed class Step4Bowl : DragToPosition
{
    public override void OnPointerRelease()
    {
        if (!Node.IsLive)
            return;
        OnEndDrag.Raise();
        _isDragging = false;
    }
}
