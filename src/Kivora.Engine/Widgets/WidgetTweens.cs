/*
 * Builds tweens that move, resize, fade, fill or scroll interface elements. Each method hands
 * Tween.Value an owner, a getter, a setter, the end value, a duration and an ease, then switches
 * the tween to real time and returns it. GlideTo also records its tween on the view, and kills the
 * one recorded before. The others keep no reference to what they start, so a caller who wants to
 * stop one early needs the returned tween.
 */
namespace Kivora.Engine;

/// <summary>Tweens of the interface. They run in real time, since dialogs stop the game's.</summary>
public static class WidgetTweens
{
    extension(Frame frame)
    {
        /// <summary>Tweens the anchored position. Like all of a frame's tweens, it belongs to the node.</summary>
        public Tween SlideTo(Vector2 position, float duration, Ease ease = Ease.OutQuad) =>
            Tween
                .Value(
                    frame.Node,
                    () => frame.AnchoredPosition,
                    value => frame.AnchoredPosition = value,
                    position,
                    duration,
                    ease
                )
                .InRealTime();

        // Each step writes the new X beside the Y of that moment, so SlideYTo can run on the same
        // frame at once without either undoing the other.
        public Tween SlideXTo(float x, float duration, Ease ease = Ease.OutQuad) =>
            Tween
                .Value(
                    frame.Node,
                    () => frame.AnchoredPosition.X,
                    value => frame.AnchoredPosition = new(value, frame.AnchoredPosition.Y),
                    x,
                    duration,
                    ease
                )
                .InRealTime();

        // The mirror of SlideXTo: X is read afresh at each step and written back unchanged.
        public Tween SlideYTo(float y, float duration, Ease ease = Ease.OutQuad) =>
            Tween
                .Value(
                    frame.Node,
                    () => frame.AnchoredPosition.Y,
                    value => frame.AnchoredPosition = new(frame.AnchoredPosition.X, value),
                    y,
                    duration,
                    ease
                )
                .InRealTime();

        // Changes SizeDelta only; the setter leaves AnchoredPosition alone.
        public Tween ResizeTo(Vector2 sizeDelta, float duration, Ease ease = Ease.OutQuad) =>
            Tween
                .Value(frame.Node, () => frame.SizeDelta, value => frame.SizeDelta = value, sizeDelta, duration, ease)
                .InRealTime();
    }

    /// <summary>
    /// The tween is owned by the group itself, where the frame tweens are owned by the node.
    /// </summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration, Ease ease = Ease.OutQuad) =>
        Tween.Value(group, () => group.Alpha, value => group.Alpha = value, alpha, duration, ease).InRealTime();

    public static Tween FillTo(this Image image, float amount, float duration, Ease ease = Ease.OutQuad) =>
        Tween
            .Value(image, () => image.FillAmount, value => image.FillAmount = value, amount, duration, ease)
            .InRealTime();

    /// <summary>Tweens the normalised position. A press on the view stops it where it is, so that a tap lands.</summary>
    public static Tween GlideTo(this ScrollView view, Vector2 position, float duration, Ease ease = Ease.OutQuad)
    {
        // Two glides at once would both write the position, so the earlier one ends before its
        // successor takes its place in Gliding.
        view.Gliding?.Kill();
        return view.Gliding = Tween
            .Value(
                view,
                () => view.NormalizedPosition,
                value => view.NormalizedPosition = value,
                position,
                duration,
                ease
            )
            .InRealTime();
    }
}
