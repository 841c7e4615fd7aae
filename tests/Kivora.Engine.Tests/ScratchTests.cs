/*
 * Checks a picture that can be rubbed away or restored: the measured share, reports and
 * completion, strokes, and what is drawn. Add puts a surface on the shared picture and binds its
 * events to reports and completions. The tests then rub it by pointer, which needs InputEnabled,
 * or directly through ScratchAt, and compare those records, Progress or the pixels of a Snapshot.
 * Progress is the erased share in both modes, so a finished restore ends at 0.
 */
using SkiaSharp;

namespace Kivora.Engine.Tests;

public sealed class ScratchTests : GameTest
{
    // Two squares with a wide gap between them: a third of the opaque pixels on the left, two thirds on the right.
    private static readonly Sheet Art = Sheet.Parse(
        """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-281 -500 562 1000">
          <g id="dirt"><path d="M-200-25h50v50h-50zM100-25h100v50h-100z" fill="#00f"/></g>
        </svg>
        """
    );

    /// <summary>
    /// The middle of the left square: its path runs from -200 to -150, and 100 units of the drawing
    /// are one in the world.
    /// </summary>
    private static readonly Vector2 Left = new(-1.75f, 0);
    /// <summary>
    /// Shared by all surfaces of one test, so with two surfaces the records of both add up.
    /// </summary>
    private readonly List<float> reports = [];
    private int completions;

    [Theory]
    [InlineData(0, 1, false, -1.75f, 0)]
    [InlineData(90, 1, false, 0, -1.75f)]
    [InlineData(0, 0.5f, false, -0.875f, 0)]
    [InlineData(0, 1, true, 1.75f, 0)]
    public void Progress_is_the_erased_share_of_the_opaque_pixels(float angle, float scale, bool flip, float x, float y)
    {
        var surface = Add(new() { InputEnabled = true });
        (surface.Node.Angle, surface.Node.Scale, surface.Picture.FlipX) = (angle, new(scale), flip);

        // A tenth of the way to the square falls into the gap, where there is nothing to scratch.
        Tap(new Vector2(x, y) * 0.1f);
        Assert.False(surface.HasBeenScratched);
        Tap(new(x, y));

        Assert.Equal(1 / 3f, surface.Progress, 0.02f);
        // What is left lies on the other side of the origin from the tap, so the dot product is
        // negative, however the picture is turned, scaled or flipped.
        Assert.All(surface.RemainingPoints(), point => Assert.True(Vector2.Dot(point, new(x, y)) < 0));
    }

    [Fact]
    public void A_stroke_across_the_screen_in_one_frame_leaves_no_gap_on_any_surface()
    {
        ScratchSurface[] surfaces = [Add(new()), Add(new())];
        Press(new(-2.6f, 1));
        // The finger moves at y = 1, and the offset of -1 brings the brush down onto the picture
        // at y = 0.
        foreach (var surface in surfaces)
            (surface.InputEnabled, surface.BrushOffset) = (true, new(0, -1));
        Frames();

        // 5.2 units in a single frame, with both ends outside the picture, so only the path
        // between them can erase anything.
        MoveTo(new(2.6f, 1), frames: 1);

        Assert.All(surfaces, surface => Assert.Equal(1, surface.Progress));
        Assert.Empty(surfaces[0].RemainingPoints());
    }

    [Fact]
    public void Every_frame_of_rubbing_reports_unless_the_reporter_is_off()
    {
        var surface = Add(new() { InputEnabled = true });
        Press(Left);
        Frames(2);
        // Press runs one frame itself and Frames two more. A finger that rests on the picture
        // reports too.
        Assert.Equal(3, reports.Count);

        surface.Measuring = false;
        MoveTo(new(2, 0));
        Assert.True(surface.IsScratching);
        // The rub went on, but Progress keeps its last measured value until UpdateProgress
        // measures again.
        Assert.Equal((3, 0, reports[0]), (reports.Count, completions, surface.Progress));

        surface.UpdateProgress();
        Assert.Equal((1, 1f), (completions, reports[^1]));
    }

    [Fact]
    public void Completion_fires_once_and_is_rearmed_by_a_reset_or_a_change_of_mode()
    {
        var surface = Add(new());
        RubAll(surface);
        RubAll(surface);
        // Fill erases everything, but the surface is already complete, so it fires nothing more.
        surface.Fill();
        Assert.Equal(1, completions);

        surface.Clear();
        RubAll(surface);
        Assert.Equal(2, completions);

        surface.Mode = ScratchMode.Restore;
        RubAll(surface);
        Assert.Equal((3, 0f), (completions, surface.Progress));
    }

    [Fact]
    public void A_surface_is_done_at_its_own_share_and_cleans_only_while_something_is_left_under_the_brush()
    {
        // The right square alone is two thirds of the picture, which is above 0.6, so the left one
        // can stay untouched.
        var surface = Add(new() { InputEnabled = true, DoneAt = 0.6f });
        Press(new(1.5f, 0));
        Assert.True(surface.IsCleaning);
        MoveTo(new(1.1f, 0));
        MoveTo(new(1.9f, 0));
        Assert.Equal(2 / 3f, surface.Progress, 0.02f);
        Assert.Equal(1, completions);

        // Going over what is already clean still touches the picture, but takes nothing more away.
        MoveTo(new(1.5f, 0));
        Assert.True(surface.IsScratching);
        Assert.False(surface.IsCleaning);
        Release();
    }

    [Fact]
    public void Setting_up_a_hidden_surface_does_not_complete_it()
    {
        // In this mode an untouched picture is already at its goal, so measuring it could complete
        // it at once. Hidden, it must not.
        var surface = Add(new() { Mode = ScratchMode.Restore });
        surface.Node.Hide();

        surface.UpdateProgress();
        surface.Fill();

        Assert.Equal((0, 1f), (completions, surface.Progress));
    }

    [Fact]
    public void Filling_inside_a_report_does_not_report_again()
    {
        var surface = Add(new());
        // Fill changes the progress from inside the report. Reporting again there would call this
        // listener again; instead there is one report, and completion still follows.
        surface.ProgressReported.Add(_ => surface.Fill());

        surface.ScratchAt(Left);

        Assert.Equal((1, 1, 1f), (reports.Count, completions, surface.Progress));
    }

    [Fact]
    public void A_surface_or_brush_scaled_to_nothing_takes_no_stroke()
    {
        // A brush without width first, then a surface without size. Neither may erase anything.
        var surface = Add(new() { BrushScale = new(0, 1) });
        RubAll(surface);
        surface.BrushScale = Vector2.One;
        surface.Node.SetScale(0);
        RubAll(surface);

        Assert.Equal(0, surface.DoneShare);
    }

    [Theory]
    [InlineData(ScratchMode.Erase, false)]
    [InlineData(ScratchMode.Restore, false)]
    [InlineData(ScratchMode.Erase, true)]
    public void Only_what_was_rubbed_changes_on_screen(ScratchMode mode, bool resized)
    {
        var restores = mode == ScratchMode.Restore;
        var surface = Add(
            new()
            {
                Mode = mode,
                StartsErased = restores,
                BrushRadius = 0.25f,
            }
        );
        // The picture's size no longer matches its drawing, so the rub must be mapped through the
        // new size.
        if (resized)
            surface.Picture.Size *= 1.1f;
        Vector2 rubbed = new(1.5f, 0.2f);
        Assert.Equal(!restores, Shows(rubbed));

        surface.ScratchAt(rubbed);

        Assert.Equal(restores, Shows(rubbed));
        // 0.4 away from the rub and so outside the radius of 0.25, but still on the same square.
        Assert.Equal(!restores, Shows(rubbed with { Y = -0.2f }));
    }

    [Fact]
    public void What_a_rub_leaves_drawn_is_the_same_with_the_kept_leftover_as_without_it()
    {
        var surface = Add(new() { BrushRadius = 0.3f });
        (surface.Node.Scale, surface.Node.Position) = (new(1.2f, 5), new(0.13f, -0.37f));
        var plain = new Snapshot(540).Pixels;

        // Where nothing was rubbed, the picture is drawn as it was before any rub.
        Vector2 dab = new(2.5f, 0.4f);
        surface.ScratchAt(dab);
        var view = Camera.Main.View;
        var perPixel = view.Width / 540;
        // 0.3 + 0.24 = 0.54 units around the dab. A pixel that changed further away fails.
        var reach = 0.3f + 2 * 4 * 1.2f / 40;
        var once = new Snapshot(540).Pixels;
        Assert.All(
            Enumerable.Range(0, once.Length).Where(i => once[i] != plain[i]),
            i =>
            {
                // Pixels run row by row from the top left, so the row is i / 540 and is subtracted
                // from the top edge. The half takes the middle of the pixel.
                var at = new Vector2(
                    view.Min.X + (i % 540 + 0.5f) * perPixel,
                    view.Max.Y - (i / 540 + 0.5f) * perPixel
                );
                Assert.InRange(at.DistanceTo(dab), 0, reach);
            }
        );

        surface.BeginStroke();
        for (var step = 0; step < 24; step++)
        {
            surface.ScratchAt(new(-2.4f + step * 0.2f, MathF.Sin(step * 0.7f) * 0.9f));
            // Each frame brings the kept leftover up to date where the stroke went.
            _ = new Snapshot(540);
        }
        surface.EndStroke();
        var stencil = surface.Stencil!;
        var inParts = new Snapshot(540).Pixels;
        Assert.InRange(stencil.KeptBytes, 1, 540 * 960 / 4);
        Assert.Contains(inParts, pixel => pixel.Blue > 200);

        stencil.Forget();
        // With the leftover forgotten it has to be built anew in one go, and must equal the one
        // updated in parts, pixel for pixel.
        Assert.Equal(inParts, new Snapshot(540).Pixels);

        // Cut as it is drawn, the picture is smoothed more finely, which moves a soft edge by a few levels at most.
        stencil.KeepsLeftovers = false;
        var cut = new Snapshot(540).Pixels;
        var off = Enumerable
            .Range(0, cut.Length)
            .Select(i => Math.Max(Math.Abs(cut[i].Red - inParts[i].Red), Math.Abs(cut[i].Blue - inParts[i].Blue)))
            .ToArray();
        Assert.InRange(off.Max(), 0, 16);
        // At 540 by 960 pixels, at most 1036 may differ by more than 2 levels.
        Assert.InRange(off.Count(levels => levels > 2), 0, cut.Length / 500);

        // All gone, the surface is no longer drawn through what is left, and lets it go.
        stencil.KeepsLeftovers = true;
        surface.Finish();
        // The leftover is let go while drawing, so a picture has to be taken before the bytes are
        // read.
        _ = new Snapshot(540);
        Assert.Equal(0, stencil.KeptBytes);
    }

    /// <summary>
    /// The picture is pure blue, so little red at a point means that it is drawn there.
    /// </summary>
    private static bool Shows(Vector2 point) => new Snapshot()[point.X, point.Y].Red < 10;

    /// <summary>
    /// Both points lie outside the picture, which spans -2 to 2. The stroke joins them, and the
    /// line between them erases or restores both squares.
    /// </summary>
    private static void RubAll(ScratchSurface surface)
    {
        surface.BeginStroke();
        surface.ScratchAt(new(-3, 0));
        surface.ScratchAt(new(3, 0));
        surface.EndStroke();
    }

    private ScratchSurface Add(ScratchSurface surface)
    {
        // Bound before the surface joins the scene, so that nothing it raises from then on is
        // missed.
        surface.ProgressReported.Bind(reports.Add);
        surface.Completed.Bind(_ => completions++);
        return Scene.Add(Art["dirt"]).Add(surface);
    }
}
