namespace Kivora.LevelReriva;

/// <summary>The knife comes in, and each time it is dropped on the roll it makes the next cut.</summary>
public sealed class StepCut : Step
{
    private const float ArriveTime = 0.5f;
    private const float MoveTime = 0.3f;
    private const float RestTime = 0.36f;
    private const float LeaveTime = 1;
    private const float RestAngle = 70;
    private const float PrepareAngle = 90;
    private const float CutAngle = 100;

    public required Draggable _knife;
    public Node? _prepareKnifePos;
    public List<YPosCut> _yPosCuts = [];

    private LevelReriva _levelReriva = null!;
    private Vector2 _knifePos;
    private int _indexCut;

    /// <summary>How many cuts have been made, or begun.</summary>
    public int CutsDone => _indexCut;

    private RerivaRoll Roll => _levelReriva.RerivaRoll!;
    private Node Knife => _knife.Node;

    public override void InitStep()
    {
        base.InitStep();
        _levelReriva = Node.GetInParents<LevelReriva>()!;
        _knifePos = Knife.LocalPosition;
        Knife.Active = false;
    }

    public override void StartStep()
    {
        base.StartStep();
        Roll.SetActiveLineCutTemp(true);
        ShowKnife();
    }

    /// <summary>The knife's drop.</summary>
    public void Cutting()
    {
        if (_knife.Detector?.CanDetected != true || _indexCut >= _yPosCuts.Count)
            return;
        _knife.Take();
        StartRoutine(CutNext(_yPosCuts[_indexCut]));
    }

    public void ShowKnife() => StartRoutine(Arrive());

    public void DisableKnife() => StartRoutine(Leave());

    public IEnumerable<Wait> Cut(float yPosIn, float yPosOut, int indexLineCut)
    {
        foreach (var wait in MoveKnifeToCut(yPosIn))
            yield return wait;
        Roll.SetActiveLineGuide(indexLineCut, false);
        Roll.SetActiveLineCut(indexLineCut, true);
        Feedback.Vibrate(150);
        ESound.Reriva_cut_reriva.Play();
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

    private IEnumerable<Wait> CutNext(YPosCut cut)
    {
        _knife.SetInteractable(false);
        _knife.SetReturnToStartPosition(false);
        Knife.KillTweens();
        foreach (var wait in MoveKnifeToPrepare(cut.Out))
            yield return wait;
        foreach (var wait in Cut(cut.In, cut.Out, _indexCut))
            yield return wait;
        // Back to where it rests, as the player left it before.
        _knife.SetReturnToStartPosition(true);
        Knife.MoveTo(new Vector3(_knife.StartPosition, 0), RestTime);
        Knife.LocalRotateTo(RestAngle, RestTime);
        _knife._collider2d.Enabled = true;
        if (++_indexCut >= _yPosCuts.Count)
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
