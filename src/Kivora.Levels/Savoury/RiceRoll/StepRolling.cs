namespace Kivora.LevelReriva;

/// <summary>
/// The filled sheet is rolled up in the bamboo mat with a swipe to the right, and the mat is opened again with a swipe
/// to the left, which leaves the roll on the board.
/// </summary>
public sealed class StepRolling : Step
{
    private const float SettleTime = 0.5f;

    /// <summary>Builds the roll under the given parent.</summary>
    public required Func<Node, RerivaRoll> _rerivaRollTemplate;

    public required Sprite _rollingToolEmptySprite;
    public required Node _rollingTool;
    public required SpriteRenderer _rollingToolSpriteRenderer;
    public required RollingInteract _rollingInteract;
    public required Node _startPos;
    public required Node _endPos;
    public float _rollingDuration = 1;

    private LevelReriva _levelReriva = null!;
    private bool _isRolling;
    private bool _isRollingRight;

    public bool IsRolled => _isRollingRight;

    public override void InitStep()
    {
        base.InitStep();
        _levelReriva = Node.GetInParents<LevelReriva>()!;
        SetActiveRollingTool(false);
        _rollingInteract.SetActiveCollider(false);
    }

    public override void StartStep()
    {
        base.StartStep();
        _rollingInteract.OnRollingForward += RollingForwardCallback;
        _rollingInteract.OnRollingBack += OnRollingBackCallback;
        _levelReriva.SetActiveCollider(false);
        _rollingTool.LocalPosition = _startPos.LocalPosition;
        _rollingInteract.SetActiveCollider(true);
        (_isRolling, _isRollingRight) = (false, false);
    }

    public override void EndStep()
    {
        _rollingInteract.OnRollingForward -= RollingForwardCallback;
        _rollingInteract.OnRollingBack -= OnRollingBackCallback;
        base.EndStep();
    }

    public void RollingForwardCallback()
    {
        if (_isRolling)
            return;
        Log.Info("Rolling forward");
        ESound.llk_Pickup_Ice_Cream.Play();
        SetActiveRollingTool(true);
        StartRoutine(RollForward());
    }

    public void OnRollingBackCallback()
    {
        if (_isRolling || !_isRollingRight)
            return;
        Log.Info("Rolling back");
        ESound.llk_Pickup_Ice_Cream.Play();
        StartRoutine(RollBack());
        _rollingInteract.SetActiveCollider(false);
    }

    public void SpawnSushiRoll()
    {
        Feedback.Vibrate(150);
        ESound.drop.Play();
        var roll = _levelReriva.Node.Spawn("roll", _rerivaRollTemplate);
        roll.Node.LocalAngle = 0;
        roll.Node.LocalPosition3 = new(0, _rollingTool.LocalPosition.Y, 0);
        _levelReriva.RerivaRoll = roll;
        _rollingToolSpriteRenderer.Sprite = _rollingToolEmptySprite;
    }

    public void SetActiveRollingTool(bool active) => _rollingTool.Active = active;

    private IEnumerable<Wait> RollForward()
    {
        _isRolling = true;
        _rollingTool.KillTweens();
        yield return Wait.For(_rollingTool.LocalMoveTo(_endPos.LocalPosition, _rollingDuration));
        _levelReriva.DisableAllCommonStep();
        yield return Wait.Seconds(SettleTime);
        (_isRolling, _isRollingRight) = (false, true);
    }

    private IEnumerable<Wait> RollBack()
    {
        _isRolling = true;
        _rollingTool.KillTweens();
        var middle = (_endPos.LocalPosition + _startPos.LocalPosition) / 2;
        yield return Wait.For(_rollingTool.LocalMoveTo(middle, _rollingDuration / 2));
        SpawnSushiRoll();
        yield return Wait.For(_rollingTool.LocalMoveTo(_startPos.LocalPosition, _rollingDuration));
        SetActiveRollingTool(false);
        _isRolling = false;
        EndStep();
    }
}
