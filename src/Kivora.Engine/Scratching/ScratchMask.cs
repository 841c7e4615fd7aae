namespace Kivora.Engine;

/// <summary>
/// How much of a picture still shows, on a coarse grid whose row 0 is the lowest. The sums are whole numbers, so a
/// play measures the same on every machine.
/// </summary>
internal sealed class ScratchMask
{
    private const float CellsPerUnit = 40;
    private const int LongestSide = 160;

    /// <summary>The share of the brush's radius over which it fades out.</summary>
    private const float Softness = 0.25f;

    /// <summary>Cells fainter than this are a shadow's fringe, and are not counted.</summary>
    private const byte Faintest = 12;

    private readonly byte[] cover;
    private readonly byte[] weights;
    private long whole;
    private long showing;

    /// <summary>The cells changed since <see cref="TakeChanged"/> was last called: from the first to before the last.</summary>
    private (Vector2 First, Vector2 Last)? changedCells;

    /// <summary>The cells that each of the latest versions changed, at the version modulo its length.</summary>
    private readonly (Vector2 First, Vector2 Last)[] lately = new (Vector2, Vector2)[Remembered];

    /// <summary>How many versions back <see cref="ChangedSince"/> can tell.</summary>
    private const int Remembered = 16;

    public ScratchMask(Sprite picture)
    {
        var longest = MathF.Max(picture.Size.X, picture.Size.Y);
        var size = picture.Size * MathF.Min(CellsPerUnit, LongestSide / MathF.Max(longest, 1e-3f));
        (Width, Height) = (Math.Max(8, (int)size.X), Math.Max(8, (int)size.Y));
        cover = new byte[Width * Height];
        weights = new byte[cover.Length];
        Picture = picture;
        Weigh(picture);
    }

    public Sprite Picture { get; private set; }
    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);

    /// <summary>255 where the picture shows, 0 where it is erased.</summary>
    public ReadOnlySpan<byte> Cover => cover;

    /// <summary>Grows with every change of <see cref="Cover"/>.</summary>
    public int Version { get; private set; }

    public float ErasedShare => whole == 0 ? 1 - cover[0] / 255f : (float)(1 - (double)showing / whole);

    /// <summary>Measures against another picture from now on; the strokes stay.</summary>
    public void Weigh(Sprite picture)
    {
        Picture = picture;
        picture.CreateAlphaMap(Width, Height).Cells.CopyTo(weights);
        (whole, showing) = (0, 0);
        for (var i = 0; i < weights.Length; i++)
        {
            if (weights[i] < Faintest)
                weights[i] = 0;
            whole += weights[i] * 255;
            showing += weights[i] * cover[i];
        }
    }

    public void Reset(bool erased)
    {
        Array.Fill(cover, erased ? byte.MinValue : byte.MaxValue);
        showing = erased ? 0 : whole;
        Changed(Vector2.Zero, Size);
    }

    /// <summary>The box of the cells changed since the last call, in cells; none if none changed.</summary>
    public (Vector2 First, Vector2 Last)? TakeChanged()
    {
        var taken = changedCells;
        changedCells = null;
        return taken;
    }

    /// <summary>Sweeps the brush along a line, and says whether it touched the picture.</summary>
    /// <param name="gridToBrush">Into the space of the two points, in which the brush is a circle of radius 1.</param>
    public bool Sweep(Vector2 from, Vector2 to, in Matrix3x2 gridToBrush, ScratchMode mode)
    {
        if (!Matrix3x2.Invert(gridToBrush, out var brushToGrid))
            return false;
        var reach = Rect.Enclosing(from, to).Grown(1).Transformed(brushToGrid);
        var first = Vector2.Clamp(reach.Min, Vector2.Zero, Size);
        var last = Vector2.Clamp(reach.Max + Vector2.One, Vector2.Zero, Size);
        var (touched, changed) = (false, false);
        for (var y = (int)first.Y; y < (int)last.Y; y++)
        {
            for (var x = (int)first.X; x < (int)last.X; x++)
            {
                var point = Vector2.Transform(new(x + 0.5f, y + 0.5f), gridToBrush);
                var depth = (1 - point.DistanceTo(Geometry.NearestOnSegment(from, to, point))) / Softness;
                if (depth <= 0)
                    continue;
                var cell = y * Width + x;
                touched |= weights[cell] > 0;
                changed |= Dab(cell, depth >= 1 ? 255 : (int)(255 * depth * depth * (3 - 2 * depth)), mode);
            }
        }
        if (changed)
            Changed(first, last);
        return touched;
    }

    /// <summary>In each block of cells, the one on which a stroke has most left to do, if there is one.</summary>
    public IEnumerable<Vector2> Unfinished(ScratchMode mode, int block) =>
        Enumerable
            .Range(0, cover.Length)
            .Where(cell => weights[cell] > 0 && Left(cell, mode) > 32)
            .GroupBy(cell => (cell % Width / block, cell / Width / block))
            .Select(cells => cells.MaxBy(cell => weights[cell] * Left(cell, mode)))
            .Select(cell => new Vector2(cell % Width + 0.5f, cell / Width + 0.5f));

    /// <summary>
    /// The box of the cells changed after the given version, in cells: none if none changed, the whole grid if that
    /// version is too old to tell.
    /// </summary>
    public (Vector2 First, Vector2 Last)? ChangedSince(int version)
    {
        if (version == Version)
            return null;
        if (version > Version || Version - version > Remembered)
            return (Vector2.Zero, Size);
        var (first, last) = lately[Version % Remembered];
        for (var later = version + 1; later < Version; later++)
        {
            var (low, high) = lately[later % Remembered];
            (first, last) = (Vector2.Min(first, low), Vector2.Max(last, high));
        }
        return (first, last);
    }

    private void Changed(Vector2 first, Vector2 last)
    {
        Version++;
        lately[Version % Remembered] = (first, last);
        changedCells = changedCells is var (lowest, highest)
            ? (Vector2.Min(lowest, first), Vector2.Max(highest, last))
            : (first, last);
    }

    private int Left(int cell, ScratchMode mode) => mode == ScratchMode.Erase ? cover[cell] : 255 - cover[cell];

    private bool Dab(int cell, int strength, ScratchMode mode)
    {
        int before = cover[cell];
        var after = mode == ScratchMode.Erase ? Math.Min(before, 255 - strength) : Math.Max(before, strength);
        cover[cell] = (byte)after;
        showing += (after - before) * weights[cell];
        return after != before;
    }
}
