namespace Brask.LevelKeyboard;

/// <summary>A keycap that a puller lifts off the board, and that drops back onto it when asked.</summary>
public sealed class Keycap : Detectable
{
    /// <summary>How far a lifted keycap rises, out of the way of the board.</summary>
    public const float LiftHeight = 8;
    public const float LiftTime = 0.5f;
    public const float DropTime = 0.4f;

    /// <summary>World y of the keycap on the board.</summary>
    public float _yPosition;

    private ESound _moveSound;
    private ESound _dropSound;

    public EventList OnLanded { get; } = new();

    public override void Detect()
    {
        _moveSound = ESound.Named("keyboard_step6");
        _moveSound.Play();
        Node.MoveTo(new Vector2(Node.Position.X, _yPosition + LiftHeight), LiftTime, Ease.Linear);
        base.Detect();
    }

    public void Drop() =>
        Node.MoveTo(new Vector2(Node.Position.X, _yPosition), DropTime, Ease.Linear)
            .Then(() =>
            {
                Feedback.Vibrate(50);
                Log.Info("Vibrato");
                _dropSound = ESound.Named("keyboard_step10");
                _dropSound.Play();
                OnLanded.Raise();
            });

    protected override void OnCreate()
    {
        base.OnCreate();
        _yPosition = Node.Position.Y;
    }
}
