/*
 * Checks line breaking directly on TextLayout, and drawn text by the colour of its pixels. Where
 * takes a snapshot 540 pixels wide, counts each pixel as 2 canvas units and returns the box around
 * those of exactly the given colour, measured from the centre with y up. Blended edge pixels do
 * not match, hence the tolerances of a few units.
 */
using SkiaSharp;

namespace Kivora.Engine.Tests;

public sealed class TextTests : WidgetTest
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly TextStyle Big = new() { Size = 200, Color = Red };

    /// <summary>
    /// A word wider than the box stays whole, and an empty line is kept. A complete colour tag
    /// vanishes, while an unknown or malformed one stays as text. A width of 0 sets no limit.
    /// </summary>
    [Theory]
    [InlineData("one two three", 330, "one two|three")]
    [InlineData("one\n\ntwo", 900, "one||two")]
    [InlineData("unbreakable a", 50, "unbreakable|a")]
    [InlineData("<color=#f00>a</color> <b> <color=#12>", 0, "a <b> <color=#12>")]
    [InlineData("", 100, "")]
    public void Breaks_lines_between_words(string text, float width, string lines)
    {
        var style = new TextStyle
        {
            Size = 70,
            Wraps = true,
            ShrinksToFit = false,
        };
        Assert.Equal(lines, string.Join('|', new TextLayout(text, style, new(width, 0)).Lines));
    }

    [Fact]
    public void Shrinks_into_its_box_and_aligns_there()
    {
        var style = Big with { Alignment = Anchor.TopLeft, Wraps = true };
        View.AddLabel("HELLO THERE LITTLE HEN", style, Vector2.Zero, new(600, 300));

        var ink = Where(SKColors.Red);

        // The box spans -300 to 300 and -150 to 150, so the ink must start at its top left corner
        // and end above its bottom.
        Assert.InRange(ink.Min.X, -300, -280);
        Assert.InRange(ink.Max.Y, 140, 154);
        Assert.InRange(ink.Max.X, 100, 300);
        Assert.InRange(ink.Min.Y, -154, 0);
    }

    [Fact]
    public void The_outline_surrounds_the_letters_and_the_shadow_falls_below()
    {
        View.AddLabel("H", Big with { Outline = new(0, 1, 0), Shadow = new(0, 0, 1) });

        var (letters, outline, shadow) = (Where(SKColors.Red), Where(SKColors.Lime), Where(SKColors.Blue));

        Assert.Equal(0, letters.Center.Y, 3f);
        // The outline adds 20 on either side, a tenth of the text size.
        Assert.Equal(40, outline.Width - letters.Width, 6f);
        Assert.Equal(22, outline.Min.Y - shadow.Min.Y, 6f);
    }

    [Fact]
    public void A_tag_colours_its_stretch_and_a_change_shows_at_once()
    {
        var label = View.AddLabel("H<color=#0000ff>H</color>", Big);
        // The two letters are centred together, so the boundary between them, and between the
        // colours, is at 0.
        Assert.True(Where(SKColors.Red).Max.X < 0 && Where(SKColors.Blue).Min.X > 0);

        (label.Text, label.Color) = ("HH", new(0, 1, 0));
        // With no blue pixel left, Where gives the default rectangle.
        Assert.Equal(default, Where(SKColors.Blue));
        Assert.True(Where(SKColors.Lime).Width > 200);
    }

    [Fact]
    public void World_text_is_sized_in_world_units()
    {
        Scene.AddChild("Digit", new(1, 2)).Add(new WorldText { Text = "H", Style = Big with { Size = 1 } });

        var ink = Where(SKColors.Red);

        // Capitals stand 0.714 of the text size high, and a world unit is 192 canvas units.
        Assert.Equal(0.714f * 192, ink.Height, 6f);
        Assert.True(ink.Center.DistanceTo(new(192, 384)) < 5);
    }

    // The box around all pixels of a colour, in the canvas's units.
    private static Rect Where(SKColor color) =>
        Rect.Enclosing([
            .. new Snapshot(540)
                .Pixels.Index()
                .Where(pixel => pixel.Item == color)
                .Select(pixel => new Vector2(pixel.Index % 540 * 2 - 539, 959 - pixel.Index / 540 * 2)),
        ]);
}
