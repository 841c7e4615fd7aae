namespace Kivora.LevelHomeDecor;

/// <summary>How a box comes into its room.</summary>
internal static class HomeDecorBoxes
{
    /// <summary>
    /// Slides down to where it was laid out, lands with a squash, and then asks for a tap. It is made paused, ahead
    /// of its time, so that the room is at rest once the box has landed.
    /// </summary>
    public static Sequence SlideIn(BoxBase box, float y)
    {
        var node = box.Node;
        var slide = node.NewSequence()
            .Append(node.LocalMoveYTo(y, 0.5f))
            .Call(() => node.Scale = Vector2.One)
            .Append(node.ScaleYTo(0.7f, 0.1f))
            .Append(node.ScaleYTo(1, 0.1f))
            .Call(() =>
            {
                box.ShowTutorial(true);
                box.AllowClick();
            });
        slide.Pause();
        return slide;
    }
}
