/*
 * Runs the oil step as a chain of callbacks around two bottles: one to drag, and one above the wok
 * that tilts under an unseen handle. InitStep hides both and wires the drag and the cap, so it has
 * to run before StartStep brings in the first. A completed drop swaps the first bottle for the
 * second, and ClickOilCap then lets oil flow. The end event of the wok's animation, not the
 * player's release, leads through OnOilPoured to EndStep.
 */
using Kivora.KorrinCommon;

namespace Kivora.NoodleLevel;

/// <summary>The oil is carried over the wok, its cap tapped off, and the bottle held until the wok has its oil.</summary>
public sealed class PouringOilToPot : StepBase
{
    private static readonly Vector2 CapLift = new(0, 0.18f);
    private static readonly Vector2 CapFlight = new(0.8f, 0.7f);
    private const float CapTwist = -80;
    private const float CapTwistTime = 0.15f;
    private const float CapSpin = -260;
    private const float CapFlightTime = 0.7f;
    private const float PutAwayDistance = 4;
    private const float PutAwayTime = 0.4f;
    private const float PutBackTime = 0.45f;

    public required Node goOilBottlePouring;
    public required Button oilCap;
    public required PouringOil pouringOilObject;
    public required OilBottle oilBottle;
    public required StateMachine potAnimator;
    public PotAnimatorParams potAnimatorParams = PotAnimatorParams.IsPouringOil;

    public Node GOOilBottleObject => pouringOilObject.Node;
    public Node GOOilBottle => oilBottle.Node;
    public AnimationEvent PotAnimationEvent => potAnimator.Node.Require<AnimationEvent>();

    public override void InitStep()
    {
        base.InitStep();
        goOilBottlePouring.Hide();
        pouringOilObject.Node.Hide();
        oilBottle.Node.Hide();
        pouringOilObject.CanDrag = false;
        oilBottle.CanDrag = false;
        oilCap.OnClick.Add(ClickOilCap);
        oilBottle.SetCallbackWithAction(
            beginDrag: () =>
            {
                ESound.Noodle_moveitem.Play();
                Feedback.Vibrate();
            },
            endDrag: oilBottle.Refuse
        );
        oilBottle.SetCallbackDone(() =>
        {
            pouringOilObject.Node.Show();
            goOilBottlePouring.Show();
            pouringOilObject.CanDrag = true;
            oilBottle.CanDrag = false;
            oilBottle.RemoveAllEvent();
            oilBottle.Node.Hide();
        });
    }

    public override void StartStep()
    {
        // Tilting is allowed before pouring is, so a bottle held with its cap on leans over but
        // gives no oil.
        pouringOilObject.SetTilt(true);
        PotAnimationEvent.OnEndEvent.Add(OnOilPoured);
        oilBottle.Node.Show();
        // The base step starts and dragging opens only in this callback, so the bottle can't be
        // grabbed earlier.
        oilBottle.StartPosition(() =>
        {
            oilBottle.SetInitPosition();
            base.StartStep();
            oilBottle.CanDrag = true;
        });
    }

    public override void EndStep()
    {
        PotAnimationEvent.OnEndEvent.RemoveAll();
        base.EndStep();
    }

    public void ClickOilCap()
    {
        ESound.Noodle_drop_item.Play();
        // Taken off at the first tap, so that a second tap can't replay the twist.
        oilCap.OnClick.Remove(ClickOilCap);
        // New presses on the handle are ignored for the 0.15 seconds of the twist.
        pouringOilObject.SetTilt(false);
        // The cap is twisted loose, then pops off: it flies up and aside, spinning, and fades. The bottle can pour as
        // soon as the cap is loose.
        var cap = oilCap.Node;
        cap.RotateBy(CapTwist, CapTwistTime, Ease.OutQuad);
        cap.MoveBy(CapLift, CapTwistTime, Ease.OutQuad)
            .Then(() =>
            {
                pouringOilObject.SetTilt(true);
                pouringOilObject.SetPouring(true);
                cap.RotateBy(CapSpin, CapFlightTime, Ease.Linear);
                foreach (var picture in cap.GetAllInChildren<Drawable>())
                    picture.FadeTo(0, CapFlightTime, Ease.InCubic);
                cap.MoveBy(CapFlight, CapFlightTime, Ease.OutQuad).Then(cap.Hide);
            });
    }

    private void OnOilPoured()
    {
        pouringOilObject.Node.Hide();
        pouringOilObject.RemoveAllEvent();
        // With dragging off, PouringOil.OnPointerUp returns early, so letting go now doesn't
        // restart the bottle's return.
        pouringOilObject.CanDrag = false;
        // Upright again, the bottle is set back down on the mat and slides away the way it came, below the shelf.
        pouringOilObject.SetCallbackDone(() =>
        {
            var mat = Camera.Main.ViewportToWorld(oilBottle.startPosition);
            // The offset is measured from the tilting bottle, so it is the bottle that lines up
            // with the mat, wherever goOilBottlePouring has its own origin.
            goOilBottlePouring
                .MoveBy(mat - pouringOilObject._tfOilBottle.Position, PutBackTime, Ease.InOutQuad)
                .Then(() =>
                    goOilBottlePouring
                        .MoveBy(new Vector2(-PutAwayDistance, 0), PutAwayTime, Ease.InQuad)
                        .Then(() =>
                        {
                            goOilBottlePouring.Hide();
                            EndStep();
                        })
                );
        });
    }
}
