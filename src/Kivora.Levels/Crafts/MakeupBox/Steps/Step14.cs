/*
 * Fades out the three plates, brings in the cups and the mixer, and counts finished mixes until
 * the third one ends the step. InitStep hides the cups and parks the mixer; StartStep resets the
 * count and starts the moves; OnCondition is the counter that leads to EndStep.
 */
namespace Kivora.Veltor.Level2;

/// <summary>The three cups of pieces come in, and the mixer is taken to each to mix it smooth.</summary>
public sealed class Step14 : MakeupStep
{
    public required Node _tfShowPos;
    public required Node _tfHidePos;
    public required Node _tfCupRed;
    public required Node _tfCupPink;
    public required Node _tfCupWhite;
    public required Node _tfShowPosCupRed;
    public required Node _tfShowPosCupPink;
    public required Node _tfShowPosCupWhite;
    public required Node _tfBG;
    public required Node _goBaseLeft;
    public required Node _goBaseRight;
    public required Node _goBaseExtra;
    public required Mixer _mixer;

    private int _stepCount;

    public int Mixed => _stepCount;

    public override void InitStep()
    {
        base.InitStep();
        foreach (var cup in new[] { _tfCupRed, _tfCupPink, _tfCupWhite })
            cup.Hide();
        Park(_mixer, _tfHidePos);
    }

    public override void StartStep()
    {
        base.StartStep();
        SetCamera(0, 1);
        _tfBG.LocalPosition = new(0, 1);
        _stepCount = 0;
        foreach (var plate in new[] { _goBaseLeft, _goBaseRight, _goBaseExtra })
            if (plate.Sprite is { } sprite)
                sprite.FadeTo(0, MoveTime).Then(plate.Hide);
        foreach (
            var (cup, place) in new[]
            {
                (_tfCupRed, _tfShowPosCupRed),
                (_tfCupPink, _tfShowPosCupPink),
                (_tfCupWhite, _tfShowPosCupWhite),
            }
        )
        {
            // Dragging is off during the move, and the fallback position is taken on arrival,
            // before dragging comes back, so a cup falls back to its shown place and not to a
            // point along the way. A cup without DragToPosition just moves in.
            var drag = cup.Get<DragToPosition>();
            drag?.EnableDrag(false);
            cup.Show();
            Move(cup, place)
                .Then(() =>
                {
                    drag?.SetNewFallbackPosition(cup.Position3);
                    drag?.EnableDrag(true);
                });
        }
        Move(_mixer.Node, _tfShowPos).Then(() => _mixer.SetInteractable(true));
    }

    /// <summary>
    /// Must be called once for each mixed cup, as it counts calls and not cups. The first two calls
    /// return early; the third hides the mixer, and EndStep waits for its move to _tfHidePos.
    /// </summary>
    public void OnCondition()
    {
        if (++_stepCount < 3)
            return;
        _mixer.SetInteractable(false);
        _mixer.Node.Hide();
        Move(_mixer.Node, _tfHidePos).Then(EndStep);
    }
}
