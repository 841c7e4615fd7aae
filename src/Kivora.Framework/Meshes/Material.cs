namespace Framework;

/// <summary>A look that several renderers can share: a colour, a texture, and settings that say how it blends.</summary>
public sealed class Material
{
    internal const string DestinationBlend = "_DstBlend";
    internal const string AlphaTest = "_ALPHATEST_ON";

    private const float AlphaCutoff = 0.5f;

    public Color Color { get; set; } = Color.White;
    public Sprite? MainTexture { get; set; }

    /// <summary>How far the repeating texture is moved, in shares of its size.</summary>
    public Vector2 MainTextureOffset { get; set; }

    /// <summary>Among the parts of one mesh, a higher queue is drawn later.</summary>
    public int RenderQueue { get; set; } = 2000;

    public Dictionary<string, int> Settings { get; } = [];
    public HashSet<string> Keywords { get; } = [];

    /// <summary>The colour as it is drawn: a material that does not blend is solid or, cut out, not there at all.</summary>
    internal Color Shade(Color tint)
    {
        var color = Color * tint;
        if (Settings.GetValueOrDefault(DestinationBlend) != (int)BlendFactor.Zero)
            return color;
        return color.WithAlpha(Keywords.Contains(AlphaTest) && color.A < AlphaCutoff ? 0 : 1);
    }
}
