namespace Kivora.Engine;

/// <summary>
/// A window onto a larger <see cref="Content"/>, moved by dragging and by the wheel. It glides on after a flick and
/// springs back from beyond its ends, in real time.
/// </summary>
public sealed class ScrollView : Component, IPointerHandler
{
    private const float DragThreshold = 22;
    private const float Friction = 2.4f;
    private const float RestSpeed = 12;
    private const float WheelStep = 220;
    private const float LongestOverdrag = 260;

    // A press on a list that glides faster than this only stops it.
    private const float CatchSpeed = 350;

    // Shares per frame.
    private const float SpeedSmoothing = 0.4f;
    private const float SpringBack = 0.2f;
    private const float OvershootBraking = 0.4f;
    private const float WheelEasing = 0.25f;

    private Vector2 velocity;
    private Vector2 wheelLeft;
    private Vector2 grabbedAt;
    private Vector2 offsetWhenGrabbed;
    private Vector2? reported;

    /// <summary>A child of the view's node.</summary>
    public required Frame Content { get; init; }

    public bool Horizontal { get; init; }
    public bool Vertical { get; init; }

    public Frame Viewport => field ??= Node.Frame;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in the first frame and in each in which it changed.</summary>
    public EventList<Vector2> OnScrolled { get; } = new();

    public bool IsDragging { get; private set; }

    /// <summary>Neither held nor gliding, easing a wheel's turn, springing back or moved by a tween.</summary>
    public bool IsAtRest =>
        !IsDragging && velocity == Vector2.Zero && wheelLeft == Vector2.Zero && Gliding?.IsPlaying != true;

    /// <summary>How fast a drag would fling the list if it were let go now, in its units a second.</summary>
    public float FlingSpeed => IsDragging ? velocity.Length() : 0;

    /// <summary>The tween of <see cref="WidgetTweens.GlideTo"/>, which a press on the view catches, as a finger would.</summary>
    internal Tween? Gliding { get; set; }

    /// <summary>From 0 at the content's left and bottom to 1 at its right and top. Setting it stops a glide.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (offset, range) = (Offset, Range);
            return new(range.X > 0 ? offset.X / range.X : 0, range.Y > 0 ? 1 - offset.Y / range.Y : 1);
        }
        set
        {
            Content.Node.Get<LayoutGroup>()?.Refresh();
            Stop();
            Offset = Clamped(new Vector2(value.X, 1 - value.Y) * Range);
        }
    }

    public float HorizontalPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Vector2 Range => Vector2.Max(Content.Size * Content.Node.Scale - Viewport.Size, Vector2.Zero) * Axes;

    // How much of the content is hidden to the left and above.
    private Vector2 Offset
    {
        get
        {
            var (view, content, node) = (Viewport.Rect, Content.Rect, Content.Node);
            var topLeft = node.LocalPosition + new Vector2(content.Min.X, content.Max.Y) * node.Scale;
            return new Vector2(view.Min.X - topLeft.X, topLeft.Y - view.Max.Y) * Axes;
        }
        set => Content.Node.LocalPosition += (value - Offset) * Axes * new Vector2(-1, 1);
    }

    // The pointer in the directions of the offset.
    private Vector2 Finger => Node.ToLocal(Pointer.WorldPosition) * new Vector2(-1, 1) * Axes;

    public void Stop() => (velocity, wheelLeft) = (Vector2.Zero, Vector2.Zero);

    protected override void OnAttach()
    {
        Image.RayTargetOn(Node);
        Node.GetOrAdd<RectClip>();
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        Stop();
    }

    protected internal override void OnUpdate()
    {
        var isTouched = Pointer.IsTouching && Pointer.Target?.IsWithin(Node) == true && CanvasGroup.LetsInteract(Node);
        if (isTouched && Pointer.TouchBegan)
            Gliding?.Kill();
        if (!isTouched)
        {
            IsDragging = false;
            TakeWheel();
            Glide();
        }
        else if (IsDragging)
            Follow();
        else if (Pointer.TouchBegan ? velocity.Length() > CatchSpeed : HasBecomeDrag())
            Grab();
        else
            Stop();
    }

    protected internal override void OnLateUpdate()
    {
        var position = NormalizedPosition;
        if (position == reported)
            return;
        reported = position;
        OnScrolled.Raise(position);
    }

    private bool HasBecomeDrag() => ((Pointer.Position - Pointer.PressPosition) * Axes).Length() > DragThreshold;

    private void Grab()
    {
        Pointer.Capture(Node);
        Stop();
        var inside = Clamped(Offset);
        var beyond = Vector2.Clamp(Offset - inside, new(1 - LongestOverdrag), new(LongestOverdrag - 1));
        offsetWhenGrabbed = inside + beyond / (Vector2.One - Vector2.Abs(beyond) / LongestOverdrag);

        // The movement that made it a drag counts, or a flick within one frame would do nothing.
        var before = Node.ToLocal(Camera.Main.ScreenToWorld(Pointer.Position - Pointer.Delta));
        grabbedAt = before * new Vector2(-1, 1) * Axes;
        IsDragging = true;
        Follow();
    }

    private void Follow()
    {
        var before = Offset;
        var wanted = offsetWhenGrabbed + Finger - grabbedAt;
        var beyond = wanted - Clamped(wanted);
        Offset = Clamped(wanted) + beyond / (Vector2.One + Vector2.Abs(beyond) / LongestOverdrag);
        velocity = Vector2.Lerp(velocity, (Offset - before) / Time.RealDelta, SpeedSmoothing);
    }

    private void TakeWheel()
    {
        if (Pointer.Wheel == 0 || !CanvasGroup.LetsInteract(Node))
            return;
        if (Picking.RayTargetAt(Camera.Main.ScreenToWorld(Pointer.WheelPosition))?.GetInParents<ScrollView>() != this)
            return;
        var direction = Vertical ? Vector2.UnitY : Vector2.UnitX;
        wheelLeft = Clamped(Offset + wheelLeft - direction * Pointer.Wheel * WheelStep) - Offset;
        velocity = Vector2.Zero;
    }

    private void Glide()
    {
        var offset = Offset;
        var beyond = offset - Clamped(offset);
        if (velocity.Length() < RestSpeed && wheelLeft.Length() < 0.1f && beyond.Length() < 0.5f)
        {
            Stop();
            if (beyond.Length() > 0.01f)
                Offset = offset - beyond;
            return;
        }
        velocity *= beyond == Vector2.Zero ? MathF.Exp(-Friction * Time.RealDelta) : 1 - OvershootBraking;
        Offset = offset + velocity * Time.RealDelta + wheelLeft * WheelEasing - beyond * SpringBack;
        wheelLeft *= 1 - WheelEasing;
    }

    private Vector2 Clamped(Vector2 offset) => Vector2.Clamp(offset, Vector2.Zero, Range);
}
