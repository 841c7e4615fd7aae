namespace Kivora.LevelReriva;

/// <summary>
/// The knife comes in, and each time it is dropped on the roll it makes the cut nearest under its blade, which it holds
/// level while it is carried.
/// </summary>
public sealed class StepCut : Step
{
    private const float ArriveTime = 0.5f;
    private const float MoveTime = 0.3f;
    private const float RestTime = 0.36f;
    private const float LeaveTime = 1;
    private const float RestAngle = 70;
    private const float PrepareAngle = 90;
    private const float CutAngle = 100;
    private const float InCut = 0.3f;

    public required Draggable _knife;
    public Node? _prepareKnifePos;
    public List<YPosCut> _yPosCuts = [];

    private LevelReriva _levelReriva = null!;
    private Vector2 _knifePos;
    private readonly HashSet<int> _cutsMade = [];

    /// <summary>How many cuts have been made, or begun.</summary>
    public int CutsDone => _cutsMade.Count;

    /// <summary>The first cut still to make, in the order of the lines; the count of cuts once all are made.</summary>
    public int NextCut =>
        Enumerable.Range(0, _yPosCuts.Count).FirstOrDefault(i => !_cutsMade.Contains(i), _yPosCuts.Count);

    /// <summary>Whether this cut has been made, or begun.</summary>
    public bool IsCut(int index) => _cutsMade.Contains(index);

    private RerivaRoll Roll => _levelReriva.RerivaRoll!;
    private Node Knife => _knife.Node;

    public override void InitStep()
    {
        base.InitStep();
        _levelReriva = Node.GetInParents<LevelReriva>()!;
        _knifePos = Knife.LocalPosition;
        Knife.Active = false;
        // Held, the blade lies level, along the lines: the line under it is the one it cuts.
        _knife.OnBeginDrag.Add(() => Knife.LocalRotateTo(PrepareAngle, TipAtFinger.GlideTime));
    }

    public override void StartStep()
    {
        base.StartStep();
        Roll.SetActiveLineCutTemp(true);
        // The roll is cut with the knife, not the finger: a press on it or on its dashed lines, which reach past it, says
        // so, and the knife wiggles and glows.
        var lines = Roll._lineCutTemp;
        lines.AnswerEarlyPresses(KnifeAtRest, NudgeKnife);
        Roll.Node.AnswerEarlyPresses(
            () => KnifeAtRest() && !Picture.BoundsOf(lines).Contains(Pointer.WorldPosition),
            NudgeKnife
        );
        ShowKnife();
    }

    private bool KnifeAtRest() =>
        StepState == StepState.Playing
        && !_knife.IsDragging
        && !Picture.BoundsOf(Knife).Contains(Pointer.WorldPosition);

    private IEnumerable<Node> NudgeKnife()
    {
        if (_knife._collider2d.Enabled)
            Knife.Nudge();
        return [Knife];
    }

    /// <summary>The knife's drop.</summary>
    public void Cutting()
    {
        if (_knife.Detector?.CanDetected != true || CutsDone >= _yPosCuts.Count)
        {
            Knife.LocalRotateTo(RestAngle, RestTime);
            return;
        }
        var index = NearestCut(Knife.Parent!.ToLocal(Knife.Require<TipAtFinger>().AimPoint).Y);
        _cutsMade.Add(index);
        _knife.Take();
        StartRoutine(CutAt(index));
    }

    /// <summary>The cut still to make whose line lies nearest this height, in the knife's parent's space.</summary>
    public int NearestCut(float y) =>
        Enumerable
            .Range(0, _yPosCuts.Count)
            .Where(i => !_cutsMade.Contains(i))
            .MinBy(i => MathF.Abs(_yPosCuts[i].In - y));

    public void ShowKnife() => StartRoutine(Arrive());

    public void DisableKnife() => StartRoutine(Leave());

    /// <summary>Cuts at a line, and lifts the knife above the roll again unless it is to stay in the cut.</summary>
    public IEnumerable<Wait> Cut(float yPosIn, float yPosOut, int indexLineCut, bool lift = true)
    {
        foreach (var wait in MoveKnifeToCut(yPosIn))
            yield return wait;
        Roll.SetActiveLineGuide(indexLineCut, false);
        Roll.SetActiveLineCut(indexLineCut, true);
        Feedback.Vibrate(150);
        ESound.Reriva_cut_reriva.Play();
        if (!lift)
            yield break;
        yield return Wait.Seconds(0.2f);
        foreach (var wait in MoveKnifeToPrepare(yPosOut))
            yield return wait;
    }

    public IEnumerable<Wait> MoveKnifeToCut(float yPos)
    {
        Knife.LocalRotateTo(CutAngle, MoveTime);
        yield return Wait.For(Knife.LocalMoveYTo(yPos, MoveTime));
    }

    public IEnumerable<Wait> MoveKnifeToPrepare(float yPos)
    {
        Knife.LocalRotateTo(PrepareAngle, MoveTime);
        Knife.LocalMoveXTo(_knifePos.X, MoveTime);
        yield return Wait.For(Knife.LocalMoveYTo(yPos, MoveTime));
    }

    private IEnumerable<Wait> Arrive()
    {
        Knife.Active = true;
        Knife.LocalPosition = _knifePos with { X = _knifePos.X + 5 };
        _knife.SetInteractable(false);
        Knife.KillTweens();
        yield return Wait.For(Knife.LocalMoveXTo(_knifePos.X, ArriveTime));
        _knife._collider2d.Enabled = true;
    }

    private IEnumerable<Wait> CutAt(int index)
    {
        var cut = _yPosCuts[index];
        _knife.SetInteractable(false);
        _knife.SetReturnToStartPosition(false);
        Knife.KillTweens();
        foreach (var wait in MoveKnifeToPrepare(cut.Out))
            yield return wait;
        // The blade stays in its cut a moment, so that the line it made is seen under it, not above it.
        foreach (var wait in Cut(cut.In, cut.Out, index, lift: false))
            yield return wait;
        yield return Wait.Seconds(InCut);
        // Straight back to where it rests, and ready there at once: a knife still seen on the roll would look as if it
        // could be taken there.
        _knife.SetReturnToStartPosition(true);
        Knife.KillTweens();
        Knife.Position3 = new Vector3(_knife.StartPosition, 0);
        Knife.LocalAngle = RestAngle;
        _knife._collider2d.Enabled = true;
        if (CutsDone >= _yPosCuts.Count)
            DisableKnife();
    }

    private IEnumerable<Wait> Leave()
    {
        _knife.SetInteractable(false);
        yield return Wait.For(Knife.LocalMoveXTo(6, LeaveTime));
        Knife.Active = false;
        Roll.SetActive(false);
        base.EndStep();
    }
}
