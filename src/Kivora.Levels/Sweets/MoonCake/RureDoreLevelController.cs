namespace Kivora.RureDoreLevel;

/// <summary>Makes six moon cakes, from the dough to the gift box. The last step wins the level itself.</summary>
public sealed class RureDoreLevelController : GameLevel
{
    /// <summary>The order number of the tool that may be used now. Every play and every step start again at 0.</summary>
    public static int CurrentToolOrder;

    /// <summary>The colours behind the level, which some steps change.</summary>
    public required Canvas _backgroundCanvas;

    public override void StartLevel()
    {
        base.StartLevel();
        CameraController.Instance.SetSize(13, needAdapt: false);
        CameraController.Instance.SetPosition(0, 0);
        _backgroundCanvas.WorldCamera = CameraController.Instance.Camera;
        _backgroundCanvas.Node.Show();
        CurrentToolOrder = 0;
    }

    public override void NextStep()
    {
        base.NextStep();
        CurrentToolOrder = 0;
    }

    protected override void OnDestroy() => CurrentToolOrder = 0;
}
