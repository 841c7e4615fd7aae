/*
 * Scrapes out the small piece by the course of RemoveOldPiece, then clears both tool and dish
 * away.
 */
using Kivora.KorrinHelper;

namespace Kivora.LipstickLevel;

public sealed class RemoveSmallLipstick() : RemoveOldPiece(ESound.Lipstick_Scrape_Lipstick)
{
    public required Node goSmallLipstick;
    public required PickupObject toolPeel;

    protected override PickupObject Tool => toolPeel;
    protected override Node PieceInCase => goSmallLipstick;
    protected override Node PieceInCup => glassCup.SmallLipstick;

    protected override void Finish()
    {
        // The fade and the slide run side by side and may end in either order; the step ends when
        // the second one brings the count to 2.
        var gone = 0;
        DragObjectHelper.FadeAway(toolPeel, FadeTime, CountGone);
        glassCup.EndPosition(() =>
        {
            glassCup.Node.Hide();
            CountGone();
        });

        void CountGone()
        {
            if (++gone == 2)
                EndStep();
        }
    }
}
