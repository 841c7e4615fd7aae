/*
 * Wraps an SVG body in a view box of 562 by 1000 centred on the origin and parses it.
 */
namespace Kivora.Engine.Tests;

internal static class TestSheets
{
    public static Sheet Of(string body, string name = "test") =>
        Sheet.Parse($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="-281 -500 562 1000">{body}</svg>""", name);
}
