/*
 * Checks that Letterbox fits the screen whole into a window, centred between bars, and maps window
 * points back to screen units.
 */
using SkiaSharp;

namespace Kivora.Desktop.Tests;

public class LetterboxTests
{
    /// <summary>
    /// At 1921 by 1280 the picture is 720 wide; the 1201 spare pixels halve to 600.5, and the left
    /// edge lands on 600.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1921, 1280, 600, 0, 720, 1280)]
    [InlineData(270, 1000, 0, 260, 270, 480)]
    public void TheScreenIsCentredAndItsCornersMeetThePointer(
        int wide,
        int tall,
        int left,
        int top,
        int width,
        int height
    )
    {
        var box = new Letterbox(new(wide, tall));

        Assert.Equal(SKRect.Create(left, top, width, height), box.Viewport);
        Assert.Equal(left + top > 0, box.HasBars);
        // Screen units grow upwards, so the window's lower left corner is zero.
        Assert.Equal(Vector2.Zero, box.ToScreen(new(left, top + height)));
        Assert.Equal(Screen.Size, box.ToScreen(new(left + width, top)));
    }
}
