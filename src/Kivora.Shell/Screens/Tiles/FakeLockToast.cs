/*
 * Plays a short note that fades in while rising, holds, and fades out while rising on. Add builds
 * it once, invisible, and Show replays it from the start on each call.
 */
using Kivora.Look;

namespace Kivora;

/// <summary>The note that rises when the place of a level that is still to come is tapped.</summary>
public sealed class FakeLockToast : Component
{
    private const float Rise = 48;
    private const float FadeTime = 0.4f;
    private const float HoldTime = 0.6f;

    public required CanvasGroup _canvasGroup;

    private Tween? _sequence;

    public void Show()
    {
        var frame = Node.Frame;
        (frame.AnchoredPosition, _canvasGroup.Alpha) = (Vector2.Zero, 0);
        // A second tap may come while the note is still moving; without this two sequences would
        // pull at the same frame and alpha.
        _sequence?.Kill();
        // Lasts 0.4 + 0.6 + 0.4 = 1.4 s and ends 96 units up, at alpha 0.
        _sequence = NewSequence()
            .Append(_canvasGroup.FadeTo(1, FadeTime))
            .Join(frame.SlideYTo(Rise, FadeTime))
            .Wait(HoldTime)
            .Append(_canvasGroup.FadeTo(0, FadeTime))
            .Join(frame.SlideYTo(2 * Rise, FadeTime))
            .InRealTime();
    }

    internal static FakeLockToast Add(Node screen, Sprite panel)
    {
        var toast = screen.AddImage(panel, Vector2.Zero);
        toast.AddLabel("Coming soon!", TextStyles.Heading, new(42, 0));
        // The note stays in the scene at alpha 0, so it must not block the taps meant for the
        // tiles under it.
        var group = toast.Node.Add(new CanvasGroup { Alpha = 0, BlocksRays = false });
        return toast.Node.Add(new FakeLockToast { _canvasGroup = group });
    }
}
