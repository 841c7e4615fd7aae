/*
 * Runs one drag step in which a release sends the bowl back to its start, while a completed drop
 * glides it to its seat and ends the step only after the glide.
 */
using Kivora.KorrinCommon;

namespace Kivora.MakeCongeeLevel;

/// <summary>The bowl of congee is carried into the steamer, where it settles in its place.</summary>
public sealed class PutBowlToPot : MiniStepBase
{
    private const float SettleTime = 0.2f;

    public required Bowl _bowl;
    public required Node _tfSteamPot;

    public override void StartStep()
    {
        base.StartStep();
        _bowl.SetInitPosition();
        _bowl.SetCallbackWithAction(endDrag: () => _bowl.ResetPosition(isActiveDrag: true));
        _bowl.SetCallbackDone(PutIn);
    }

    private void PutIn()
    {
        // The first hit supplies the seat, so Results must not be empty when this runs.
        var seat = _bowl.Results[0].Node.Position;
        Feedback.Vibrate(150);
        _bowl.Node.SetParent(_tfSteamPot);
        _bowl.RemoveAllEvent();
        _bowl.SetActiveDrag(false);
        _bowl
            .Node.MoveTo(seat, SettleTime)
            .Then(() =>
            {
                // Sound and step end wait for the 0.2 second glide.
                ESound.MakeCongee_drop_item.Play();
                EndStep();
            });
    }
}
