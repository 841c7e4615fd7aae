namespace Kivora.KorrinDrag;

/// <summary>An interface image as a tool. A press starts a loop that moves it under the pointer every frame.</summary>
public abstract class DragAndDropUI : DraggableObject
{
    public bool canHoverUI = true;

    protected bool isDragging;

    private int holds;

    /// <summary>The picture; the node's own unless the layout names another.</summary>
    public Image model
    {
        get => field ??= Node.Require<Image>();
        set;
    }

    public Image Model => model;

    /// <summary>A tool that cannot be dragged takes no presses either.</summary>
    public bool CanDrag
    {
        get;
        set
        {
            field = value;
            if (IsAttached)
                Node.Get<Image>()?.IsRayTarget = value;
        }
    } = true;

    public override bool IsHeld => isDragging && !_isBacktoOrigin;

    protected override bool IsDragActive => CanDrag;

    private bool IsAttached { get; set; }

    public virtual void OnPointerDown()
    {
        if (!CanDrag)
            return;
        Enlarge();
        CalculateOffset();
        (_isAlreadyReset, isDragging) = (false, true);
        Hold().Forget();
        onBeginDrag.Raise();
    }

    public virtual void OnHold()
    {
        if (!canHoverUI && IsPointerOverUIObject())
        {
            OnPointerUp();
            return;
        }
        onDrag.Raise();
        FollowPointer();
        CheckCollider();
    }

    /// <summary>A locked tool raises no end event, but it does let go of the pointer.</summary>
    public virtual void OnPointerUp()
    {
        // One that a step has both stopped and locked is the step's to pose.
        if (CanDrag || isDragging)
            BackToOriginScale();
        isDragging = false;
        if (CanDrag)
            onEndDrag.Raise();
    }

    public virtual void OnReleaseDrag() { }

    /// <summary>Unlike the other tools, it keeps the listeners of <see cref="DraggableObject.onDone"/>.</summary>
    public override void RemoveAllEvent()
    {
        isDragging = false;
        base.RemoveAllEvent();
    }

    public override void SetActiveDrag(bool canDrag) => CanDrag = canDrag;

    public override void SetModel(Sprite sprite) => model.Sprite = sprite;

    public override Node GetModel() => model.Node;

    public override void ForceStopDrag() => isDragging = false;

    protected override void OnAttach() => (IsAttached, CanDrag) = (true, CanDrag);

    protected override void OnEnable() => isDragging = true;

    protected override void OnDisable() => isDragging = false;

    private async Task Hold()
    {
        for (var hold = ++holds; isDragging && hold == holds; )
        {
            OnHold();
            // Waits resume later in the frame of the press, but never in the frame in which they began.
            await WaitFrames();
        }
    }
}
