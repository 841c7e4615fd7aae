using ScratchProgressHelper = Brindle.LevelCleanAquariumFish.ScratchProgressHelper;
using ScratchWithDraggable = Brindle.RorarOruzeruzi.ScratchWithDraggable;

namespace Brindle.LevelSheep;

/// <summary>
/// The brush is dipped in the sauce and brushed over the pieces; the sauce on the brush thins as it goes on, and the
/// step ends when the brush is let go with every piece coated.
/// </summary>
public sealed class StepSpreadingSauce : Step
{
    public required ScratchWithDraggable _scratchWithDraggable;
    public required ScratchProgressHelper _scratchProgressHelper;
    public required Node _scratchCardManager;
    public required SpriteRenderer _sauceSr;
    public required SpriteRenderer _targetBowlSr;

    /// <summary>The least sauce the brush shows while it still has pieces to coat.</summary>
    public const float MinSauce = 0.35f;

    public EventList OnDipped { get; } = new();

    public override void StartStep()
    {
        base.StartStep();
        _scratchWithDraggable.Setup();
        _scratchWithDraggable.SetOffSet();
        draggable.OnBeginDrag.Add(static () => { });
        draggable.OnEndDrag.Add(OnEndDrag);
        _scratchCardManager.Hide();
        _scratchProgressHelper.OnTimeOut.Add(Thin);
    }

    public override void EndStep()
    {
        base.EndStep();
        RemoveDragListeners();
        _scratchProgressHelper.OnTimeOut.Remove(Thin);
    }

    protected override void OnUpdate()
    {
        if (stepState != StepState.Playing || !draggable.IsDragging || _sauceSr.Node.Active)
            return;
        if (!SheepLevel.IsWithinBounds(_targetBowlSr, new Vector3(_sauceSr.Node.Position, 0)))
            return;
        _sauceSr.Alpha = 1;
        _sauceSr.Node.Show();
        _scratchCardManager.Show();
        OnDipped.Raise();
    }

    /// <summary>
    /// The brush holds less sauce the more it has coated, down to a trace while pieces are left: the share still to
    /// coat, over all the pieces and not the watched one alone.
    /// </summary>
    private void Thin(float progress)
    {
        var cards = _scratchWithDraggable.ScratchCardManagers;
        var left = cards.Count == 0 ? progress : cards.Average(card => 1 - card.DoneShare);
        _sauceSr.Alpha = Math.Max(MinSauce, left);
    }

    /// <summary>A pause lets go of every tool, held or not: only the held brush ends the step.</summary>
    private void OnEndDrag()
    {
        if (!draggable.IsDragging || Current is not { } step || !step.IsStepCompleted())
            return;
        _sauceSr.Node.Hide();
        draggable.Node.KillTweens();
        draggable.SetCantBack();
        draggable.Node.ScaleTo(0, 0.5f, Ease.InBack);
        draggable.Disable();
        step.EndStep();
    }
}
