namespace Brindle.LevelBrindleBag;

/// <summary>The needle's dance along a seam: up and round, down and round, with a stitch sound at each turn.</summary>
internal static class Stitching
{
    public static Tween Bob(Component owner, Node needle, float high, float low) =>
        owner
            .NewSequence()
            .Append(needle.LocalMoveYTo(high, 0.36f))
            .Join(needle.LocalRotateTo(-6, 0.2f))
            .Call(() => AudioManager.Instance.PlaySound(ESound.BrindleBag_Needle))
            .Append(needle.LocalRotateTo(190, 0.2f))
            .Join(needle.LocalMoveYTo(low, 0.36f))
            .Call(() => AudioManager.Instance.PlaySound(ESound.BrindleBag_Needle))
            .Forever();
}
