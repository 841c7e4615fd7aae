/*
 * Passes press, drag and release on to the actions registered through SetCallback, and moves the
 * node with the pointer on drag frames that are neither over UI nor locked. Contact with a
 * collider tagged GlueTag latches _isCollision and swaps the sprite; the next unblocked drag frame
 * then gives the glue sound to _playSoundStep. EndStep locks the drag and fades the brush, yet a
 * later release is still raised.
 */
namespace Brindle.HandBag;

/// <summary>The glue brush: it paints only once it has been dipped in the glue, and then sounds its glue on the bag.</summary>
public sealed class Brush2Item : Component, ITool, IPressHandler, IDragHandler, IReleaseHandler
{
    public const string GlueTag = "HandBag/Glue";

    /// <summary>The name the bag's sound area knows the loaded brush by.</summary>
    public const string SoundName = "Brush2";

    public required SpriteRenderer _spriteBrush;
    public SpriteRenderer? _spriteBrush2;
    public required Sprite _brushAfter;
    public required ScratchSurface _scratchCard;
    public required PlaySoundStep _playSoundStep;
    public required Collider _polygonCollider2D;
    public Vector2 _inputOffset;
    public Vector2 _initPosition;

    /// <summary>
    /// True means locked, not being dragged: EndStep sets it, and from then on drag frames return
    /// early and IsHeld is false even with the finger down.
    /// </summary>
    public bool _isDrag;

    /// <summary>Set as the glue step ends; nothing reads it.</summary>
    public bool _isEndStep;
    private bool _isCollision;
    private bool _isSetSound;
    private bool isPressed;

    private readonly ToolEvents events = new();

    public EventList OnStartStep => events.OnStartStep;
    public EventList OnDoingStep => events.OnDoingStep;
    public EventList OnEndStep => events.OnEndStep;

    public bool IsCollision => _isCollision;

    public bool IsHeld => isPressed && !_isDrag;

    public void SetCallback(Action? onStartStep, Action? onDoingStep, Action? onEndStep) =>
        events.Add(onStartStep, onDoingStep, onEndStep);

    public void RemoveAllEvent() => events.RemoveAll();

    public void ResetPosition() => Node.LocalPosition = _initPosition;

    /// <summary>
    /// Switches the surface's input off; nothing in this class switches it on.
    /// </summary>
    public void SetInputEnabled() => _scratchCard.InputEnabled = false;

    public void SetInputOffset() => _scratchCard.BrushOffset = _inputOffset;

    public void SetEndStep() => _isEndStep = true;

    public void EndStep()
    {
        _isDrag = true;
        _polygonCollider2D.Enabled = false;
        _spriteBrush.FadeTo(0, 0.6f);
        _spriteBrush2?.FadeTo(0, 0.6f);
    }

    public void OnPointerPress()
    {
        isPressed = true;
        OnStartStep.Raise();
    }

    public void OnPointerDrag()
    {
        if (Feedback.IsPointerOverUI || _isDrag)
            return;
        Node.Position3 = new(Pointer.WorldPosition, -1);
        // Drag frames repeat, so _isSetSound lets this run once; it is not reset, even by a new
        // press.
        if (_isCollision && !_isSetSound)
        {
            _isSetSound = true;
            _playSoundStep.SetColliderName(SoundName);
            _playSoundStep.SetSound(ESound.Glue_Attach_HandBag);
            ESound.Glue_Attach_HandBag.Play();
        }
        OnDoingStep.Raise();
    }

    public void OnPointerRelease()
    {
        isPressed = false;
        OnEndStep.Raise();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // The first dip counts for good: _isCollision is not cleared, so later contacts change
        // nothing.
        if (other.Node.Tag != GlueTag || _isCollision)
            return;
        _isCollision = true;
        _spriteBrush.Sprite = _brushAfter;
    }

    protected override void OnDisable() => ESound.Glue_Attach_HandBag.Stop();
}
