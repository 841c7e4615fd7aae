/*
 * Lets the player drag the wings onto the pumpkin in either order. InitStep puts the wings away
 * and hooks them up, StartStep offers them, and each good drop runs Attach, which fixes that wing
 * in place and counts it.
 */
using Kivora.KorrinCommon;
using Kivora.PumpkinLevel;

namespace Kivora;

/// <summary>Each wing is carried to its side of the pumpkin. Showing them is left to the layout.</summary>
public sealed class AttachWings : StepBase
{
    private const int WingCount = 2;

    public required List<Wing> wingList;

    private int currentWingDone;

    public override void InitStep()
    {
        base.InitStep();
        foreach (var wing in wingList)
        {
            wing.PutAway();
            wing.ReturnWhenDropped();
            wing.SetCallbackDone(() => Attach(wing));
        }
    }

    public override void StartStep()
    {
        foreach (var wing in wingList)
            wing.Offer();
        base.StartStep();
    }

    public override void EndStep()
    {
        foreach (var wing in wingList)
            wing.CanDrag = false;
        base.EndStep();
    }

    private void Attach(Wing wing)
    {
        ESound.Pumpkin_Attach.Play();
        Feedback.Vibrate();
        wing.SetOrderLayerWhenAttach();
        wing.CanDrag = false;
        wing.RemoveAllEvent();
        wing.Node.MoveTo(wing.Results[0].Node, wing.moveTime);
        // The second wing brings the count to 2 and ends the step while its glide, begun just
        // above, may still be running.
        if (++currentWingDone == WingCount)
            EndStep();
    }
}
