using Kivora.KorrinCommon;

namespace Kivora.HeadWashingLevel;

/// <summary>
/// The dryer is held on the hair until it is dry: the hair flutters in the air, puffs up once it is dry, and the dryer
/// is put away at the release after that.
/// </summary>
public sealed class DryHair : MiniStepBase, IMeasuredWork
{
    public const string Idle = "idle",
        Move = "move",
        ChangeMove = "change_move";

    public required HairDryer _hairDryer;
    public float _maxProgress = 2;
    public float _inscreaseProgressAmount = 0.01f;
    public required Skeleton _skeletonAnimation;

    /// <summary>The damp look of the hair, which fades as it dries.</summary>
    public SpriteRenderer? dampHair;
    private float _currentProgress;
    private bool _isHairMoving;
    private bool isPicked;

    /// <summary>From 0 to 1, how dry the hair is.</summary>
    public float Share => MathF.Min(1, _currentProgress / _maxProgress);

    public float WorkDone => Share;

    /// <summary>The hair, which the dryer is held on.</summary>
    public Node WorkedOn => _skeletonAnimation.Node;

    public override void InitStep() => base.InitStep();

    public override void StartStep() => base.StartStep();

    public override void EndStep() => base.EndStep();

    public override void SubcribeEventDrag()
    {
        _hairDryer.SetCallbackWithAction(Picked, null, Released);
        _hairDryer.SetCallbackDone(Drying);
        _hairDryer.SetCallbackNotDry(NotDrying);
    }

    private void Picked()
    {
        isPicked = true;
        VibrationManager.Instance.VibrateLoop(100, 100);
    }

    private void Drying()
    {
        if (_currentProgress < _maxProgress)
        {
            _currentProgress += _inscreaseProgressAmount;
            dampHair?.Alpha = 1 - Share;
            if (!_isHairMoving)
                _skeletonAnimation.SetAnimation(Move, loop: true);
            _isHairMoving = true;
        }
        if (_currentProgress >= _maxProgress && !isInteractionDone)
        {
            _skeletonAnimation.SetAnimation(ChangeMove);
            isInteractionDone = true;
        }
    }

    private void NotDrying()
    {
        var wasMoving = _isHairMoving;
        _isHairMoving = false;
        if (!isInteractionDone && wasMoving)
            _skeletonAnimation.SetAnimation(Idle);
    }

    private void Released()
    {
        if (!isPicked)
            return;
        isPicked = false;
        _isHairMoving = false;
        Feedback.StopVibrate();
        if (_currentProgress >= _maxProgress)
        {
            HairTools.Finish(_hairDryer);
            _hairDryer.SetCallbackNotDry(null);
            EndStep();
            return;
        }
        _skeletonAnimation.SetAnimation(Idle);
        _hairDryer.Refuse();
    }
}
