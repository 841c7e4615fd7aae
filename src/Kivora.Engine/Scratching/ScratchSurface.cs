namespace Kivora.Engine;

/// <summary>
/// Lets the sprite on its node be rubbed away or painted back, and reports how far that has come. The
/// <see cref="SpriteRenderer"/> stays the picture: hide, fade, sort and swap it as any other.
/// </summary>
public sealed class ScratchSurface : Component, IPictureEffect
{
    private const float DoneByDefault = 0.9f;

    private ScratchMask? mask;
    private ScratchStencil? stencil;

    /// <summary>Whether all is erased or nothing is; null once a stroke has touched the picture.</summary>
    private bool? uniformlyErased = false;
    private Vector2? pointerTip;
    private Vector2? strokeTip;
    private bool inStroke;
    private bool pointerTouches;
    private bool strokeTouches;
    private bool pointerCleans;
    private bool strokeCleans;
    private bool isReporting;

    public SpriteRenderer Picture => Node.Require<SpriteRenderer>();

    /// <summary>A change re-arms <see cref="Completed"/>.</summary>
    public ScratchMode Mode
    {
        get;
        set
        {
            if (field != value)
                Rearm();
            field = value;
        }
    }

    /// <summary>For a layout: the picture is absent at first. Usually goes with <see cref="ScratchMode.Restore"/>.</summary>
    public bool StartsErased
    {
        init => (uniformlyErased, Progress) = (value, value ? 1 : 0);
    }

    /// <summary>While on, the surface follows the pressed pointer, also from the middle of a press.</summary>
    public bool InputEnabled
    {
        get;
        set
        {
            field = value;
            if (!value)
                LiftPointer();
        }
    }

    /// <summary>In world units, before <see cref="BrushScale"/>.</summary>
    public float BrushRadius { get; set; } = 0.5f;
    public Vector2 BrushScale { get; set; } = Vector2.One;

    /// <summary>From the pointer to the brush, in world units.</summary>
    public Vector2 BrushOffset { get; set; }

    /// <summary>The reporter's switch. While it is off, strokes neither change <see cref="Progress"/> nor report.</summary>
    public bool Measuring { get; set; } = true;

    /// <summary>The erased share of the picture's opaque pixels as last measured, in either mode.</summary>
    public float Progress { get; private set; }

    /// <summary>How much of the job is done by now, 0 to 1 in either mode, whether it is being measured or not.</summary>
    public float DoneShare => Mode == ScratchMode.Erase ? ErasedShare : 1 - ErasedShare;

    /// <summary>Whether a brush is on the picture's opaque pixels.</summary>
    public bool IsScratching => pointerTouches || strokeTouches;

    /// <summary>Whether a brush on the picture is taking some of it away (or painting it back) right now.</summary>
    public bool IsCleaning => pointerCleans || strokeCleans;

    /// <summary>
    /// The share of the job at which the surface counts as done, 0.9 unless set. A picture of patches apart wants
    /// it higher, so that a patch nobody has rubbed is not wiped with the rest.
    /// </summary>
    public float DoneAt { get; set; } = DoneByDefault;

    /// <summary>Whether a brush has been on the picture since the last reset or change of mode.</summary>
    public bool HasBeenScratched { get; private set; }

    public bool IsCompleted { get; private set; }

    /// <summary>Raised with <see cref="Progress"/> in every frame of rubbing, changed or not, and by a fill or clear.</summary>
    public EventList<float> ProgressReported { get; } = new();

    /// <summary>
    /// Raised once, after the report that takes a scratched surface to 0.9, or to 0.1 when restoring. One that nobody
    /// has scratched does not complete, so setting it up is safe in any order.
    /// </summary>
    public EventList<float> Completed { get; } = new();

    /// <summary>What a sprite of its own size is drawn through, in one pass, also while this is disabled.</summary>
    internal ScratchStencil? Stencil =>
        uniformlyErased is not false && Mask() is { } grid ? stencil ??= new(grid) : null;

    // Only a sliced or tiled picture needs a layer.
    bool IPictureEffect.IsActive => uniformlyErased is null && Picture.IsResized;
    bool IPictureEffect.HidesPicture => uniformlyErased is true;

    private float ErasedShare => uniformlyErased is { } erased ? (erased ? 1 : 0) : Mask()?.ErasedShare ?? 0;

    private bool IsAtGoal => Mode == ScratchMode.Erase ? Progress >= DoneAt : Progress <= 1 - DoneAt;

    /// <summary>Erases everything at once: the progress is 1.</summary>
    public void Fill() => Reset(erased: true);

    /// <summary>Makes the picture whole at once: the progress is 0.</summary>
    public void Clear() => Reset(erased: false);

    /// <summary>Does the rest of the job at once: fills when erasing, clears when restoring.</summary>
    public void Finish() => Reset(erased: Mode == ScratchMode.Erase);

    /// <summary>Measures now, also while <see cref="Measuring"/> is off, and reports.</summary>
    public void UpdateProgress()
    {
        Progress = ErasedShare;
        if (isReporting)
            return;
        isReporting = true;
        ProgressReported.Raise(Progress);
        if (HasBeenScratched && !IsCompleted && IsAtGoal)
        {
            IsCompleted = true;
            Completed.Raise(Progress);
        }
        isReporting = false;
    }

    /// <summary>From now on each <see cref="ScratchAt"/> is joined to the one before.</summary>
    public void BeginStroke() => (inStroke, strokeTip) = (true, null);

    /// <summary>Puts the brush on a world point, without <see cref="BrushOffset"/> and whatever the input switch says.</summary>
    public void ScratchAt(Vector2 point)
    {
        var (touches, cleans) = Sweep(strokeTip ?? point, point);
        if (inStroke)
            (strokeTip, strokeTouches, strokeCleans) = (point, touches, cleans);
        if (touches && Measuring)
            UpdateProgress();
    }

    public void EndStroke() => (inStroke, strokeTip, strokeTouches, strokeCleans) = (false, null, false, false);

    /// <summary>Moves on whenever what is left to rub may have changed: a stroke, a reset, or a new picture.</summary>
    public int Changes => mask?.Version ?? -1;

    /// <summary>World points that still need rubbing, about one for each square of the given size.</summary>
    public List<Vector2> RemainingPoints(float spacing = 0.3f)
    {
        if (Mask() is not { } grid)
            return [];
        var toWorld = GridToLocal(grid) * Node.WorldMatrix;
        var cell = MathF.Sqrt(MathF.Abs(toWorld.GetDeterminant()));
        var block = (int)Math.Clamp(spacing / MathF.Max(cell, 1e-6f), 1, grid.Width + grid.Height);
        return [.. grid.Unfinished(Mode, block).Select(point => Vector2.Transform(point, toWorld))];
    }

    bool IPictureEffect.Describe(ref Look look)
    {
        // A surface makes its one mask on first need, and counts every change to it.
        look.Add(mask?.Version ?? -1);
        look.Add(
            uniformlyErased switch
            {
                null => 0,
                false => 1,
                true => 2,
            }
        );
        return true;
    }

    bool IPictureEffect.TellsChangedPart => true;

    Rect? IPictureEffect.TakeChangedPart()
    {
        if (mask?.TakeChanged() is not var (first, last))
            return null;
        // The grid is stretched smoothly, so a cell colours the pixels as far as the middle of each neighbour.
        var part = new Rect(first - Vector2.One, last + Vector2.One);
        return part.Transformed(GridToLocal(mask));
    }

    void IPictureEffect.DrawOver(DrawContext context, Rect bounds)
    {
        if (Mask() is { } grid)
            (stencil ??= new(grid)).Cut(context.Canvas, GridToLocal(grid));
    }

    protected internal override void OnUpdate()
    {
        if (!InputEnabled || !(Pointer.IsPressed || Pointer.WentDown || Pointer.WentUp))
        {
            LiftPointer();
            return;
        }
        var tip = Pointer.WorldPosition + BrushOffset;
        (pointerTouches, pointerCleans) = Sweep(Pointer.WentDown ? tip : pointerTip ?? tip, tip);
        pointerTip = tip;
        if (pointerTouches && Measuring)
            UpdateProgress();
    }

    protected override void OnDisable()
    {
        LiftPointer();
        EndStroke();
    }

    protected override void OnDestroy() => stencil?.Dispose();

    private void LiftPointer() => (pointerTip, pointerTouches, pointerCleans) = (null, false, false);

    private void Rearm() => (IsCompleted, HasBeenScratched) = (false, false);

    private void Reset(bool erased)
    {
        (uniformlyErased, Progress) = (erased, erased ? 1 : 0);
        mask?.Reset(erased);
        // All gone or all there, the picture is drawn whole or not at all: what was kept of it is no more use.
        stencil?.Forget();
        if (!IsAtGoal)
            Rearm();
        if (Measuring)
            UpdateProgress();
    }

    // Made on first need: a level has many surfaces, and loading it should not wait for their grids.
    private ScratchMask? Mask()
    {
        if (Picture.Sprite is not { } sprite)
            return null;
        if (mask is null)
            (mask = new(sprite)).Reset(uniformlyErased is true);
        else if (mask.Picture != sprite)
            mask.Weigh(sprite);
        return mask;
    }

    private Matrix3x2 GridToLocal(ScratchMask grid)
    {
        var picture = Picture;
        var bounds = picture.LocalBounds.GetValueOrDefault();
        return Matrix3x2.CreateTranslation(-grid.Size / 2)
            * Matrix3x2.CreateScale(
                bounds.Size / grid.Size * new Vector2(picture.FlipX ? -1 : 1, picture.FlipY ? -1 : 1)
            )
            * Matrix3x2.CreateTranslation(bounds.Center);
    }

    /// <summary>Answers whether the brush is on the picture, and whether it changed any of it.</summary>
    private (bool Touches, bool Changes) Sweep(Vector2 from, Vector2 to)
    {
        var radii = Vector2.Abs(BrushScale * BrushRadius);
        if (radii.X * radii.Y == 0 || Mask() is not { } grid)
            return (false, false);
        var version = grid.Version;
        var gridToBrush = GridToLocal(grid) * Node.WorldMatrix * Matrix3x2.CreateScale(Vector2.One / radii);
        var touches = grid.Sweep(from / radii, to / radii, gridToBrush, Mode);
        if (grid.Version != version)
            uniformlyErased = null;
        HasBeenScratched |= touches;
        return (touches, grid.Version != version);
    }
}
