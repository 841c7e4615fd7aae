namespace Brindle.HorseShoe;

/// <summary>The bandage roll: carried onto the hoof, it wraps it.</summary>
public sealed class BandageDrag : Component, ITool, IPressHandler, IDragHandler, IReleaseHandler
{
    public const string TargetTag = "HorseShoe/Bandage";
    public const float Depth = 1;

    /// <summary>As it lies wrapped on the hoof.</summary>
    public required SpriteRenderer _bandageSprite;

    /// <summary>The roll in the hand.</summary>
    public required SpriteRenderer _bandageSpriteDrag;
    public Vector2 _initTransform;

    /// <summary>Locked: applied, it is carried no more.</summary>
    public bool _isDragging;

    private bool isPressed;
    private Tween? flight;

    public EventList OnEndStep7 { get; } = new();

    bool ITool.IsHeld => isPressed && !_isDragging && IsRunning;

    public void OnPointerPress()
    {
        isPressed = true;
        // Caught as it slides in, it stays in the hand.
        if (!_isDragging)
            Node.KillTweens();
        if (!Feedback.IsPointerOverUI)
            ESound.llk_Pickup_Ice_Cream.Play();
    }

    public void OnPointerDrag()
    {
        if (!isPressed || Feedback.IsPointerOverUI || _isDragging)
            return;
        Node.Position3 = new(Pointer.WorldPosition, Depth);
    }

    /// <summary>Also over the interface, so that the roll never stays where the HUD hides it.</summary>
    public void OnPointerRelease()
    {
        if (!isPressed)
            return;
        isPressed = false;
        var home = new Vector3(_initTransform, 0);
        // A roll let go away from the hoof flies home with the miss sound, so that the refusal shows.
        if (!_isDragging && Refusal.IsInPlay)
        {
            flight = Node.FlyHome(home);
            return;
        }
        ESound.drop_cat.Play();
        Node.LocalPosition3 = home;
    }

    protected override void OnStart() => _bandageSprite.FadeTo(0, 0);

    protected override void OnTriggerEnter(Collider other)
    {
        // Flying home over the hoof is no drop on it.
        if (other.Node.Tag != TargetTag || _isDragging || flight is { IsActive: true, IsComplete: false })
            return;
        _isDragging = true;
        _bandageSpriteDrag.FadeTo(0, 0.2f);
        ESound.step7_sound_HorseShoe.Play();
        _bandageSprite.FadeTo(1, 0.5f).Then(OnEndStep7.Raise);
    }
}
