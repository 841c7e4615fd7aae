/*
 * Takes out the big piece with the tweezers, following the course set by RemoveOldPiece.
 */
using Kivora.KorrinHelper;

namespace Kivora.LipstickLevel;

public sealed class RemoveBigLipstick() : RemoveOldPiece(ESound.Lipstick_Tweezers)
{
    public required Node goBigLipstick;
    public required PickupObject tweezers;

    protected override PickupObject Tool => tweezers;
    protected override Node PieceInCase => goBigLipstick;
    protected override Node PieceInCup => glassCup.BigLipstick;

    /// <summary>
    /// Only the tweezers leave; the dish is neither moved nor hidden here.
    /// </summary>
    protected override void Finish() => DragObjectHelper.FadeAway(tweezers, FadeTime, EndStep);
}
