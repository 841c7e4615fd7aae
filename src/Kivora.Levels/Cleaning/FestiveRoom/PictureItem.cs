using Kivora.EasterCleanLevel;

namespace Kivora;

/// <summary>
/// A crooked picture that the finger turns: a stroke over its top one way, or under it the other way, swings it round
/// its nail. Let go within a few degrees of level, it snaps straight and clicks.
/// </summary>
public sealed class PictureItem : Step1SortingItem, IPressHandler, IReleaseHandler
{
    /// <summary>How near level, in degrees either way, a picture that is let go counts as straight.</summary>
    public const float LevelWithin = 5;

    /// <summary>Degrees it turns in each frame that the finger moves.</summary>
    public float force = 0.6f;
    public Particles? effect;

    /// <summary>Less than this, in world units, the finger moved over it: a tap, answered by a nudge round the nail.</summary>
    public const float TapTravel = 0.15f;

    /// <summary>How far the nudge swings it towards level, in degrees.</summary>
    public const float NudgeAngle = 8;

    private float travelled;

    private Vector3 touchPosition;
    private Vector3 lastPosition;
    private Vector3 direction;
    private bool isDragging;
    private bool isEffecting;
    private bool _isDone;
    private Collider? _boxCollider2D;

    public bool IsDone => _isDone;

    /// <summary>Its tilt as a signed angle in (-180, 180].</summary>
    public float Tilt
    {
        get
        {
            var angle = Node.LocalAngle % 360;
            if (angle > 180)
                angle -= 360;
            else if (angle <= -180)
                angle += 360;
            return angle;
        }
    }

    /// <summary>Whether a picture at this angle, in degrees, counts as level.</summary>
    public static bool IsLevel(float signedAngle) => MathF.Abs(signedAngle) <= LevelWithin;

    protected override void OnStart() => _boxCollider2D = Node.Get<Collider>();

    void IPressHandler.OnPointerPress()
    {
        if (_isDone || Feedback.IsPointerOverUI)
            return;
        isDragging = true;
        travelled = 0;
        Tween.KillAll(Node);
        touchPosition = new(draggable.GetMouseWorldPos(), 0);
    }

    protected override void OnBeginDrag() => (_conditionStep as EasterCleanStep1Sort)?.PlayPickUpSound();

    protected override void OnEndDrag() { }

    protected override void OnUpdate()
    {
        if (!isDragging)
            return;
        lastPosition = touchPosition;
        touchPosition = new(draggable.GetMouseWorldPos(), 0);
        var moved = touchPosition - lastPosition;
        travelled += moved.Length();
        direction = moved.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(moved);
        if (touchPosition.Y >= Node.Position.Y)
            direction.X = -direction.X;
        if (Node.Position.X >= touchPosition.X)
            direction.Y = -direction.Y;
        if (!isEffecting && direction != Vector3.Zero)
        {
            isEffecting = true;
            ESound.picture_move.Play();
            effect?.Play();
        }
        else if (isEffecting && direction == Vector3.Zero)
            StopEffect();
        Node.LocalAngle += force * (direction.X + direction.Y);
    }

    void IReleaseHandler.OnPointerRelease()
    {
        if (_isDone || !isDragging)
            return;
        isDragging = false;
        StopEffect();
        if (!IsLevel(Tilt))
        {
            if (travelled < TapTravel)
            {
                // Heard as well as seen: a tap alone does not turn it.
                ESound.Miss.Play();
                Nudge();
                OnTapped.Raise();
            }
            return;
        }
        _isDone = true;
        // The short way round: 357 degrees is three short of level.
        Node.LocalAngle = Tilt;
        Node.LocalRotateTo(0, 0.2f)
            .Then(() =>
            {
                ESound.click_volumn_boost.Play();
                Feedback.Vibrate(100);
                _boxCollider2D?.Enabled = false;
                OnPosition = true;
                _conditionStep!.DoneObjectCount++;
                OnDone.Raise();
            });
    }

    /// <summary>Raised by a tap that leaves it crooked: it is turned by a stroke, not a tap.</summary>
    public EventList OnTapped { get; } = new();

    /// <summary>Swings a little towards level and back, so that a tap shows it turns round its nail.</summary>
    private void Nudge()
    {
        var tilt = Node.LocalAngle;
        Node.LocalRotateTo(tilt - MathF.Sign(Tilt) * NudgeAngle, 0.15f).Then(() => Node.LocalRotateTo(tilt, 0.25f));
    }

    private void StopEffect()
    {
        isEffecting = false;
        effect?.Stop();
        ESound.picture_move.Stop();
    }
}
