namespace Kivora.MakingNecklace;

/// <summary>
/// A tool dragged onto a place: within reach it snaps there, the step's own node goes, and <see cref="OnSnapItem"/>
/// starts the animation that shows the tool's work and ends the step.
/// </summary>
public class KnifeNecklace : ConditionStepCustom
{
    internal const float Reach = 1;

    public required Collider _collider;
    public Node? _snapPosition;
    public Vector3 _offset;

    protected bool _isDragging;

    public EventList OnSnapItem { get; } = new();

    protected virtual Node Target =>
        _snapPosition ?? throw new InvalidOperationException($"{Node} has no place to snap to.");

    public override void StartStep()
    {
        base.StartStep();
        Listen(true);
    }

    /// <summary>The tray is in its place: the tool may be picked.</summary>
    public virtual void ShowTool()
    {
        HeartHandler.Instance.ReadyForNextStep();
        _tool?.ResetStartPosition();
        _collider.Enabled = true;
        Log.Info("Set true");
    }

    public override void EndStep()
    {
        Listen(false);
        base.EndStep();
    }

    protected void Listen(bool on)
    {
        if (_tool is null)
            return;
        _tool.OnBeginDrag.Remove(OnPicked);
        _tool.OnEndDrag.Remove(OnLetGo);
        if (!on)
            return;
        _tool.OnBeginDrag.Add(OnPicked);
        _tool.OnEndDrag.Add(OnLetGo);
    }

    protected override void OnUpdate()
    {
        if (!_isDragging || _tool is null)
            return;
        if (Vector3.Distance(_tool.Node.Position3, Target.Position3) >= Reach)
            return;
        _isDragging = false;
        _tool.Disable();
        _tool.Node.Position3 = Target.Position3 + _offset;
        Node.Active = false;
        OnSnapItem.Raise();
    }

    private void OnPicked() => _isDragging = _tool?.IsDragging == true;

    private void OnLetGo() => _isDragging = false;
}
