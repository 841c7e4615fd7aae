using Brask;

namespace Brindle.LevelCleanAirpod;

/// <summary>What the earbuds' tool sub-steps share: their set-up, and their tilt while held.</summary>
public abstract class AirpodSubStep : Brindle.RorarOruzeruzi.SubStep
{
    public required Brindle.RorarOruzeruzi.ScratchWithDraggable _scratchWithDraggable;

    /// <summary>The working angle while held in its turn; none for a tool that is not tilted.</summary>
    protected virtual float? Tilt => null;

    protected void SetUp()
    {
        _scratchWithDraggable.Setup();
        _scratchWithDraggable.SetOffSet();
    }

    protected static void Hide(ScratchSurface surface)
    {
        surface.Picture.Node.Active = false;
        surface.Node.Active = false;
    }

    protected void Attach()
    {
        tool!.OnBeginDrag.Add(OnPick);
        tool.OnEndDrag.Add(OnRelease);
    }

    protected void Detach()
    {
        tool!.OnBeginDrag.Remove(OnPick);
        tool.OnEndDrag.Remove(OnRelease);
    }

    protected virtual void OnPick()
    {
        CheckPickItem();
        if (StepState == StepState.Playing && Tilt is { } angle)
            tool!.Node.LocalRotateTo(angle, 0.3f);
    }

    // A pause lets go of every tool of the group, held or not: only the one held is set straight.
    protected virtual void OnRelease()
    {
        if (Tilt is null || !tool!.IsDragging)
            return;
        Tween.KillAll(tool!.Node);
        tool.Node.LocalAngle = 0;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Attach();
    }
}
