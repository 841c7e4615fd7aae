namespace Kivora.KorrinCommon;

/// <summary>A collider that is clicked when a press on it is released, wherever the pointer is by then.</summary>
public class Button2D : Component, IPressHandler, IReleaseHandler
{
    private Action? _callbackClick;

    public static bool IsClicking => Pointer.Target?.Get<Button2D>() is not null && Pointer.IsPressed;

    public Collider SelfCollider2D
    {
        get => field ??= Node.Require<Collider>();
        set;
    }

    /// <summary>Whether a click would do anything now: some step listens to it.</summary>
    public bool IsListenedTo => _callbackClick is not null;

    public virtual void AddClickEvent(Action callbackClick) => _callbackClick += callbackClick;

    public virtual void RemoveClickEvent(Action callbackClick) => _callbackClick -= callbackClick;

    // The press only has to be taken, so that its release comes here.
    public void OnPointerPress() { }

    public void OnPointerRelease() => _callbackClick?.Invoke();
}
