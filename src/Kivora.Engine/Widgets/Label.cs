namespace Kivora.Engine;

/// <summary>A text in a frame. Its colour is that of the letters; <c>&lt;color=#rrggbb&gt;</c> tags override it.</summary>
public class Label : Graphic
{
    private readonly TextPicture picture = new();

    public string Text { get; set; } = "";

    /// <summary>Setting it also sets the colour.</summary>
    public TextStyle Style
    {
        get;
        set => (field, Color) = (value, value.Color);
    } = TextStyle.Default;

    /// <summary>The room that the text takes, from the top of its capitals to its last baseline.</summary>
    public Vector2 TextSize => picture.Layout(Text, Style, Box.Size).Size;

    public override Rect? LocalBounds => picture.Area(Text, Style, Box);

    /// <summary>The rectangle in which the text is aligned, wrapped and shrunk.</summary>
    private protected virtual Rect Box => Frame.Rect;

    protected internal override void Draw(DrawContext context) => picture.Draw(context, Text, Style, Box, Color);

    protected internal override bool Describe(ref Look look)
    {
        look.Show(Text, Style);
        look.Add(Box);
        return true;
    }

    protected override void OnDestroy() => picture.Dispose();
}
