/*
 * Gives the removal steps their common course, while the subclass supplies the tool, the pieces
 * and the finish. The piece is three nodes, in case, tool and dish, and PickUp and Drop seem to
 * move it by hiding one and showing the next. Drop only marks the work as done; the release that
 * follows calls Finish.
 */
namespace Kivora.LipstickLevel;

/// <summary>Lifts a piece of the old lipstick out of the case and drops it into the dish.</summary>
public abstract class RemoveOldPiece(ESound pickupSound) : GuidedStep
{
    public required GlassCup glassCup;

    protected abstract PickupObject Tool { get; }
    protected abstract Node PieceInCase { get; }
    protected abstract Node PieceInCup { get; }

    public override void InitStep()
    {
        PieceInCase.Show();
        PieceInCup.Hide();
        glassCup.InitPosition();
        glassCup.Node.Hide();
        Park(Tool);
        Tool.PickingupObject.Hide();
        Tool.SetCallbackWithAction(() => ESound.Noodle_moveitem.Play(), endDrag: Release);
        Tool.SetCallbackPickup(PickUp);
        Tool.SetCallbackDone(Drop);
    }

    public override void StartStep()
    {
        ShowHand();
        glassCup.Node.Show();
        Tool.Node.Show();
        Tool.StartPosition();
        glassCup.StartPosition(() =>
        {
            // The tool unlocks when the dish has arrived, so that the piece cannot be lifted
            // before there is a place for it.
            Tool.CanDrag = true;
            base.StartStep();
        });
    }

    /// <summary>Clears the table and ends the step.</summary>
    protected abstract void Finish();

    private void PickUp()
    {
        pickupSound.Play();
        Feedback.Vibrate();
        PieceInCase.Hide();
        Tool.PickingupObject.Show();
        HideHand();
    }

    private void Drop()
    {
        // The tool raises its done event on each overlap while it holds the piece, and only the
        // first may count.
        if (Tool.IsDone)
            return;
        ESound.drop_cat.Play();
        Feedback.Vibrate();
        Tool.PickingupObject.Hide();
        PieceInCup.Show();
        isInteractionDone = Tool.IsDone = true;
    }

    private void Release()
    {
        // A release before the drop leaves the tool in play.
        if (!isInteractionDone)
            return;
        Tool.RemoveAllEvent();
        Finish();
    }
}
