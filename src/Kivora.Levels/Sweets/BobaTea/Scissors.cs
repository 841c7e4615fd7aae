namespace Kivora.Veltor.BobaTea;

/// <summary>Held by their handles, a little below the blades. They cut each end of the pouch that their tip comes near.</summary>
public sealed class Scissors : DragToPosition
{
    public required Node _leftSockPos;
    public required Node _rightSockPos;

    /// <summary>Set by the layout, which makes the step after its tools; checked as the level is built.</summary>
    public Step2 _step2 = null!;
    public Vector3 _offsetTool;

    /// <summary>Where the blades meet.</summary>
    public Vector3 CuttingTip => Node.Position3 + _offsetTool;

    protected override void OnStart()
    {
        base.OnStart();
        Needs(_step2);
    }

    protected override void OnUpdate()
    {
        if (!_isDragging)
            return;
        Node.Position = GetMouseWorldPos() + _offsetTool.AsVector2();
        if (!_step2.IsLeftSockCut && Vector3.Distance(CuttingTip, _leftSockPos.Position3) < _distance)
            _step2.CutLeftSock();
        if (!_step2.IsRightSockCut && Vector3.Distance(CuttingTip, _rightSockPos.Position3) < _distance)
            _step2.CutRightSock();
    }
}
