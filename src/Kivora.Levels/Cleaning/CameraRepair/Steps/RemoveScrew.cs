/*
 * Takes the screws of screwInforList out one by one, passing control between two draggables.
 * Dropping the screwdriver on a screw runs OnScrew, which parks the driver there, hides it and
 * puts removeScrewObject in its place. Holding that handle plays the screw's animation and letting
 * go pauses it. When the animation ends, CheckEndAnimation drops the screw from the list and
 * either sends the driver back for the next one or fades it away and ends the step. currentScrew
 * is set only between those two calls.
 */
using Kivora.KorrinAnimation;
using Kivora.KorrinCommon;
using Kivora.KorrinHelper;

namespace Kivora.FixingCameraLevel;

/// <summary>
/// The screws of the back cover come out one at a time, in any order: the screwdriver is put on a screw, and its
/// handle, held, turns it out. The screw turns only while the handle is held.
/// </summary>
public sealed class RemoveScrew : StepBase
{
    private const float MoveTime = 0.2f;
    private const float RestingAngle = 24;
    private const float FadeTime = 0.5f;

    public required Screwdriver screwdriver;
    public required RemoveScrewObject removeScrewObject;
    public required StopAndContinueAnimation animationHandler;
    public required List<ScrewInfor> screwInforList;
    public ScrewInfor? currentScrew;

    /// <summary>Whether the handle is in the hand: a pause lets go of every tool, and only a held handle stops.</summary>
    private bool turning;

    public StopAndContinueAnimation _animationHandler => animationHandler;

    public override void InitStep()
    {
        base.InitStep();
        screwdriver.SetActiveDrag(false);
        removeScrewObject.SetActiveDrag(false);
        screwdriver.Node.Hide();
        removeScrewObject.Node.Hide();
    }

    public override void StartStep()
    {
        SubcribeScrewdriverEvent();
        SubcribeRemoveScrewObjectEvent();
        // Each screw reports to the same handler, which tells them apart through currentScrew
        // alone.
        foreach (var screw in screwInforList)
            screw.AnimationEvent.OnEndEvent.Add(CheckEndAnimation);
        screwdriver.SetActiveDrag(true);
        screwdriver.SetInitPosition();
        base.StartStep();
    }

    public void SubcribeScrewdriverEvent()
    {
        screwdriver.InitEvent();
        screwdriver.SetCallbackWithAction(endDrag: screwdriver.Refuse);
        screwdriver.SetCallbackDone(OnScrew);
    }

    private void OnScrew()
    {
        var screw = screwdriver.Results[0].Node.Require<ScrewInfor>();
        currentScrew = screw;
        // With its collider off, the screw can't be picked as a drop target again while it is
        // being turned out.
        screw.Collider2D.Enabled = false;
        // The driver takes no drops from here until CheckEndAnimation subscribes it again.
        screwdriver.RemoveAllEvent();
        screwdriver.Node.LocalRotateTo(screw.AngleRotate, MoveTime);
        screwdriver
            .Node.MoveTo(screw.TfMoveTo.Position, MoveTime)
            .Then(() =>
            {
                // Driver and handle change places at the same spot once the 0.2 second move is
                // over, so only one of them can be dragged at a time.
                screwdriver.Node.Hide();
                animationHandler.SetData(screw.Animation, screw.RemoveAnimationName);
                removeScrewObject.Node.Position = screw.TfMoveTo.Position;
                removeScrewObject.SetInitPosition();
                removeScrewObject.SetActiveDrag(true);
                removeScrewObject.Node.Show();
                animationHandler.StopAnimationAtFirstFrame();
                animationHandler.ResetPause();
            });
    }

    public void SubcribeRemoveScrewObjectEvent()
    {
        removeScrewObject.InitEvent();
        removeScrewObject.SetCallbackWithAction(
            beginDrag: () =>
            {
                turning = true;
                AudioManager.Instance.PlaySound(ESound.FixingCamera_unscrew);
                animationHandler.PlayAnimation();
            },
            endDrag: () =>
            {
                // CheckEndAnimation clears turning before it forces the drag to stop, so an end of
                // drag raised by that can't pause the finished animation or reset the handle.
                if (!turning)
                    return;
                turning = false;
                AudioManager.Instance.StopSound(ESound.FixingCamera_unscrew);
                animationHandler.PauseAnimation();
                removeScrewObject.ResetPosition(0);
            }
        );
    }

    public void CheckEndAnimation()
    {
        // An animation that ends while no screw is being worked on is ignored.
        if (currentScrew is not { } screw)
            return;
        AudioManager.Instance.StopSound(ESound.FixingCamera_unscrew);
        turning = false;
        removeScrewObject.ForceStopDrag();
        removeScrewObject.SetActiveDrag(false);
        removeScrewObject.Node.Hide();
        screw.Node.Hide();
        // The count tested below must already leave this screw out: with two screws, the first
        // leaves 1 and the driver returns, the second leaves 0 and the step ends.
        screwInforList.Remove(screw);
        screw.AnimationEvent.OnEndEvent.Remove(CheckEndAnimation);
        currentScrew = null;
        screwdriver.Node.Show();
        if (screwInforList.Count > 0)
        {
            screwdriver.Node.LocalRotateTo(RestingAngle, MoveTime);
            // Events are subscribed again only when the driver is back, so it can't take a screw
            // on its way.
            screwdriver.ResetPosition(
                true,
                () =>
                {
                    animationHandler.ResetPause();
                    SubcribeScrewdriverEvent();
                }
            );
            return;
        }
        DragObjectHelper.FadeAway(screwdriver, FadeTime, EndStep);
    }

    public override void EndStep()
    {
        removeScrewObject.RemoveAllEvent();
        // After the last screw the list is empty and this does nothing; it matters only if the
        // step ends with screws still in place.
        foreach (var screw in screwInforList)
            screw.AnimationEvent.OnEndEvent.Remove(CheckEndAnimation);
        base.EndStep();
    }
}
