using SkiaSharp;

namespace Kivora.Engine.Tests;

/// <summary>A window draws only what changed since the picture it still holds, and shows the same as a whole drawing.</summary>
public class ChangedAreaTests : GameTest
{
    private const int Width = 108;
    private const int Height = 192;

    private static readonly SKRect Viewport = SKRect.Create(Width, Height);
    private static readonly SKRectI Whole = SKRectI.Create(Width, Height);

    private static readonly Sheet Shapes = TestSheets.Of(
        """
        <g id="red"><rect x="-100" y="-100" width="200" height="200" fill="#f00"/></g>
        <g id="blue"><rect x="-60" y="-60" width="120" height="120" fill="#00f"/></g>
        <g id="disc"><circle r="50" fill="#fff"/></g>
        <g id="check"><rect x="-50" y="-50" width="100" height="100" fill="#fc0"/><circle r="30" fill="#0a6"/></g>
        <g id="dirt"><rect x="-150" y="-40" width="300" height="80" fill="#963"/></g>
        """
    );

    /// <summary>Light stripes 0.7 to 1.5 units wide, 2.3 apart, on a dark ground.</summary>
    private static readonly Sheet Stripes = TestSheets.Of(
        $"""
        <g id="stripes"><rect x="-300" y="-400" width="600" height="800" fill="#234"/>{string.Concat(
            Enumerable.Range(0, 26).Select(i => $"<rect x='{23 * i - 300}' y='-400' width='{7 + i % 3 * 4}' height='800' fill='#fe8'/>")
        )}</g>
        """
    );

    public ChangedAreaTests() => Camera.Main.Background = Color.Hex("#203040");

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryPictureShowsWhatAWholeDrawingShows(int count)
    {
        var moving = Scene.Add(Shapes["red"], new(-2, 3));
        var still = Scene.Add(Shapes["blue"], new(0.5f, -2.5f));
        var masked = Scene.Add(Shapes["red"], new(2, 0));
        Scene.Add(Shapes["disc"], new(2.5f, 0)).AsMask().Hides(masked.Sprite);
        var dirt = Scene.Add(Shapes["dirt"], Vector2.Zero).Add(new ScratchSurface());
        var label = Scene.Add(
            new WorldText
            {
                Text = "1",
                Style = new() { Size = 0.8f },
            }
        );
        label.Node.Position = new(-2, -2);
        var (line, burst) = AddLineAndBurst();
        still.Add(new Glow()).Light(0.6f);
        moving.MoveTo(new Vector2(2, 5), 0.4f);
        moving.ShakeRotation(30, 0.3f);

        var buffers = Enumerable
            .Range(0, count)
            .Select(_ => SKSurface.Create(new SKImageInfo(Width, Height)))
            .ToArray();
        var (shown, presents) = (0, 0);
        List<SKRectI[]> drawn = [];
        for (var frame = 0; frame < 60; frame++)
        {
            Frames();
            if (frame == 20)
                still.Hide();
            if (frame == 25)
                still.Show();
            if (frame == 30)
                still.Sprite.SortingOrder = -1;
            if (frame is > 32 and < 40)
                dirt.ScratchAt(new(frame - 36, 0));
            if (frame == 45)
                label.Text = "22";
            if (frame == 50)
                (masked.Position, moving.Position) = (masked.Position + new Vector2(0.3f, 0), new(1.5f, 4.5f));
            if (frame == 55)
                still.Sprite.Color = new(0.5f, 1, 1);
            if (frame == 42)
                line[1] = new(1.2f, -3.5f);
            if (frame == 47)
                burst.Play();

            // The buffers take turns with each picture shown, as a window's do, so each holds the one shown so many ago.
            var next = (shown + 1) % count;
            var areas = Renderer.Painter.DrawChanges(
                buffers[next].Canvas,
                Viewport,
                presents < count ? 0 : count,
                false
            );
            drawn.Add([.. areas]);
            if (areas.Count > 0)
                (shown, presents) = (next, presents + 1);
            Assert.True(Pixels(buffers[shown]).SequenceEqual(WholeDrawing()), $"frame {frame} differs");
        }

        Assert.Contains(drawn, areas => areas.Length == 0);
        Assert.Contains(drawn, areas => areas is [var area] && area != Whole);
        if (count == 1)
            Assert.Contains(drawn, areas => areas.Length > 1);
        foreach (var buffer in buffers)
            buffer.Dispose();
    }

    [Fact]
    public void AGlowThatWentOutALineAtRestAndSpentParticlesDrawNothing()
    {
        Scene.Add(Shapes["blue"], new(0.5f, 2)).Add(new Glow()).Light(0.2f);
        var (_, burst) = AddLineAndBurst();
        burst.Play();

        using var buffer = SKSurface.Create(new SKImageInfo(Width, Height));
        List<int> drawn = [];
        for (var frame = 0; frame < 90; frame++)
        {
            Frames();
            var areas = Renderer.Painter.DrawChanges(buffer.Canvas, Viewport, frame == 0 ? 0 : 1, false);
            drawn.Add(areas.Sum(area => area.Width * area.Height));
        }

        // Once their pictures are made, only the boxes of the burst and the glow are drawn again while they last; then nothing.
        Assert.All(drawn.Skip(3).Take(8), pixels => Assert.InRange(pixels, 1, Width * Height / 2));
        Assert.All(drawn.Skip(60), pixels => Assert.Equal(0, pixels));
    }

    [Fact]
    public void AGlowsPulseChangesItsPictureOnlyAtItsSteps()
    {
        Scene.Add(Shapes["blue"], new(0.5f, 2)).Add(new Glow()).Light(10);

        using var buffer = SKSurface.Create(new SKImageInfo(Width, Height));
        var changed = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            Frames();
            var areas = Renderer.Painter.DrawChanges(buffer.Canvas, Viewport, frame == 0 ? 0 : 1, false);
            changed += frame >= 60 && areas.Count > 0 ? 1 : 0;
        }
        // A second of the pulse, which would change in nearly every frame, at its steps: a few fall where the opacity
        // rounds the same.
        Assert.InRange(changed, Glow.PulseSteps / 2, Glow.PulseSteps);
    }

    [Fact]
    public void ATallyNamesThePicturesThatChangedWithThePixelsTheyCost()
    {
        var moving = Scene.Add(Shapes["red"], new(-2, 3));
        moving.Name = "moving";
        Scene.Add(Shapes["blue"], new(0.5f, -2.5f)).Name = "still";
        var tally = new RedrawTally();

        using var buffer = SKSurface.Create(new SKImageInfo(Width, Height));
        for (var frame = 0; frame < 6; frame++)
        {
            Frames();
            // Once the pictures are made, which draws the whole again.
            if (frame == 3)
                Renderer.Tally = tally;
            if (frame >= 3)
                moving.Position += new Vector2(0.1f, 0);
            Renderer.Painter.DrawChanges(buffer.Canvas, Viewport, frame == 0 ? 0 : 1, false);
        }
        Renderer.Tally = null;

        // Three moves, each drawing the old place and the new, and the still picture under neither costs nothing.
        var (path, pixels) = Assert.Single(tally.ByPath());
        Assert.Equal("Test/moving", path);
        var box = SKRectI.Intersect(Renderer.Painter.Changes.AreaOf(moving.Sprite), Whole);
        Assert.InRange(pixels, 5L * box.Width * box.Height, 6L * box.Width * box.Height);
        Assert.Equal(0, tally.WholeFrames);
    }

    [Fact]
    public void ASlowlyScrolledPatternIsDrawnAgainOnlyWhenItMovesByAPixel()
    {
        var view = Game.Root.AddCanvas("Canvas").AddFrame("View");
        var pattern = view.AddImage(Shapes["check"], Vector2.Zero, new Vector2(700, 900));
        pattern.Fill = SpriteFill.Tiled;
        view.AddImage(Shapes["blue"], new Vector2(40, -60));

        using var buffer = SKSurface.Create(new SKImageInfo(Width, Height));
        var shown = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            Frames();
            // A tile is some 19 pixels wide here, so this moves the pattern a pixel in about every fourteenth frame.
            pattern.TileOffset = new Vector2(0.0037f * frame, 0.0037f * frame);
            var areas = Renderer.Painter.DrawChanges(buffer.Canvas, Viewport, shown == 0 ? 0 : 1, false);
            if (areas.Count > 0)
                shown++;
            Assert.True(Pixels(buffer).SequenceEqual(WholeDrawing()), $"frame {frame} differs");
        }
        Assert.InRange(shown, 6, 12);
    }

    /// <summary>A small thing moving over a stretched backdrop, at the size of a window.</summary>
    [Fact]
    public void AnAreaDrawnAgainOverAStretchedPictureShowsWhatAWholeDrawingShows()
    {
        // Stripes a pixel or so wide, stretched by an uneven factor, show every step of the smoothing between pixels.
        var stripes = Scene.Add(Stripes["stripes"], new(0, 0.37f));
        stripes.Scale = new(2.1f, 2.1f);
        var mover = Scene.Add(Shapes["blue"], new(-3, 1.6f));
        mover.Scale = new(0.1f, 0.1f);

        var info = new SKImageInfo(540, 960);
        using var buffer = SKSurface.Create(info);
        using var whole = SKSurface.Create(info);
        for (var frame = 0; frame < 90; frame++)
        {
            Frames();
            mover.Position = new(-4 + frame * 0.0937f, 0.6f);
            var areas = Renderer.Painter.DrawChanges(buffer.Canvas, info.Rect, frame == 0 ? 0 : 1, false);
            Renderer.Draw(whole.Canvas, info.Rect);
            var (shown, drawn) = (Pixels(buffer), Pixels(whole));
            var off = Enumerable.Range(0, shown.Length).Count(i => shown[i] != drawn[i]);
            Assert.True(off == 0, $"frame {frame}: {off} pixels differ, drawn in {string.Join(", ", areas)}");
        }
    }

    [Fact]
    public void TurnedAndFadingSpritesDrawnAgainAreCopiedAsDrawnAndShowWhatAWholeDrawingShows()
    {
        var turned = Scene.Add(Stripes["stripes"], new(0.3f, 0.37f));
        (turned.Angle, turned.Scale) = (17, new(0.8f, 0.8f));
        var fading = Scene.Add(Shapes["check"], new(-1.5f, 5));
        fading.Scale = new(3, 3);
        var glowing = Scene.Add(Shapes["disc"], new(2, -5));
        glowing.Scale = new(2.5f, 2.5f);
        glowing.Add(new Glow()).Light(0.6f);
        var mover = Scene.Add(Shapes["blue"], new(-4, 1.6f));
        mover.Scale = new(0.2f, 0.2f);

        var info = new SKImageInfo(540, 960);
        using var buffer = SKSurface.Create(info);
        using var whole = SKSurface.Create(info);
        var most = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            Frames();
            mover.Position = new(-4 + frame * 0.137f, 0.6f + frame * 0.1f);
            fading.Sprite.Alpha = 0.5f + 0.5f * MathF.Cos(frame * 0.2f);
            if (frame == 40)
                turned.Angle = 19;
            Renderer.Painter.DrawChanges(buffer.Canvas, info.Rect, frame == 0 ? 0 : 1, false);
            most = Math.Max(most, Renderer.Painter.KeptCount);
            Renderer.Draw(whole.Canvas, info.Rect);
            var (shown, drawn) = (Pixels(buffer), Pixels(whole));
            var off = Enumerable.Range(0, shown.Length).Count(i => shown[i] != drawn[i]);
            Assert.True(off == 0, $"frame {frame}: {off} pixels differ");
        }
        Assert.Equal(3, most);
    }

    /// <summary>
    /// A hand that taps over a basket of small, turned groceries under a camera that stretches every picture a little:
    /// the basket and the groceries are copied as drawn, which shows what a new painter draws, and the basket tinted is
    /// drawn again as it now looks, and copied again once it stays so.
    /// </summary>
    [Fact]
    public void SmallTurnedAndStretchedUprightSpritesUnderAHandAreCopiedAsDrawnAndDrawnAgainWhenTheyChange()
    {
        var info = new SKImageInfo(540, 960);
        using var buffer = SKSurface.Create(info);
        var scene = TappedBasket();
        var (kept, tintedAt) = (new List<int>(), 40);
        for (var frame = 0; frame < 80; frame++)
        {
            Frames();
            scene.Pose(frame);
            if (frame == tintedAt)
                scene.Basket.Sprite.Color = new(1, 0.8f, 0.6f);
            Renderer.Painter.DrawChanges(buffer.Canvas, info.Rect, frame == 0 ? 0 : 1, false);
            kept.Add(Renderer.Painter.KeptCount);
        }
        var shown = Pixels(buffer);

        // Both were kept once they had stayed the same for a while, and the basket again after its change.
        Assert.Equal(2, kept[tintedAt - 1]);
        Assert.Equal(1, kept[tintedAt]);
        Assert.Equal(2, kept[^1]);

        // A new game that has kept nothing draws the same scene the same, tint and all.
        Restart();
        Camera.Main.Background = Color.Hex("#203040");
        var fresh = TappedBasket();
        fresh.Pose(79);
        fresh.Basket.Sprite.Color = new(1, 0.8f, 0.6f);
        Frames();
        using var whole = SKSurface.Create(info);
        Renderer.Draw(whole.Canvas, info.Rect);
        var drawn = Pixels(whole);
        // A copy is laid on with the rounding of a plain copy, which at a soft edge may differ from that of a smoothed
        // drawing by a level or two of 255, on a few pixels: the inside of every picture is exactly as drawn.
        var differences = Enumerable.Range(0, shown.Length).Select(i => Difference(shown[i], drawn[i])).ToArray();
        Assert.InRange(differences.Max(), 0, 2);
        Assert.InRange(differences.Count(difference => difference > 0), 0, shown.Length / 200);
    }

    private static int Difference(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));

    private sealed record TappedScene(Node Blinker, Node Basket, Node Grocery, Node Hand)
    {
        /// <summary>
        /// The hand goes to and fro over both, and a light far off changes its colour, so that nothing is kept at the
        /// bottom.
        /// </summary>
        public void Pose(int frame)
        {
            Hand.Position = new(0.5f, -1.5f + 5.5f * MathF.Sin(frame * 0.2f));
            Blinker.Sprite.Color = new(1, 0.5f + 0.4f * MathF.Sin(frame * 0.5f), 0.5f);
        }
    }

    private TappedScene TappedBasket()
    {
        // Half of 38.4 units over 960 pixels: 25 pixels a unit, between two sizes of pictures.
        Camera.Main.Size = 19.2f;
        var blinker = Scene.Add(Shapes["red"], new(-8, 16));
        var basket = Scene.Add(Stripes["stripes"], new(0.3f, 2.2f));
        var grocery = Scene.Add(Shapes["check"], new(0.2f, -5.1f));
        (grocery.Angle, grocery.Scale) = (20, new(2.4f, 2.4f));
        var hand = Scene.Add(Shapes["blue"], Vector2.Zero);
        hand.Scale = new(0.5f, 0.5f);
        return new(blinker, basket, grocery, hand);
    }

    [Fact]
    public void AStrokeOnAScratchSurfaceDrawsAgainOnlyAroundItself()
    {
        var dirt = Scene.Add(Shapes["dirt"], new(0.2f, 0.3f)).Add(new ScratchSurface());
        dirt.Node.Scale = new(2.5f, 4);
        Scene.Add(Shapes["check"], new(1, 0.5f)).Sprite.Alpha = 0.6f;

        var info = new SKImageInfo(540, 960);
        using var buffer = SKSurface.Create(info);
        using var whole = SKSurface.Create(info);
        List<long> drawn = [];
        for (var frame = 0; frame < 30; frame++)
        {
            Frames();
            if (frame >= 10)
                dirt.ScratchAt(new(-3 + frame * 0.15f, 0.2f + 0.05f * frame));
            var areas = Renderer.Painter.DrawChanges(buffer.Canvas, info.Rect, frame == 0 ? 0 : 1, false);
            drawn.Add(areas.Sum(area => (long)area.Width * area.Height));
            Renderer.Draw(whole.Canvas, info.Rect);
            var (shown, painted) = (Pixels(buffer), Pixels(whole));
            var off = Enumerable.Range(0, shown.Length).Count(i => shown[i] != painted[i]);
            Assert.True(off == 0, $"frame {frame}: {off} pixels differ");
        }

        // The surface covers some 390 000 pixels; a stroke's step touches a band a brush high.
        Assert.All(drawn[11..], pixels => Assert.InRange(pixels, 1, 120_000));
    }

    private (Polyline Line, Particles Burst) AddLineAndBurst()
    {
        var line = Scene.AddChild("line").Add(new Polyline { Width = 0.15f, OutlineColor = Color.Hex("#102030") });
        line.Points = [new(-2, -4), new(0, -3.2f), new(2.2f, -4.2f)];
        var burst = Scene
            .AddChild("burst")
            .Add(
                new Particles(
                    new()
                    {
                        Sprites = [Shapes["disc"]],
                        Speed = 2,
                        Burst = 6,
                        Life = 0.4f,
                        Size = 0.3f,
                    }
                )
                {
                    OneShot = true,
                }
            );
        burst.Node.Position = new(-1.5f, 1.5f);
        return (line, burst);
    }

    [Fact]
    public void AStillLineIsNotDrawnAgainAndAMovedPointRedrawsOnlyAroundIt()
    {
        var line = Scene
            .AddChild("Line")
            .Add(
                new Polyline
                {
                    Points = [new(-2, -3), new(-1, -2), new(-2, -1)],
                    Width = 0.2f,
                    Color = Color.Hex("#ffcc00"),
                    OutlineColor = Color.Hex("#663300"),
                }
            );
        Scene.Add(Shapes["blue"], new(1.5f, 3));

        using var buffer = SKSurface.Create(new SKImageInfo(Width, Height));
        List<SKRectI[]> drawn = [];
        for (var frame = 0; frame < 20; frame++)
        {
            Frames();
            if (frame == 10)
                line[1] = new(-0.5f, -2);
            drawn.Add([.. Renderer.Painter.DrawChanges(buffer.Canvas, Viewport, frame == 0 ? 0 : 1, false)]);
            Assert.True(Pixels(buffer).SequenceEqual(WholeDrawing()), $"frame {frame} differs");
        }

        Assert.All(drawn[2..10], Assert.Empty);
        Assert.True(drawn[10] is [var area] && area != Whole, "only the line's place is drawn again");
    }

    private static SKColor[] WholeDrawing()
    {
        using var image = Renderer.Snapshot(Width);
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Pixels;
    }

    private static SKColor[] Pixels(SKSurface surface)
    {
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Pixels;
    }
}
