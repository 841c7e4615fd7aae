namespace Kivora.LevelReriva;

/// <summary>
/// The filled sheet is rolled up in the bamboo mat with a swipe to the right, and the mat is opened again with a swipe
/// to the left, which leaves the roll on the board.
/// </summary>
public sealed class StepRolling : Step
{
    private const float SettleTime = 0.5f;

    /// <summary>How thin the rolled mat has grown by the time it is laid out flat, as a share of its width.</summary>
    private const float UnrolledWidth = 0.05f;

    /// <summary>Builds the roll under the given parent.</summary>
    public required Func<Node, RerivaRoll> _rerivaRollTemplate;

    public required Sprite _rollingToolEmptySprite;
    public required Node _rollingTool;
    public required SpriteRenderer _rollingToolSpriteRenderer;
    public required RollingInteract _rollingInteract;
    public required Node _startPos;
    public required Node _endPos;
    public float _rollingDuration = 1;

    /// <summary>The flat mat: only the part the roll has not yet taken up lies flat, beyond the rolled mat.</summary>
    public Node? _flatMat;

    /// <summary>The arrow that shows which way to swipe: right to roll, left to open.</summary>
    public Node? _arrow;

    /// <summary>What lies on the mat beside it (the sheet, the rice, the fillings): each is taken up with the mat under it.</summary>
    public List<Node> _onMat = [];

    /// <summary>A swipe the wrong way, or one again the way already rolled.</summary>
    public event Action? OnWrongWay;

    private LevelReriva _levelReriva = null!;
    private bool _isRolling;
    private bool _isRollingRight;
    private Vector2 _matRest;
    private Vector2 _arrowScale = Vector2.One;
    private readonly Dictionary<Node, (Vector2 Position, Vector2 Scale)> _onMatRest = [];

    public bool IsRolled => _isRollingRight;

    public override void InitStep()
    {
        base.InitStep();
        _levelReriva = Node.GetInParents<LevelReriva>()!;
        SetActiveRollingTool(false);
        _rollingInteract.SetActiveCollider(false);
        if (_flatMat is not null)
            _matRest = _flatMat.LocalPosition;
        if (_arrow is not null)
            (_arrowScale, _arrow.Active) = (_arrow.Scale, false);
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
        _onMatRest.Clear();
        foreach (var node in _onMat)
            _onMatRest[node] = (node.LocalPosition, node.Scale);
        ShowArrow();
    }

    public override void EndStep()
    {
        _rollingInteract.OnRollingForward -= RollingForwardCallback;
        _rollingInteract.OnRollingBack -= OnRollingBackCallback;
        if (_arrow is not null)
            _arrow.Active = false;
        base.EndStep();
    }

    public void RollingForwardCallback()
    {
        if (_isRolling)
            return;
        if (_isRollingRight)
        {
            WrongWay(_rollingTool);
            return;
        }
        Log.Info("Rolling forward");
        ESound.llk_Pickup_Ice_Cream.Play();
        SetActiveRollingTool(true);
        StartRoutine(RollForward());
    }

    public void OnRollingBackCallback()
    {
        if (_isRolling)
            return;
        if (!_isRollingRight)
        {
            WrongWay(_flatMat);
            return;
        }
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

    private void WrongWay(Node? shown)
    {
        shown?.Nudge();
        _arrow?.Nudge();
        ESound.Miss.Play();
        OnWrongWay?.Invoke();
    }

    /// <summary>The arrow points the way of the swipe that is due, over the middle of the mat.</summary>
    private void ShowArrow()
    {
        if (_arrow is null)
            return;
        _arrow.Active = !_isRolling;
        _arrow.Scale = _arrowScale with { X = _isRollingRight ? -_arrowScale.X : _arrowScale.X };
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_isRolling)
            FitFlatMat();
    }

    /// <summary>The flat mat reaches from the rolled mat to its far edge, and is all taken up once rolled.</summary>
    private void FitFlatMat()
    {
        if (_flatMat is null)
            return;
        var half = _flatMat.Sprite.Sprite!.Bounds.Width / 2;
        var (start, end) = (_startPos.LocalPosition.X, _endPos.LocalPosition.X);
        var taken = Math.Clamp((_rollingTool.LocalPosition.X - start) / (end - start), 0, 1);
        var right = _matRest.X + half;
        var left = float.Lerp(_matRest.X - half, end, taken);
        _flatMat.Scale = _flatMat.Scale with { X = MathF.Max(0.01f, (right - left) / (2 * half)) };
        _flatMat.LocalPosition = _matRest with { X = (left + right) / 2 };
        if (!_isRollingRight)
            foreach (var (node, rest) in _onMatRest)
                TakeUp(node, rest, left);
    }

    /// <summary>
    /// Only the part of a thing on the mat that lies beyond the rolled mat is still seen flat: the rest has gone into the
    /// roll with the mat under it, so that nothing lies on the bare board.
    /// </summary>
    public static void TakeUp(Node node, (Vector2 Position, Vector2 Scale) rest, float rolledTo)
    {
        if (!node.Active || node.Sprite.Sprite is not { } sprite)
            return;
        var bounds = sprite.Bounds;
        var (from, to) = (rest.Position.X + bounds.Min.X * rest.Scale.X, rest.Position.X + bounds.Max.X * rest.Scale.X);
        var left = MathF.Max(from, rolledTo);
        if (left >= to)
        {
            node.Active = false;
            return;
        }
        var share = (to - left) / (to - from);
        node.Scale = rest.Scale with { X = rest.Scale.X * share };
        // The far edge stays where it lay.
        node.LocalPosition = rest.Position with
        {
            X = to - bounds.Max.X * rest.Scale.X * share,
        };
    }

    private IEnumerable<Wait> RollForward()
    {
        _isRolling = true;
        ShowArrow();
        _rollingTool.KillTweens();
        yield return Wait.For(_rollingTool.LocalMoveTo(_endPos.LocalPosition, _rollingDuration));
        FitFlatMat();
        _levelReriva.DisableAllCommonStep();
        yield return Wait.Seconds(SettleTime);
        (_isRolling, _isRollingRight) = (false, true);
        ShowArrow();
    }

    private IEnumerable<Wait> RollBack()
    {
        _isRolling = true;
        ShowArrow();
        _rollingTool.KillTweens();
        var middle = (_endPos.LocalPosition + _startPos.LocalPosition) / 2;
        yield return Wait.For(_rollingTool.LocalMoveTo(middle, _rollingDuration / 2));
        SpawnSushiRoll();
        // Opening, the rolled mat grows thinner as the flat mat comes out of it, and is all laid out at its edge.
        var width = _rollingTool.Scale.X;
        // It thins most at first, so that nothing of it is left rolled at the edge as the mat lies open.
        _rollingTool.ScaleXTo(width * UnrolledWidth, _rollingDuration, Ease.OutQuad);
        yield return Wait.For(_rollingTool.LocalMoveTo(_startPos.LocalPosition, _rollingDuration));
        FitFlatMat();
        SetActiveRollingTool(false);
        _rollingTool.Scale = _rollingTool.Scale with { X = width };
        _isRolling = false;
        EndStep();
    }
}
