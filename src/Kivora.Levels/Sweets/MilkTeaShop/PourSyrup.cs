using Kivora.KorrinCommon;

namespace Kivora.MilkTeaLevel;

/// <summary>One dose of syrup per drag of the bottle, as many as the order asks for.</summary>
public sealed class PourSyrup : MiniStepBase
{
    private const float SettleTime = 0.2f;

    public required CustomerOrder _customerOrder;
    public required SyrupBottle _syrupBottle;

    /// <summary>One clip per dose: "PourSyrup_1", "PourSyrup_2" and so on.</summary>
    public required ClipPlayer _animation;
    public required Node _tfMoveTo;
    public int _maxSyrup;
    public int _currentSyrup;

    public AnimationEvent _animationEvent => _animation.Node.Require<AnimationEvent>();

    public override void StartStep()
    {
        _maxSyrup = _customerOrder.GetSyrupOrder().Quantity;
        base.StartStep();
    }

    public override void EndStep()
    {
        _animationEvent.OnPlaySoundEvent.RemoveAll();
        _animationEvent.OnEndEvent.RemoveAll();
        base.EndStep();
    }

    public override void SubcribeEventDrag()
    {
        base.SubcribeEventDrag();
        _animationEvent.OnPlaySoundEvent.Add(() => ESound.MilkTea_Syrup_Drop.Play());
        _animationEvent.OnEndEvent.Add(Poured);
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
        _syrupBottle
            .Node.MoveTo(_tfMoveTo, SettleTime)
            .Then(() =>
            {
                _syrupBottle.Node.Hide();
                _animation.Play($"PourSyrup_{++_currentSyrup}");
            });
    }

    private void Poured()
    {
        var isLast = _currentSyrup >= _maxSyrup;
        _syrupBottle.Node.Show();
        _syrupBottle.BackToOriginScale();
        // After the last dose the bottle goes home for good: a bottle that could still be picked would cost a heart.
        _syrupBottle.ResetPosition(isActiveDrag: !isLast);
        if (isLast)
            EndStep();
    }
}
