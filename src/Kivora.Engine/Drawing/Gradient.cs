/*
 * Sorts colour stops once, on construction, so that Evaluate can walk them in order and blend the
 * two around a position.
 */
namespace Kivora.Engine;

/// <summary>Colours along a line from 0 to 1.</summary>
public sealed class Gradient
{
    private readonly (float At, Color Color)[] stops;

    /// <summary>Evenly spaced colours.</summary>
    public Gradient(params Color[] colors)
        : this([.. colors.Select((color, i) => (i / MathF.Max(1, colors.Length - 1), color))]) { }

    public Gradient(params (float At, Color Color)[] stops)
    {
        ArgumentOutOfRangeException.ThrowIfZero(stops.Length);
        // The sort is stable: stops that share a position keep their given order, making a hard
        // edge where the last one wins.
        this.stops = [.. stops.OrderBy(stop => stop.At)];
    }

    /// <summary>Beyond its ends a gradient keeps their colours.</summary>
    public Color Evaluate(float at)
    {
        var before = stops[0];
        foreach (var stop in stops)
        {
            // Here before.At <= at < stop.At from the second stop on, so the divisor stays above
            // zero.
            if (at < stop.At)
                return stop == before
                    ? stop.Color
                    : Color.Lerp(before.Color, stop.Color, (at - before.At) / (stop.At - before.At));
            before = stop;
        }
        return before.Color;
    }
}
