namespace Kivora.Toolkit;

/// <summary>
/// Hint cards, composed from a level's own sprites. A picture is named by its sprites, or by a marker, which stands for
/// what the sheet draws there; a card may draw from several sheets.
/// </summary>
/// <example><code>Hint.Card(kitchen, Hint.Drag("egg-1", "bowl-back+bowl-front"), Hint.Tap("oven-door"))</code></example>
public static class Hint
{
    private static readonly Rect Box = Rect.Around(default, new(4, 3));
    private static readonly Rect Inside = Box.Grown(-0.2f);

    public static HintMove Drag(string tool, string target) => new("drag", tool, target);

    public static HintMove Rub(string? tool, string target) => new("rub", tool, target);

    public static HintMove Stir(string tool, string target) => new("stir", tool, target);

    /// <summary>Carry the tool to the target and keep it there; without a tool, press and hold the target.</summary>
    public static HintMove Hold(string? tool, string target) => new("hold", tool, target);

    public static HintMove Tap(string target) => new("tap", null, target);

    public static HintMove Swipe(string target, Brask.SwipeDirection direction) =>
        new($"swipe-{direction.ToString().ToLowerInvariant()}", null, target);

    public static HintMove Shake(string tool) => new("shake", tool, null);

    /// <summary>Up to three moves one under another, or up to six in two numbered columns.</summary>
    public static Sprite Card(Sheet sheet, params HintMove[] moves) => Card([sheet], moves);

    /// <summary>As <see cref="Card(Sheet, HintMove[])"/>, with each name looked up in the first sheet that has it.</summary>
    public static Sprite Card(IReadOnlyList<Sheet> sheets, params HintMove[] moves)
    {
        var columns = moves.Length > 3 ? 2 : 1;
        var rows = (moves.Length + columns - 1) / columns;
        var cell = Inside.Size / new Vector2(columns, rows);
        return Framed(
            moves.SelectMany(
                (move, i) =>
                {
                    var centre = new Vector2(
                        Inside.Min.X + cell.X * (i / rows + 0.5f),
                        Inside.Max.Y - cell.Y * (i % rows + 0.5f)
                    );
                    return Row(sheets, move, Rect.Around(centre, cell).Grown(-0.04f), moves.Length > 1 ? i + 1 : null);
                }
            )
        );
    }

    /// <summary>A finished arrangement, as large as fits the card.</summary>
    public static Sprite Picture(params IEnumerable<SpritePart> parts) =>
        Framed([SpritePart.Fit(Sprite.Compose("arrangement", parts), Inside)]);

    private static Sprite Framed(IEnumerable<SpritePart> parts) =>
        Sprite.Compose("hint", Box, parts.Prepend(SpritePart.At(TutorialLayout.Art["card"], default)));

    private static IEnumerable<SpritePart> Row(IReadOnlyList<Sheet> sheets, HintMove move, Rect row, int? number)
    {
        if (number is not null)
        {
            var badge = MathF.Min(row.Width * 0.12f, 0.34f);
            yield return SpritePart.Fit(
                TutorialLayout.Art[$"number-{number}"],
                Rect.Around(row.At(new(0, 0.5f)) + new Vector2(badge / 2, 0), new(badge))
            );
            row = row with { Min = row.Min + new Vector2(badge, 0) };
        }
        (Sprite? Sprite, float Share)[] all =
        [
            (Of(sheets, move.Tool), 0.34f),
            (TutorialLayout.Art[move.Gesture], 0.24f),
            (Of(sheets, move.Target), 0.42f),
        ];
        var shown = all.Where(part => part.Sprite is not null).ToArray();
        var left = (1 - shown.Sum(part => part.Share)) / 2;
        foreach (var (sprite, share) in shown)
        {
            yield return SpritePart.Fit(
                sprite!,
                new Rect(row.At(new(left, 0)), row.At(new(left + share, 1))).Grown(-0.03f),
                maxScale: 1.2f
            );
            left += share;
        }
    }

    private static Sprite? Of(IReadOnlyList<Sheet> sheets, string? picture) =>
        picture is null ? null : Sprite.Compose(picture, picture.Split('+').SelectMany(name => PartsOf(sheets, name)));

    private static IEnumerable<SpritePart> PartsOf(IReadOnlyList<Sheet> sheets, string name)
    {
        if (sheets.FirstOrDefault(sheet => sheet.HasSprite(name)) is { } own)
            return [own[name]];
        if (sheets.FirstOrDefault(sheet => sheet.HasMarker(name)) is { } marked)
            return DrawnAt(marked, marked.Area(name));
        throw new SheetException(
            $"No sheet of {string.Join(", ", sheets.Select(sheet => $"'{sheet.Name}'"))} has a sprite or marker "
                + $"'{name}' for a hint card."
        );
    }

    /// <summary>The sprites that show at a marker, in their order, but not the wall or the table behind them.</summary>
    private static SpritePart[] DrawnAt(Sheet sheet, Area marker)
    {
        var view = sheet.Composed.Bounds;
        SpritePart[] drawn =
        [
            .. sheet
                .Sprites.Where(sprite =>
                    !sprite.Hidden
                    && sprite.SheetBounds.Overlaps(marker.Bounds.Grown(0.05f))
                    && sprite.Size.X * sprite.Size.Y < view.Width * view.Height / 4
                )
                .Select(sprite => (SpritePart)sprite),
        ];
        return drawn is [_, ..]
            ? drawn
            : throw new SheetException(
                $"Sheet '{sheet.Name}' draws nothing at the marker '{marker.Name}' for a hint card."
            );
    }
}
