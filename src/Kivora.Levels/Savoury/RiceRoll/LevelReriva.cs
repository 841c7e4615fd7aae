namespace Kivora.LevelReriva;

/// <summary>
/// Rice rolls at the sushi counter: toppings are laid on a seaweed sheet from their bowls, the sheet is rolled with the
/// bamboo mat and cut, and the pieces are dressed on a serving tray. Its steps end themselves; the last one wins.
/// </summary>
public sealed class LevelReriva : GameLevel
{
    private const float WinDelay = 1.5f;

    public required Node _endPlatePos;
    public required Tray _tray;

    /// <summary>The drop zone of the rolling mat.</summary>
    public required Collider _collider;

    public required Canvas _bgCanvas;
    public required Node _tableCloth;
    public required Node _cuttingBoard;
    public required Node _blingEffect;
    public List<Node> _positionList = [];

    public Node EndPlatePos => _endPlatePos;
    public Tray Tray => _tray;
    public IReadOnlyList<Node> PositionList => _positionList;

    /// <summary>Empty until the mat has been rolled.</summary>
    public RerivaRoll? RerivaRoll { get; set; }

    public override void StartLevel()
    {
        SetDefaultCamera();
        _blingEffect.Active = false;
        _tableCloth.Active = _cuttingBoard.Active = true;
        base.StartLevel();
    }

    public override void EndLevel()
    {
        base.EndLevel();
        _blingEffect.Active = true;
        ESound.Reriva_blink.Play();
        LevelManager.Instance.WinLevel(WinDelay);
    }

    public void SetDefaultCamera()
    {
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(5, needAdapt: true);
        if (Camera.Main is not { } camera)
            return;
        _bgCanvas.WorldCamera = camera;
        _bgCanvas.Node.Active = true;
    }

    /// <summary>Hides every topping laid on the mat, as the mat rolls them up.</summary>
    public void DisableAllCommonStep()
    {
        foreach (var group in stepList.OfType<GroupStepBase>())
            group.DisableAllPoint();
    }

    public void SetRerivaRoll(RerivaRoll rerivaRoll) => RerivaRoll = rerivaRoll;

    public void SetActiveCollider(bool active) => _collider.Enabled = active;
}
