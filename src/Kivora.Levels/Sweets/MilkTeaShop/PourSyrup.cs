using Brask;
using Kivora.KorrinCommon;

namespace Kivora.MilkTeaLevel;

/// <summary>
/// The bottle is set by the shaker, and each press on its pump gives one dose of syrup, as many as the order asks for.
/// </summary>
public sealed class PourSyrup : MiniStepBase
{
    private const float SettleTime = 0.2f;

    public required CustomerOrder _customerOrder;
    public required SyrupBottle _syrupBottle;

    /// <summary>One clip per dose: "PourSyrup_1", "PourSyrup_2" and so on.</summary>
    public required ClipPlayer _animation;
    public required Node _tfMoveTo;

    /// <summary>The bottle as it stands by the shaker, whose pump takes the presses.</summary>
    public required Node _goModelSyrup;
    public required Interactable _pump;
    public int _maxSyrup;
    public int _currentSyrup;

    private bool isPumping;

    /// <summary>A press made while the last dose still fell, which pumps as soon as the head is up again.</summary>
    private bool isPressedAgain;

    public AnimationEvent _animationEvent => _animation.Node.Require<AnimationEvent>();

    /// <summary>The bottle stands by the shaker and a press on its pump would give a dose.</summary>
    public bool CanPump => StepState == StepState.Playing && _goModelSyrup.Active && !isPumping && !isPressedAgain;

    public override void InitStep()
    {
        base.InitStep();
        _goModelSyrup.Hide();
    }

    public override void StartStep()
    {
        _maxSyrup = _customerOrder.GetSyrupOrder().Quantity;
        base.StartStep();
    }

    public override void EndStep()
    {
        _animationEvent.OnPlaySoundEvent.RemoveAll();
        _animationEvent.OnEndEvent.RemoveAll();
        _pump._onMouseDown.RemoveAll();
        base.EndStep();
    }

    public override void SubcribeEventDrag()
    {
        base.SubcribeEventDrag();
        _animationEvent.OnPlaySoundEvent.Add(() => ESound.MilkTea_Syrup_Drop.Play());
        _animationEvent.OnEndEvent.Add(Pumped);
        _pump._onMouseDown.Add(Pump);
        _syrupBottle.SetCallbackWithAction(
            beginDrag: () => isInteractionDone = false,
            endDrag: () =>
            {
                if (!isInteractionDone)
                    _syrupBottle.Refuse();
            }
        );
        _syrupBottle.SetCallbackDone(SetBottleDown);
    }

    private void SetBottleDown()
    {
        if (isInteractionDone)
            return;
        isInteractionDone = true;
        _syrupBottle.SetActiveDrag(false);
        _syrupBottle.ForceStopDrag();
        _syrupBottle
            .Node.MoveTo(_tfMoveTo, SettleTime)
            .Then(() =>
            {
                _syrupBottle.Node.Hide();
                _goModelSyrup.Show();
            });
    }

    /// <summary>A dose counts as the pump is pressed, when the player sees it go down.</summary>
    private void Pump()
    {
        if (StepState != StepState.Playing || !_goModelSyrup.Active || _currentSyrup >= _maxSyrup)
            return;
        if (isPumping)
        {
            isPressedAgain = _currentSyrup < _maxSyrup;
            return;
        }
        isPumping = true;
        _animation.Play($"PourSyrup_{++_currentSyrup}");
    }

    private void Pumped()
    {
        isPumping = false;
        if (_currentSyrup < _maxSyrup)
        {
            if (isPressedAgain)
            {
                isPressedAgain = false;
                Pump();
            }
            return;
        }
        _goModelSyrup.Hide();
        _syrupBottle.Node.Show();
        _syrupBottle.BackToOriginScale();
        // Home at once and popping up there: flown home, it would cross in front of the ice.
        // After the last dose it stays there for good: a bottle that could still be picked would cost a heart.
        _syrupBottle.ResetPosition(isActiveDrag: false, duration: 0);
        _syrupBottle.Node.PopIn();
        EndStep();
    }
}
