namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>The dough: filled in the blender, blended, tipped on the board and rolled flat; then every lid is shut.</summary>
public sealed class MakingCakeStep1 : Brask.ConditionStep
{
    private const float Away = 20;
    private const float FlyUp = 30;

    public required Node _goMakeDough;
    public required Node _goCuttingBoard;
    public required BlenderMachine _blender;
    public required CuttingBoardWithPowder _cuttingBoard;
    public required RollingPinDraggable _rollingPin;
    public required IReadOnlyList<Node> _tfFlyLeft;
    public required IReadOnlyList<Node> _tfFlyRight;
    public required IReadOnlyList<Node> _tfFlyUp;
    public required IReadOnlyList<LidController> _lidList;

    private bool _allLidClosed;
    private bool _rollingDone;
    private bool _isEnding;

    public override void InitStep()
    {
        _goMakeDough.Show();
        _goCuttingBoard.Show();
        base.InitStep();
        foreach (var lid in _lidList)
            lid.SetConditionStep(this);
        _cuttingBoard.SetConditionStep(this);
        (_allLidClosed, _rollingDone, _isEnding) = (false, false, false);
    }

    public override void StartStep()
    {
        base.StartStep();
        _rollingPin.SetInteractable(false);
    }

    public void OnLidClosed()
    {
        _allLidClosed = _lidList.All(lid => lid.IsClosed);
        if (_allLidClosed)
            CheckEndStep();
    }

    public void OnLidOpen() => _allLidClosed = false;

    public void OnRollingDone()
    {
        _rollingPin.Disable();
        // It rolls back a little over the flat dough and then off, slowly at first, so it is seen to leave.
        _rollingPin
            .Node.MoveXTo(Away, 1, Ease.InBack)
            .Then(() =>
            {
                _rollingDone = true;
                CheckEndStep();
            });
    }

    /// <summary>Ends the step once the blender is empty, the dough rolled and every lid shut; only the first time.</summary>
    public void CheckEndStep()
    {
        if (_blender.Step != BlenderStep.GetMixOut || !_rollingDone || !_allLidClosed || _isEnding)
            return;
        _isEnding = true;
        foreach (var item in _tfFlyLeft)
            item.MoveXTo(-Away, 1);
        foreach (var item in _tfFlyRight)
            item.MoveXTo(Away, 1);
        foreach (var item in _tfFlyUp)
            item.MoveYTo(FlyUp, 1);
        foreach (var lid in _lidList)
            lid.SetInteractable(false);
        AfterRealTime(1, EndStep);
    }
}
