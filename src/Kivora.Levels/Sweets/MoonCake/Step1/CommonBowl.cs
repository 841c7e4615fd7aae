/*
 * Lets a carried bowl pour into the mixing bowl only in its turn. Picking it up compares its order
 * with the level's shared counter and either arms it or reports a mistake. Touching the mixing
 * bowl while armed passes the ingredient to MainBow, which advances the counter, and then starts
 * the pour. When the liquid has faded, the bowl deactivates itself and raises DoneAction, which
 * Spoon awaits for the flour.
 */
using Kivora.LevelUtilities;

namespace Kivora.RureDoreLevel.Step1;

/// <summary>A bowl of oil, sugar or flour. Brought to the mixing bowl in its turn, it pours itself out.</summary>
public sealed class CommonBowl : LevelObject<ObjectType>
{
    private const float PourTilt = 30;

    /// <summary>Raised when the bowl has poured everything.</summary>
    public EventList DoneAction { get; } = new();

    public required SpriteRenderer _insideLiquid;

    /// <summary>The poured stream, hidden until the bowl pours.</summary>
    public required SpriteRenderer _outsideLiquid;

    /// <summary>
    /// The turn in which this bowl may be used, matched against CurrentToolOrder; picking it up at
    /// another count is reported as wrong.
    /// </summary>
    public int _order;

    private Draggable _draggable => field ??= Node.Require<Draggable>();
    private bool _canInteractable;

    public override void SetActive(bool isActive) => Node.Active = isActive;

    public override void SetInteractable(bool canInteractable) => _draggable.SetInteractable(canInteractable);

    public void PlayPourAnimation(Vector3 mainBowPos)
    {
        Feedback.Vibrate(500);
        SetInteractable(false);
        // Disarms the bowl at once, so a second contact during the pour cannot add the ingredient
        // again.
        _canInteractable = false;
        (Type == ObjectType.FlourBow ? ESound.RureDore_AddFlour : ESound.RureDore_Pour).Play();
        Node.Position3 = mainBowPos + Vector3.One;
        Node.Angle = PourTilt;
        _outsideLiquid.Node.Show();
        _insideLiquid
            .FadeTo(0, 2)
            .Then(() =>
            {
                SetActive(false);
                DoneAction.Raise();
            });
    }

    protected override void OnEnable()
    {
        _draggable.OnPickUp += OnPick;
        _draggable.OnDrop += OnDrop;
    }

    protected override void OnDisable()
    {
        _draggable.OnPickUp -= OnPick;
        _draggable.OnDrop -= OnDrop;
    }

    protected override void OnDestroy()
    {
        Feedback.StopVibrate();
        ESound.RureDore_AddFlour.Stop();
        ESound.RureDore_Pour.Stop();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_canInteractable && other.Node.Get<MainBow>() is { } mainBow)
        {
            mainBow.AddIngredient(Type);
            PlayPourAnimation(mainBow.Node.Position3);
        }
    }

    private void OnPick()
    {
        Feedback.Vibrate();
        if (_order != RureDoreLevelController.CurrentToolOrder)
        {
            HeartHandler.Instance.Wrong();
            return;
        }
        _canInteractable = true;
        HeartHandler.Instance.Correct();
    }

    private void OnDrop()
    {
        // Once the bowl has poured, the counter has moved past its order and this is skipped;
        // PlayPourAnimation has already disarmed it.
        if (_order == RureDoreLevelController.CurrentToolOrder)
            _canInteractable = false;
    }
}
