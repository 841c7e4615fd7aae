/*
 * Gives widget tests a View frame on a canvas of its own, and At, which turns a canvas point
 * measured from the screen's centre into a world point.
 */
namespace Kivora.Engine.Tests;

public abstract class WidgetTest : GameTest
{
    protected WidgetTest() => View = Game.Root.AddCanvas("Canvas").AddFrame("View");

    protected Frame View { get; }

    /// <summary>The world point under a point of the canvas.</summary>
    protected static Vector2 At(float x, float y) => Camera.Main.ScreenToWorld(Screen.Center + new Vector2(x, y));

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(expected.DistanceTo(actual) < 0.05f, $"Expected {expected}, not {actual}.");
}
