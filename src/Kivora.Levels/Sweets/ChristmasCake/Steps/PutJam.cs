namespace Kivora.ChristmasCakeLevel;

/// <summary>The spoon of jam is carried over the cake, spreads its jam in a clip, and goes back to its dish.</summary>
public sealed class PutJam : ClipStep
{
    private const float SettleTime = 0.2f;

    public required Jam _jam;

    /// <summary>The clip that spreads the jam.</summary>
    public required string _animationName;

    /// <summary>Where the spoon is handed to the clip.</summary>
    public required Node _tfSpoonJam;

    /// <summary>The jam in the dish, away while the spoon is.</summary>
    public required Node _goJam;

    public bool IsInteractionDone => isInteractionDone;

    public override void SubcribeEventDrag()
    {
        _animationEvent.OnPlaySoundEvent.Add(() => ESound.ChristmasCake_Put_in_Jam.Play());
        _animationEvent.OnEndEvent.Add(Return);
        _jam.SetCallbackWithAction(endDrag: PutBack);
        _jam.SetCallbackDone(Spread);
    }

    private void PutBack()
    {
        if (!isInteractionDone)
            _jam.Refuse();
    }

    private void Spread()
    {
        if (isInteractionDone)
            return;
        _jam.ForceStopDrag();
        _jam.SetActiveDrag(false);
        isInteractionDone = true;
        _jam.Node.MoveTo(_tfSpoonJam, SettleTime)
            .Then(() =>
            {
                _jam.Node.Hide();
                _goJam.Hide();
                _animation.Play(_animationName);
            });
    }

    private void Return()
    {
        _jam.Node.Show();
        _jam.ResetPosition(() =>
        {
            _goJam.Show();
            EndStep();
        });
    }
}
