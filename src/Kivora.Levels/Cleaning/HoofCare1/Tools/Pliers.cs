namespace Brindle.HorseShoe;

/// <summary>
/// The pliers. Carried to the stone, they take hold of it, open, grip and pull it out, and fade away with it.
/// </summary>
public sealed class Pliers : Component, ITool, IPressHandler, IDragHandler, IReleaseHandler
{
    /// <summary>Where the jaws close on the stone, as the hoof lies on its stand.</summary>
    public static readonly Vector2 GripPosition = new(1.57f, 0.41f);

    /// <summary>
    /// How far the pliers draw the stone out of the sole as they fade, so that the pull is seen: out over the rim and
    /// down, clear of the lantern that hangs above.
    /// </summary>
    public static readonly Vector2 DrawOut = new(0.7f, -0.45f);

    /// <summary>How long the pliers carry the stone out before they fade with it.</summary>
    public const float CarryTime = 1.1f;

    public required DotObject _dot2Object;
    public required SpriteRenderer _pliersSprite;
    public required Collider _polygonCollider2D;
    public Vector2 _initPosition;

    /// <summary>Shut, with the stone in their jaws.</summary>
    public required Sprite _sprite1;

    /// <summary>Open round the stone.</summary>
    public required Sprite _sprite2;

    /// <summary>Locked: the pliers no longer follow the finger.</summary>
    public bool _isDragging;
    public bool _isPlaySound;
    public bool _isEndStep;

    private bool isPressed;
    private bool isPulling;
    private Tween? flight;

    private bool IsFlyingHome => flight is { IsActive: true, IsComplete: false };

    public EventList OnEndStep { get; } = new();

    bool ITool.IsHeld => isPressed && !_isDragging && IsRunning;

    /// <summary>Held, or at work on the stone.</summary>
    public bool IsBusy => isPressed || isPulling || _isEndStep;

    public void OnTriggerPliers()
    {
        // Flying home over the stone is no grip.
        if (isPulling || IsFlyingHome)
            return;
        isPulling = true;
        StartRoutine(Pull());
    }

    public void OnPointerPress()
    {
        isPressed = true;
        // Caught as they slide in, they stay in the hand.
        Node.KillTweens();
        if (!Feedback.IsPointerOverUI)
            ESound.llk_Pickup_Ice_Cream.Play();
    }

    public void OnPointerDrag()
    {
        if (!isPressed || Feedback.IsPointerOverUI || _isDragging)
            return;
        Node.Position3 = new(Pointer.WorldPosition, DragObject.Depth);
        if (_isPlaySound)
            return;
        _isPlaySound = true;
        ESound.step4_sound_HorseShoe.Loop();
    }

    /// <summary>
    /// Also over the interface, so that the snipping never loops on under the HUD. While they pull, the pliers stay on
    /// the stone.
    /// </summary>
    public void OnPointerRelease()
    {
        if (!isPressed)
            return;
        isPressed = false;
        ESound.step4_sound_HorseShoe.Stop();
        _isPlaySound = false;
        if (_isEndStep || isPulling)
            return;
        // Let go away from the stone, they fly home with the miss sound; a pause puts them back at once.
        if (Refusal.IsInPlay)
            flight = Node.FlyHome(new(_initPosition, 0));
        else
            Node.LocalPosition3 = new(_initPosition, 0);
    }

    protected override void OnCreate() => this.WatchPause(() => ESound.step4_sound_HorseShoe.Stop());

    protected override void OnStart() => _dot2Object.OnTriggerPliers.Add(this, OnTriggerPliers);

    // Real time, so that the pull finishes behind a pause as it would on a phone; it ends with the pliers.
    private IEnumerable<Wait> Pull()
    {
        _polygonCollider2D.Enabled = false;
        _isDragging = true;
        Node.LocalPosition3 = new(GripPosition, 0);
        yield return Wait.RealSeconds(0.1f);
        ESound.drop_cat.Play();
        _pliersSprite.Sprite = _sprite2;
        Feedback.Vibrate(150);
        yield return Wait.RealSeconds(0.2f);
        _pliersSprite.Sprite = _sprite1;
        _dot2Object.Node.Active = false;
        _isDragging = true;
        Node.MoveBy(DrawOut, CarryTime, Ease.OutQuad);
        // The stone stays in sight in the jaws as they carry it off, long enough for a glance, and fades with them.
        yield return Wait.RealSeconds(CarryTime);
        _isEndStep = true;
        _pliersSprite.FadeTo(0, 0.6f);
        OnEndStep.Raise();
        _isPlaySound = false;
        ESound.step4_sound_HorseShoe.Stop();
    }
}
