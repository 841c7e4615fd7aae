/*
 * Gates painting on the brush being loaded: Press and Drag open the surface to input only once
 * IsCollision is true, and Release shuts it again before measuring. InitStep empties the glue
 * layer beforehand, so that progress counts up from nothing.
 */
namespace Brindle.HandBag;

/// <summary>Glues the loose corner of the flap: the brush is dipped in the glue pot first, and only then paints.</summary>
public sealed class Step5 : HandBagStep
{
    public required Brush2Item _brushItem;
    public required PlaySoundStep _playSoundStep;

    protected override bool IsRestoring => true;

    public override void InitStep()
    {
        _scratchCard.Mode = ScratchMode.Restore;
        // With the layer gone, Progress is 1 and the restoring share 1 - 1 = 0.
        After(0.2f, _scratchCard.Fill);
    }

    public override void StartStep()
    {
        base.StartStep();
        _playSoundStep.Enabled = true;
        _playSoundStep.SetSound(ESound.Glue_Attach_HandBag);
        _brushItem.SetInputOffset();
        _scratchCard.BrushScale = new(0.8f);
        _scratchCard.Measuring = true;
        SlideIn();
        _brushItem.SetCallback(Press, Drag, () => Release().Forget());
    }

    public override void EndStep()
    {
        base.EndStep();
        _scratchCard.Clear();
        _brushItem._isDrag = true;
        _brushItem.SetInputEnabled();
        _scratchCard.Measuring = false;
        Feedback.StopVibrate();
        _playSoundStep.Enabled = false;
        _brushItem.SetEndStep();
    }

    private void Press()
    {
        ESound.llk_Pickup_Ice_Cream.Play();
        // A dry brush may be picked up, but its strokes must not paint.
        if (!_brushItem.IsCollision)
            return;
        _scratchCard.InputEnabled = true;
        _scratchCard.Measuring = false;
    }

    private void Drag()
    {
        // Checked during the drag as well, so that a brush dipped in mid-drag can paint without
        // being let go first.
        if (_brushItem.IsCollision)
            _scratchCard.InputEnabled = true;
        NoteScratch();
    }

    private async Task Release()
    {
        _scratchCard.InputEnabled = false;
        ESound.Glue_Attach_HandBag.Stop();
        await TestRelease(
            () =>
            {
                _brushItem.RemoveAllEvent();
                _brushItem.EndStep();
                EndStep();
            },
            _brushItem.ResetPosition
        );
    }
}
