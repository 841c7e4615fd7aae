using Kivora.Toolkit;

namespace Kivora.KorrinDrag;

/// <summary>A tool that steps attach their handlers to, and that reports the targets it touches while it is dragged.</summary>
public abstract class DraggableObject : Component, ITool, IGripped
{
    /// <summary>The part that must touch a target. Without one the tool never raises <see cref="onDone"/>.</summary>
    public Collider? detectCollider2D;

    /// <summary>The layers that count as targets.</summary>
    public LayerMask contactFilter;

    /// <summary>Free for level code; the toolkit neither sets nor reads it.</summary>
    public bool IsDone;

    private readonly List<Collider> touching = [];
    public float scaleWhenDrag = 1.1f;
    public float resetTime = 0.2f;

    /// <summary>Keeps the point at which it was grabbed; otherwise its pivot jumps under the pointer.</summary>
    public bool isOffsetWithMouse;

    protected readonly List<Collider> results = [];
    protected Vector3 initResetPosition;
    protected Vector2 mousePosition;
    protected Vector2 offset;
    protected bool _isBacktoOrigin = true;

    /// <summary>At most one return starts per pick.</summary>
    protected bool _isAlreadyReset;

    private bool? isActiveOnArrival;

    /// <summary>Raised on every drag frame in which the tool touches a target.</summary>
    public EventList onDone { get; } = new();
    public EventList onBeginDrag { get; } = new();
    public EventList onDrag { get; } = new();
    public EventList onEndDrag { get; } = new();

    public Collider? DetectCollider2D => detectCollider2D;

    /// <summary>What the last overlap test found.</summary>
    public List<Collider> Results => results;
    public Vector3 InitResetPosition => initResetPosition;

    /// <summary>From the pointer to where the held tool stands, also before its first drag frame.</summary>
    public Vector2 FromPointer =>
        isOffsetWithMouse ? (IsHeld ? offset : Node.Position - Pointer.WorldPosition) : default;

    /// <summary>
    /// From the pointer to the brush of a tool that rubs where it stands: its working end as it lies now, however the
    /// tool has turned or grown while held, or else a point at a fixed offset from its pivot.
    /// </summary>
    public Vector2 BrushFromPointer(Vector2 fromPivot) =>
        FromPointer + (ToolLayout.TipChild(Node) is { } tip ? tip.Position - Node.Position : fromPivot);

    public abstract bool IsHeld { get; }

    /// <summary>From the pointer to where the held tool stands; a layout may move it, as a tool held by its working end.</summary>
    Vector2 IGripped.Grip
    {
        get => offset;
        set => offset = value;
    }

    protected abstract bool IsDragActive { get; }

    /// <summary>Whether a press on it now would pick it up.</summary>
    public bool TakesDragsNow => IsDragActive;

    // A return that starts during another must not take that one's lock for the state to restore.
    private bool IsDragActiveAtRest => isActiveOnArrival ?? IsDragActive;

    /// <summary>Makes the present position the one to return to.</summary>
    public virtual void SetInitPosition() => initResetPosition = Node.Position3;

    public virtual void SetCallbackWithAction(Action? beginDrag = null, Action? drag = null, Action? endDrag = null)
    {
        // Wrapped, so that RemoveEvent does not find them.
        Listen(Wrap(beginDrag), Wrap(drag), Wrap(endDrag));

        static Action? Wrap(Action? action) => action is null ? null : () => action();
    }

    /// <summary>Adds listeners that <see cref="RemoveEvent"/> can remove again.</summary>
    public virtual void SetCallbackWithListener(
        Action? beginDrag = null,
        Action? drag = null,
        Action? endDrag = null
    ) => Listen(beginDrag, drag, endDrag);

    public void SetCallbackDone(Action callback) => onDone.Add(callback);

    public void RemoveEvent(params ReadOnlySpan<Action> actions)
    {
        foreach (var action in actions)
        {
            onBeginDrag.Remove(action);
            onDrag.Remove(action);
            onEndDrag.Remove(action);
        }
    }

    /// <summary>Shrinks the tool back and removes the listeners that were added at run time.</summary>
    public virtual void RemoveAllEvent()
    {
        BackToOriginScale();
        onBeginDrag.RemoveAll();
        onDrag.RemoveAll();
        onEndDrag.RemoveAll();
    }

    public abstract void SetActiveDrag(bool canDrag);

    public virtual void ResetPosition(Action? callback = null) => Return(IsDragActiveAtRest, resetTime, callback);

    public virtual void ResetPosition(float duration, Action? callback = null) =>
        Return(IsDragActiveAtRest, duration, callback);

    public virtual void ResetPosition(bool isActiveDrag, Action? callback = null) =>
        Return(isActiveDrag, resetTime, callback);

    public virtual void ResetPosition(bool isActiveDrag, float duration, Action? callback = null) =>
        Return(isActiveDrag, duration, callback);

    /// <summary>
    /// Sends the tool home after a drop that is not taken, draggable again, with the miss sound when the player let it
    /// go; not when a pause let go of it.
    /// </summary>
    public void Refuse()
    {
        // A tool let go over its target was taken, even where its step sends it home for the next use.
        var isTaken = detectCollider2D?.Overlap(touching, contactFilter) > 0;
        if (!isTaken && Refusal.IsInPlay)
            ESound.Miss.Play();
        ResetPosition(isActiveDrag: true);
    }

    public abstract void SetModel(Sprite sprite);

    public abstract Node GetModel();

    public abstract void ForceStopDrag();

    public virtual void CheckCollider()
    {
        if (detectCollider2D?.Overlap(results, contactFilter) > 0)
            onDone.Raise();
    }

    public virtual void CalculateOffset() =>
        offset = isOffsetWithMouse ? Node.Position - (mousePosition = Pointer.WorldPosition) : default;

    public bool IsPointerOverUIObject() => Pointer.IsOverUI;

    public void ChangeContactFilterLayer(LayerMask layerMask) => contactFilter = layerMask;

    public void BackToOriginScale()
    {
        if (!_isBacktoOrigin)
            Node.Scale3 /= scaleWhenDrag;
        _isBacktoOrigin = true;
    }

    /// <summary>A tool that is still enlarged from its last pick does not grow again.</summary>
    protected void Enlarge()
    {
        if (_isBacktoOrigin)
            Node.Scale3 *= scaleWhenDrag;
        _isBacktoOrigin = false;
    }

    protected void FollowPointer() => Node.Position3 = new((mousePosition = Pointer.WorldPosition) + offset, 0);

    private void Listen(Action? beginDrag, Action? drag, Action? endDrag)
    {
        if (beginDrag is not null)
            onBeginDrag.Add(beginDrag);
        if (drag is not null)
            onDrag.Add(drag);
        if (endDrag is not null)
            onEndDrag.Add(endDrag);
    }

    private void Return(bool isActiveDrag, float duration, Action? callback)
    {
        if (_isAlreadyReset)
            return;
        (_isAlreadyReset, isActiveOnArrival) = (true, isActiveDrag);
        Node.Get<PressKeeper>()?.SendHome();
        SetActiveDrag(false);
        Node.MoveTo(initResetPosition, duration).Then(Arrive).OnKill(() => isActiveOnArrival = null);

        void Arrive()
        {
            isActiveOnArrival = null;
            SetActiveDrag(isActiveDrag);
            callback?.Invoke();
        }
    }
}
