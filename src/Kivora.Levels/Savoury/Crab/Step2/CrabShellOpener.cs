using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step2;

/// <summary>The shell opener. Its tip works only while it is held, and it tilts into the shell as it pries.</summary>
public sealed class CrabShellOpener : LevelObject<ObjectType>
{
    public const float HeldAngle = 130;
    public const float PryingAngle = 110;
    private const float RestAngle = 180;

    public required CrabShellOpenerHead _head;

    private Draggable _draggable => field ??= Node.Require<Draggable>();

    public override void SetInteractable(bool canInteractable) => _draggable.SetInteractable(canInteractable);

    public void PlayRemoveCrabShellAnimation()
    {
        _draggable.MarkUsed();
        _head.Node.Hide();
        SetInteractable(false);
        Feedback.Vibrate();
        Node.RotateTo(90, 0.5f).Then(() => LevelObjectAnimationHelper.FadeAway(this, null, 0.8f));
    }

    protected override void OnEnable()
    {
        _draggable.OnPickUp += OnPickUp;
        _draggable.OnDrop += OnDrop;
    }

    protected override void OnDisable()
    {
        _draggable.OnPickUp -= OnPickUp;
        _draggable.OnDrop -= OnDrop;
    }

    private void OnPickUp()
    {
        Node.LocalAngle = HeldAngle;
        Feedback.Vibrate();
        _head.Node.Show();
    }

    private void OnDrop()
    {
        // Let go on the shell, the prying done so far stays and the opener goes home quietly; let go elsewhere, it
        // flies home with the miss sound.
        if (_head.Touching is { IsRemoved: false, Progress: > 0 })
            _draggable.MarkUsed();
        _head.Node.Hide();
        Node.LocalAngle = RestAngle;
    }
}
