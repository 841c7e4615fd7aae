using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Kivora.Engine;

/// <summary>
/// An SVG drawn as the player sees the scene. Each top-level group with an id is a sprite, and the shapes in the
/// group <c>markers</c> are named points, paths and areas. Everything is answered in world units with y up.
/// </summary>
public sealed class Sheet
{
    /// <summary>How many of the SVG's pixels make one world unit.</summary>
    public const float PixelsPerUnit = 100;

    private readonly SvgSource source;
    private readonly Lazy<Sprite[]> sprites;
    private readonly Lazy<Sprite> composed;
    private readonly Dictionary<string, int> spriteIndex;
    private readonly Dictionary<string, Area> markers;

    internal Sheet(SvgSource source)
    {
        this.source = source;
        sprites = new(() => new SpriteCutter(this, source).CutAll());
        composed = new(() => new SpriteCutter(this, source).Whole());
        spriteIndex = source.Sprites.Index().ToDictionary(entry => entry.Item.Id!, entry => entry.Index);
        Markers = [.. MarkerReader.Read(source)];
        markers = Markers.ToDictionary(marker => marker.Name);
    }

    public string Name => source.Name;

    /// <summary>The view box: what the camera sees.</summary>
    public Rect Bounds => source.ViewBox;

    /// <summary>In document order, hidden ones included.</summary>
    public IReadOnlyList<Sprite> Sprites => sprites.Value;

    public IReadOnlyList<Area> Markers { get; }

    /// <summary>The whole view box as one sprite, as an icon is used.</summary>
    public Sprite Composed => composed.Value;

    /// <summary>How many top-level shapes have no id, and so appear in <see cref="Composed"/> only.</summary>
    public int UnnamedShapes => source.Drawn.Count() - spriteIndex.Count;

    public Sprite this[string name] =>
        TryGet(name, out var sprite) ? sprite : throw Unknown("sprite", name, spriteIndex.Keys);

    /// <summary>A sheet embedded in one of the game's assemblies, by its path in the project without the extension.</summary>
    public static Sheet Load(string name) => SheetLibrary.Load(name);

    public static Sheet FromFile(string path) => new(SheetLibrary.ReadFile(path));

    public static Sheet Parse(string svg, string name = "inline") => new(new SvgSource(name, svg));

    /// <summary>
    /// Runs the SVG code once in the background, so that the first real sheet does not wait for it to load. Then it cuts
    /// the sheets of the given assemblies, and keeps them for good.
    /// </summary>
    public static Task WarmUp(params Assembly[] shared) =>
        Task.Run(() =>
        {
            _ = Load("Art/warm-up").Sprites[0].Outline;
            foreach (var name in shared.SelectMany(assembly => assembly.GetManifestResourceNames()))
                _ = SheetLibrary.Keep(name).Sprites;
        });

    public bool TryGet(string name, [NotNullWhen(true)] out Sprite? sprite)
    {
        sprite = spriteIndex.TryGetValue(name, out var index) ? Sprites[index] : null;
        return sprite is not null;
    }

    public bool HasSprite(string name) => spriteIndex.ContainsKey(name);

    public bool HasMarker(string name) => markers.ContainsKey(name);

    /// <summary>The sprites <c>prefix-1</c>, <c>prefix-2</c> and so on.</summary>
    public Sprite[] Series(string prefix) => Numbered(prefix, HasSprite, name => this[name]);

    public Area Area(string name) => markers.GetValueOrDefault(name) ?? throw Unknown("marker", name, markers.Keys);

    /// <summary>The markers <c>prefix-1</c>, <c>prefix-2</c> and so on.</summary>
    public Area[] Areas(string prefix) => Numbered(prefix, HasMarker, Area);

    /// <summary>The centre of a marker.</summary>
    public Vector2 Point(string name) => Area(name).Center;

    /// <summary>The centres of the markers <c>prefix-1</c>, <c>prefix-2</c> and so on.</summary>
    public Vector2[] Points(string prefix) => Numbered(prefix, HasMarker, Point);

    /// <summary>A marker's corners in drawing order, with curves cut into short pieces.</summary>
    public Vector2[] Path(string name) => [.. Area(name).Polygon];

    /// <summary>
    /// Turns every sprite into pixels ahead of its use. What lies in the scene gets this by itself; it is for sprites that
    /// are swapped in later. Without a density it takes the likely one, and does nothing in a game that is not drawn.
    /// </summary>
    public void Prepare(float? pixelsPerUnit = null) => Renderer.Painter.Stock.Prepare(Sprites, pixelsPerUnit);

    public override string ToString() => Name;

    /// <summary>The first is always fetched, so that an empty series fails as an unknown name does.</summary>
    internal static T[] Numbered<T>(string prefix, Func<string, bool> has, Func<string, T> get)
    {
        List<T> found = [get($"{prefix}-1")];
        while (has($"{prefix}-{found.Count + 1}"))
            found.Add(get($"{prefix}-{found.Count + 1}"));
        return [.. found];
    }

    internal SheetException Unknown(string kind, string name, IEnumerable<string> known) =>
        SheetException.Unknown($"Sheet '{Name}' has no {kind}", name, known);
}
