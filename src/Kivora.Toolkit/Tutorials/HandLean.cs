namespace Kivora.Toolkit;

/// <summary>
/// Mirrors the tutorial hand so that, with its fingertip on each of the places it points at, the whole hand lies on
/// the open screen: mirrored to the left near the right edge, pointing down from above near the bottom.
/// </summary>
public static class HandLean
{
    /// <summary>The share of the screen's height at its top that the HUD covers.</summary>
    public const float HudShare = 0.12f;

    /// <summary>The screen that a hand may cover: the camera's view below the HUD.</summary>
    public static Rect OpenScreen
    {
        get
        {
            var view = Camera.Main.View;
            return view with { Max = view.Max with { Y = view.Max.Y - view.Height * HudShare } };
        }
    }

    /// <summary>
    /// Flips the hand's picture, about its fingertip, the least it must for it to lie on the open screen at every aim,
    /// or as far on it as it can. The picture keeps its size on screen.
    /// </summary>
    public static void Lean(SpriteRenderer hand, ReadOnlySpan<Vector2> aims)
    {
        var (screen, unit) = (OpenScreen, Camera.Main.Size / Camera.DefaultSize);
        var (best, least) = ((false, false), float.MaxValue);
        foreach (
            var flips in (ReadOnlySpan<(bool X, bool Y)>)[(false, false), (true, false), (false, true), (true, true)]
        )
        {
            (hand.FlipX, hand.FlipY) = flips;
            if (hand.LocalBounds is not { } local)
                return;
            var around = new Rect(local.Min * unit, local.Max * unit);
            var outside = 0f;
            foreach (var aim in aims)
                outside += Outside(around.Moved(aim), screen);
            if (outside < least)
                (best, least) = (flips, outside);
            if (outside == 0)
                break;
        }
        (hand.FlipX, hand.FlipY) = best;
    }

    /// <summary>How far a box reaches beyond the screen, on all four sides together.</summary>
    private static float Outside(Rect box, Rect screen) =>
        MathF.Max(0, screen.Min.X - box.Min.X)
        + MathF.Max(0, box.Max.X - screen.Max.X)
        + MathF.Max(0, screen.Min.Y - box.Min.Y)
        + MathF.Max(0, box.Max.Y - screen.Max.Y);
}

/// <summary>Leans a prompt's hand each time the prompt shows, from where the prompt then lies.</summary>
internal sealed class LeaningHand(SpriteRenderer hand, Vector2[] aims) : Component
{
    private readonly Vector2[] placed = new Vector2[aims.Length];

    protected override void OnEnable()
    {
        for (var i = 0; i < aims.Length; i++)
            placed[i] = Node.Position + aims[i];
        HandLean.Lean(hand, placed);
    }
}
