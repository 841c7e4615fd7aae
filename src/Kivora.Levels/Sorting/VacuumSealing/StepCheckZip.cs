namespace Brindle.LevelVacuumSuction;

/// <summary>
/// Watches one bag beside the level's steps, from the start: a pick of it while this step plays is a right one, and
/// one after it has ended a wrong one. Nothing in the level ends it.
/// </summary>
public sealed class StepCheckZip : Step
{
    public required Draggable zipDraggable;

    private Vector3 defaultToolPos;
    private bool isPickWrong;

    public void SetInteractable(bool value) => zipDraggable.SetInteractable(value);

    public override void InitStep()
    {
        base.InitStep();
        defaultToolPos = zipDraggable.Node.LocalPosition3;
        zipDraggable.OnBeginDrag.Add(OnCorrectStep);
        zipDraggable.SetInteractable(false);
    }

    public override void EndStep()
    {
        base.EndStep();
        zipDraggable.SetInteractable(true);
    }

    public void OnCorrectStep() => WrongPick.Judge(this, zipDraggable, OnPickWrong);

    public void OnPickWrong()
    {
        if (isPickWrong)
            return;
        isPickWrong = true;
        WrongPick.Shake(
            zipDraggable,
            () =>
            {
                isPickWrong = false;
                WrongPick.SlideBack(zipDraggable, defaultToolPos);
            }
        );
    }
}
