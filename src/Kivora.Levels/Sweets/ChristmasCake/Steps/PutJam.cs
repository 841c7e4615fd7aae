using Kivora.KorrinCommon;

namespace Kivora.ChristmasCakeLevel;

/// <summary>The spoon of jam is carried over the cake, spreads its jam in a clip, and goes back to its dish.</summary>
public sealed class PutJam : MiniStepBase
{
    private const float SettleTime = 0.2f;

    public required Jam _jam;

    /// <summary>Holds <see cref="_animationName"/>; its relay reports the sound's moment and the end.</summary>
    public required ClipPlayer _animation;
    public required string _animationName;

    /// <summary>Where the spoon is handed to the clip.</summary>
    public required Node _tfSpoonJam;

    /// <summary>The jam in the dish, away while the spoon is.</summary>
    public required Node _goJam;

    public AnimationEvent _animationEvent => _animation.Node.Require<AnimationEvent>();

    public bool IsInteractionDone => isInteractionDone;

    public override void EndStep()
    {
        _animationEvent.OnPlaySoundEvent.RemoveAll();
        _animationEvent.OnEndEvent.RemoveAll();
        base.EndStep();
    }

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
            _jam.ResetPosition(isActiveDrag: true);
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
