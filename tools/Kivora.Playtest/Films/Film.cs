using SkiaSharp;

namespace Kivora.Playtest;

/// <summary>The captioned frames of one play.</summary>
/// <param name="fullFrames">The numbers of the frames that are also written at full size.</param>
internal sealed class Film(LevelEntry level, string folder, IReadOnlyList<int> fullFrames) : IDisposable
{
    /// <summary>What a move has done takes a moment to show.</summary>
    private const int FramesToShow = 24;
    private const int MostShotsOfMove = 3;

    private readonly List<Shot> shots = [];
    private (string Caption, long Frame)? pending;
    private (int Move, int Shots) current;
    private bool hasEnding;

    /// <summary>The present frame, with a ring where the finger is or last was.</summary>
    public static SKImage Capture(int width, Vector2? finger, bool isDown)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, width * Screen.Height / Screen.Width));
        using var frame = Renderer.Snapshot(width);
        var canvas = surface.Canvas;
        canvas.DrawImage(frame, 0, 0, SKSamplingOptions.Default);
        if (finger is { } at)
        {
            canvas.Scale((float)width / Screen.Width);
            using var ring = new SKPaint { IsAntialias = true, IsStroke = true };
            (ring.Color, ring.StrokeWidth) = (SKColors.White, 16);
            canvas.DrawCircle(at.X, Screen.Height - at.Y, 30, ring);
            (ring.Color, ring.StrokeWidth) = (isDown ? SKColors.DeepPink : SKColors.SlateGray, 8);
            canvas.DrawCircle(at.X, Screen.Height - at.Y, 30, ring);
        }
        return surface.Snapshot();
    }

    public void Shoot(string caption, Hand hand)
    {
        Flush(hand);
        var width = fullFrames.Contains(shots.Count + 1) ? Screen.Width : ContactSheet.FrameWidth;
        shots.Add(new($"#{shots.Count + 1}  {caption}", Capture(width, hand.IsDown ? hand.Position : null, true)));
    }

    /// <summary>A move that is repeated is filmed only the first few times.</summary>
    public void ShootMove(int move, string caption, Hand hand)
    {
        current = (move, current.Move == move ? current.Shots + 1 : 1);
        if (current.Shots <= MostShotsOfMove)
            Shoot(caption, hand);
    }

    public void ShootSoon(string caption) => pending = (caption, Time.Frame + FramesToShow);

    /// <summary>Nobody knows when the win dialog will come, so each such frame replaces the one before.</summary>
    public void ShootEnding(Hand hand)
    {
        if (pending is not null)
            return;
        if (hasEnding)
        {
            shots[^1].Picture.Dispose();
            shots.RemoveAt(shots.Count - 1);
        }
        hasEnding = true;
        Shoot("before the win dialog", hand);
    }

    public void Tick(Hand hand)
    {
        if (Time.Frame >= pending?.Frame)
            Flush(hand);
    }

    /// <summary>Takes the frame that <see cref="ShootSoon"/> is waiting for.</summary>
    public void Flush(Hand hand)
    {
        if (pending is not { Caption: var caption })
            return;
        pending = null;
        Shoot(caption, hand);
    }

    /// <summary>Writes the film with the level's icon and hints at its end, and gives the files' paths.</summary>
    public List<string> Write()
    {
        Directory.CreateDirectory(folder);
        for (var page = 1; File.Exists(PathOf($"-{page}")); page++)
            File.Delete(PathOf($"-{page}"));

        List<string> files = [];
        foreach (var number in fullFrames.Where(number => number >= 1 && number <= shots.Count))
            Save(shots[number - 1].Picture, $"-frame-{number}");

        shots.Add(new("icon", ContactSheet.Card([level.Sheet("icon").Composed])));
        foreach (var hints in level.Hints().Index().Chunk(2))
        {
            var numbers = string.Join(" and ", hints.Select(hint => hint.Index + 1));
            shots.Add(new($"hint {numbers}", ContactSheet.Card([.. hints.Select(hint => hint.Item)])));
        }

        SaveSheet(shots, "");
        if (shots.Count > ContactSheet.ShotsPerPage)
            foreach (var (i, page) in shots.Chunk(ContactSheet.ShotsPerPage).Index())
                SaveSheet(page, $"-{i + 1}");
        return files;

        void SaveSheet(IReadOnlyList<Shot> some, string suffix)
        {
            using var sheet = ContactSheet.Draw(some);
            Save(sheet, suffix);
        }

        void Save(SKImage image, string suffix)
        {
            files.Add(PathOf(suffix));
            image.SavePng(files[^1]);
        }
    }

    public void Dispose() => shots.ForEach(shot => shot.Picture.Dispose());

    private string PathOf(string suffix) => Path.Combine(folder, $"{level.Slug}{suffix}.png");
}
