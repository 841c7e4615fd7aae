namespace Kivora.KorrinDrag;

/// <summary>A sprite that is dragged by its own collider.</summary>
public class DragAndDropByCollider : DraggableObject, IPressHandler, IDragHandler, IReleaseHandler
{
    public bool canHoverUIOnBeginDrag;
    public bool canHoverUIOnDrag;
    public bool canHoverUIOnEndDrag = true;

    /// <summary>Attaches the tool's own behaviour at its start, after the handlers that steps add when the level starts.</summary>
    public bool autoInitEvent = true;

    /// <summary>The drag has been stopped: each further frame of this press raises the end event instead.</summary>
    protected bool isStop;

    /// <summary>The picture; the node's own unless the layout names another.</summary>
    public SpriteRenderer model
    {
        get => field ??= Node.GetInChildren<SpriteRenderer>(includeInactive: true) ?? Node.Require<SpriteRenderer>();
        set;
    }

    /// <summary>The collider that takes the press. While it is enabled the tool can be dragged.</summary>
    public Collider selfCollider2D
    {
        get => field ??= Node.Require<Collider>();
        set;
    }

    public SpriteRenderer Model => model;
    public Collider SelfCollider2D => selfCollider2D;

    public override bool IsHeld => Pointer.Target == Node && !isStop && !_isBacktoOrigin;

    protected override bool IsDragActive => selfCollider2D.Enabled;

    public void InitCallback() => SetCallbackWithAction(OnBeginDrag, OnDrag, OnEndDrag);

    public virtual void OnPointerPress()
    {
        if (!canHoverUIOnBeginDrag && IsPointerOverUIObject())
            return;
        isStop = false;
        onBeginDrag.Raise();
        _isAlreadyReset = false;
    }

    public virtual void OnPointerDrag()
    {
        isStop |= !canHoverUIOnDrag && IsPointerOverUIObject();
        if (isStop)
            OnPointerRelease();
        else
            onDrag.Raise();
    }

    public virtual void OnPointerRelease()
    {
        if (canHoverUIOnEndDrag || !IsPointerOverUIObject())
            onEndDrag.Raise();
    }

    public virtual void OnBeginDrag()
    {
        Enlarge();
        CalculateOffset();
    }

    public virtual void OnDrag()
    {
        FollowPointer();
        CheckCollider();
    }

    public virtual void OnEndDrag() => BackToOriginScale();

    public override void RemoveAllEvent()
    {
        base.RemoveAllEvent();
        onDone.RemoveAll();
    }

    public override void SetActiveDrag(bool canDrag) => selfCollider2D.Enabled = canDrag;

    public override void SetModel(Sprite sprite) => model.Sprite = sprite;

    public override Node GetModel() => model.Node;

    public override void ForceStopDrag() => isStop = true;

    protected override void OnStart()
    {
        if (autoInitEvent)
            InitCallback();
    }
}
