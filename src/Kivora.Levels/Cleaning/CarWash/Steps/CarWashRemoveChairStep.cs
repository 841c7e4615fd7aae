/*
 * Takes seats out by tap: each press finds the first seat under the pointer that is not yet out,
 * starts its flight and records it. Once all are recorded, a routine waits for the flights to end
 * before the next step, because OnExit hides the node.
 */
namespace Kivora.CarWash;

/// <summary>Each seat is tapped, and flies out over the top of the screen.</summary>
public sealed class CarWashRemoveChairStep : CarWashBaseStep
{
    public required List<CarWashChair> _chairs;

    private readonly HashSet<CarWashChair> removed = [];

    public override ECarWashStepType StepType => ECarWashStepType.RemoveChair;

    public bool IsOut(CarWashChair chair) => removed.Contains(chair);

    public override void OnUpdate()
    {
        if (Pointer.WentDown && !Feedback.IsPointerOverUI && _chairs.Find(IsMouseOverChair) is { } chair)
            TakeOut(chair);
    }

    public override void OnExit()
    {
        base.OnExit();
        Node.Hide();
    }

    private bool IsMouseOverChair(CarWashChair chair) => !IsOut(chair) && chair.CanDrag(Pointer.WorldPosition);

    private void TakeOut(CarWashChair chair)
    {
        var picture = chair.SpriteRenderer;
        var top = Camera.Main.ScreenToWorld(new(0, Screen.Height + picture.Size.Y)).Y;
        // The height is the world's: the cabin may be drawn at another scale than its parent's.
        var above = chair.Node.Position with
        {
            Y = top + picture.Bounds.Height,
        };
        // ScaleAndMove works in the parent's space, so the world height is converted first. Only Y
        // is used, and the seat keeps its local X.
        var local = chair.Node.Parent is { } parent ? parent.ToLocal(above) : above;
        chair.ScaleAndMove(1.5f, chair.Node.LocalPosition with { Y = local.Y });
        chair.PlaySound();
        // Recorded at the tap, not on landing, so a seat in flight cannot be taken twice.
        removed.Add(chair);
        if (removed.Count == _chairs.Count)
            StartRoutine(CheckGoNextStep());
    }

    private IEnumerable<Wait> CheckGoNextStep()
    {
        _isDoneStep = true;
        // The last seat's flag is already up here, so the wait covers its flight too.
        yield return Wait.Until(() => !_chairs.Exists(static chair => chair.IsTweening));
        GoToNextStep();
    }
}
