namespace Kivora.Toolkit;

/// <summary>
/// The look that the toolkit's gauges share, the bar of a long step and the ring of a hold: a cream track outlined in
/// amber, with a golden fill over it, so that "how far" reads the same wherever it is shown.
/// </summary>
internal static class GaugeLook
{
    public static readonly Color Amber = Color.Hex("#cf8a1d");

    public static Polyline Track(float width) =>
        new()
        {
            Local = true,
            Width = width,
            Color = Color.Hex("#fffdf5"),
            OutlineColor = Amber,
            OutlineWidth = 0.035f,
            SortingLayer = SortingLayer.Foreground,
        };

    public static Polyline Fill(float width) =>
        new()
        {
            Local = true,
            Width = width,
            Color = Color.Hex("#ffc23a"),
            SortingLayer = SortingLayer.Foreground,
            SortingOrder = 1,
        };
}
