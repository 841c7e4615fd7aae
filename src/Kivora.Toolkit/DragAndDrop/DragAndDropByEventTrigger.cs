namespace Kivora.KorrinDrag;

/// <summary>An image tool that takes presses through an <see cref="EventTrigger"/>, and can slide in and out sideways.</summary>
public class DragAndDropByEventTrigger : DragAndDropUI
{
    public float moveTime = 0.2f;
    public float delayTime = 0.5f;

    /// <summary>Viewport points: where it is parked, where it slides in to, and where it slides out to.</summary>
    public Vector2 initPosition,
        startPosition,
        endPosition;
    public bool autoInitEvent = true;

    public EventTrigger eventTrigger
    {
        get => field ??= Node.GetOrAdd<EventTrigger>();
        set;
    }

    /// <summary>Makes the tool take presses. Calling it again changes nothing.</summary>
    public void InitEvent()
    {
        if (!eventTrigger.Entries.Contains((EventTriggerType.PointerDown, OnPointerDown, false)))
        {
            AddEvent(EventTriggerType.PointerDown, OnPointerDown);
            AddEvent(EventTriggerType.PointerUp, OnPointerUp);
        }
        isDragging = false;
    }

    public void AddEvent(EventTriggerType eventType, Action action) =>
        eventTrigger.Entries.Add((eventType, action, false));

    /// <summary>Removes the entries that the layout bound to an action; those added at run time stay.</summary>
    public virtual void RemoveEvent(EventTriggerType eventType, Action action) =>
        eventTrigger.Entries.RemoveAll(entry => entry == (eventType, action, true));

    /// <summary>Afterwards the tool takes no presses until <see cref="InitEvent"/>.</summary>
    public override void RemoveAllEvent()
    {
        base.RemoveAllEvent();
        onDone.RemoveAll();
        eventTrigger.Entries.Clear();
    }

    public override void OnReleaseDrag() => OnPointerUp();

    public void InitPosition() => Node.Position3 = new(Camera.Main.ViewportToWorld(initPosition), 0);

    public void StartPosition(Action? onComplete = null) => SlideTo(startPosition, onComplete);

    public void EndPosition(Action? onComplete = null) =>
        AfterRealTime(delayTime, () => SlideTo(endPosition, onComplete));

    protected override void OnStart()
    {
        if (autoInitEvent)
            InitEvent();
    }

    private void SlideTo(Vector2 viewportPoint, Action? onComplete) =>
        Node.MoveXTo(Camera.Main.ViewportToWorld(viewportPoint).X, moveTime).Then(onComplete);
}
