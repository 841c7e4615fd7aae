namespace Kivora;

/// <summary>Knows whether the brush carries paint, and lets it paint only then: a dry brush on the headphones is wrong.</summary>
public sealed class CheckPain : Component
{
    public required ScratchSurface _scratchCard;

    private bool _isPain;

    public bool IsPain => _isPain;

    /// <summary>Raised when a dry brush is put to the headphones.</summary>
    public EventList OnWrong { get; } = new();

    public void OnCollisionColor(bool value) => _isPain = value;

    public void CheckPaint()
    {
        if (_isPain)
        {
            Log.Info(" Correct ");
            _scratchCard.Enabled = true;
            return;
        }
        HeartHandler.Instance.Wrong();
        Feedback.Vibrate(50);
        Log.Info(" Wrong ");
        OnWrong.Raise();
    }
}
