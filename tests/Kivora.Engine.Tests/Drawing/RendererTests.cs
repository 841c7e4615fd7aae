/*
 * Draws small scenes into pictures and checks single pixels for order, masks, glows, fading,
 * tiling and mirroring, and checks counters for what the painter makes and keeps. A test builds
 * nodes from the shared sheet, changes one property at a time and takes a new Snapshot, whose
 * indexer is asked by place in the world. Game time passes only through Frames and Seconds, while
 * a Snapshot or a read of Centre makes the renderer draw. The cache tests depend on that
 * difference, as they repeat drawings while the game stands still.
 */
using SkiaSharp;

namespace Kivora.Engine.Tests;

public class RendererTests : GameTest
{
    private static readonly SKColor Red = SKColors.Red;
    /// <summary>
    /// Lime is the full #00ff00 of the sheet's green; SKColors.Green is only half as bright.
    /// </summary>
    private static readonly SKColor Green = SKColors.Lime;
    private static readonly SKColor Blue = SKColors.Blue;
    /// <summary>
    /// The constructor paints the background black, so a black pixel means that no picture reached
    /// it.
    /// </summary>
    private static readonly SKColor Nothing = SKColors.Black;

    /// <summary>
    /// A hundred units here are one unit in the world, so a disc of r 50 has a radius of 0.5. The
    /// flag stands on its origin and reaches right and up, which lets a mirrored one be told apart.
    /// The panel's blue inside leaves borders of 20, 10, 20 and 30 at the left, top, right and
    /// bottom, the same numbers as its data-slice.
    /// </summary>
    private static readonly Sheet Shapes = TestSheets.Of(
        """
        <g id="red"><rect x="-100" y="-100" width="200" height="200" fill="#f00"/></g>
        <g id="green"><rect x="-100" y="-100" width="200" height="200" fill="#0f0"/></g>
        <g id="blue"><rect x="-100" y="-100" width="200" height="200" fill="#00f"/></g>
        <g id="disc"><circle r="50" fill="#fff"/></g>
        <g id="plum"><circle r="50" fill="#8040c0"/></g>
        <g id="flag" transform="translate(0 0)"><path d="M0 0h50v-100H0z" fill="#f00"/><path d="M50 0h50v-100H50z" fill="#00f"/></g>
        <g id="panel" data-slice="20 10 20 30"><path d="M0 0h100v100H0z" fill="#f00"/><path d="M20 10h60v60H20z" fill="#00f"/></g>
        <g id="wall"><path d="M-2000-2000H0V2000H-2000z" fill="#f00"/><path d="M0-2000H2000V2000H0z" fill="#00f"/></g>
        """
    );

    public RendererTests() => Camera.Main.Background = Color.Black;

    /// <summary>
    /// Made is a running count of pictures drawn into the cache, and Bytes is what it holds now, so
    /// letting a picture go lowers only Bytes.
    /// </summary>
    private static RasterCache Cache => Renderer.Painter.Stock.Cache;

    /// <summary>
    /// Reading this draws the whole scene again, so tests also read it and drop the result just to
    /// give the painter one more drawing.
    /// </summary>
    private static SKColor Centre => new Snapshot()[0, 0];

    [Fact]
    public void LayerOutranksOrderThenDepthThenSheetThenTree()
    {
        var green = Add("green");
        var red = green.Add(Shapes["red"]);
        Assert.Equal(Green, Centre);
        // From here the losing picture is given the next stronger rule while the weaker ones stay
        // against it: a lower Z is nearer, then a higher order beats Z, then the layer beats the
        // order.
        red.Z = -1;
        Assert.Equal(Red, Centre);
        green.Sprite.SortingOrder = 1;
        Assert.Equal(Green, Centre);
        red.Sprite.SortingLayer = SortingLayer.Foreground;
        Assert.Equal(Red, Centre);

        // Hiding green hides its child red too, which would otherwise cover the next two pictures
        // from the Foreground layer.
        green.Hide();
        var first = Scene.Add(Shapes["blue"], Vector2.Zero);
        Scene.Add(Shapes["red"], Vector2.Zero);
        Assert.Equal(Red, Centre);
        first.MoveToFront();
        Assert.Equal(Blue, Centre);
    }

    [Fact]
    public void AGlowIsAHaloRoundThePictureAndLeavesItsColoursAlone()
    {
        var plum = Add("plum");
        // The disc's edge is at 0.5, so 0.3 lies within the picture and 0.56 just beside it, where
        // only a halo can show.
        var (inside, beside) = (new Snapshot()[0.3f, 0], new Snapshot()[0.56f, 0]);
        plum.Add(new Glow { Tint = Color.Hex("#ffd45c") }).Light(2);
        Frames(30);
        var shot = new Snapshot();
        Assert.Equal(inside, shot[0.3f, 0]);
        Assert.Equal(Nothing, beside);
        // Much red with little blue is the tint on black. The plum's own colour has more blue than
        // red, so a mere smear of the picture would fail.
        Assert.True(shot[0.56f, 0] is { Red: > 120, Blue: < 80 }, $"No halo beside the picture: {shot[0.56f, 0]}.");
        // With the 30 frames before, this makes 150 frames or 2.5 seconds, past the 2 seconds of
        // the glow.
        Frames(120);
        Assert.Equal(Nothing, new Snapshot()[0.56f, 0]);
    }

    [Fact]
    public void AHaloIsMadeOnceForItsPulseAndAgainOnlyAsItsPictureChanges()
    {
        var plum = Add("plum");
        plum.Add(new Glow()).Light(2);
        var halos = Renderer.Painter.Halos;
        List<SKColor> shots = [];
        // The game moves on a frame after each shot, so the 40 shots see different moments of the
        // pulse, though one halo must serve them all.
        for (var i = 0; i < 40; i++, Frames())
            shots.Add(new Snapshot()[0.56f, 0]);
        Assert.Equal((1, 1), (halos.Made, halos.Count));
        Assert.True(shots.Distinct().Count() > 5, "The halo should pulse.");

        // A new size or a wide turn makes it again; a move or a little turn takes it along.
        plum.Scale = new(1.2f, 1.2f);
        _ = new Snapshot();
        plum.Position = new(0.25f, 0);
        // The scaled disc has a radius of 0.6, and its centre is at 0.25, so its edge is now at
        // 0.85.
        Assert.True(new Snapshot()[0.85f, 0] is { Red: > 120 }, "The halo should follow its picture.");
        Assert.Equal((2, 1), (halos.Made, halos.Count));
        plum.Angle = 4;
        Assert.True(new Snapshot()[0.85f, 0] is { Red: > 120 }, "The halo should turn with its picture.");
        Assert.Equal((2, 1), (halos.Made, halos.Count));
        plum.Angle = 30;
        _ = new Snapshot();
        Assert.Equal((3, 1), (halos.Made, halos.Count));

        // A glow that goes out and comes back, as a cue that repeats, finds its halo kept; a while later it goes.
        Frames(120);
        var dark = new Snapshot()[0.85f, 0];
        plum.Get<Glow>()!.Light(1);
        Frames(10);
        Assert.NotEqual(dark, new Snapshot()[0.85f, 0]);
        Assert.Equal((3, 1), (halos.Made, halos.Count));
        // The extra 120 frames cover what is left of the one second of glow, about 50 frames, with
        // some to spare before the halo must be gone.
        Frames(60 * (int)Halos.KeptAfterGlow + 120);
        _ = new Snapshot();
        Assert.Equal(0, halos.Count);
    }

    /// <summary>A halo is the shape grown by a square and softened, as the graphics library's own filters would make it.</summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.7f)]
    public void AHaloIsTheShapeGrownAndSoftened(float x, float y)
    {
        var picture = Add("plum").Sprite;
        var (reach, tint) = (12f, Color.Hex("#ffd45c"));
        var area = new Rect(new(2, 2), new(118, 118));
        // Both ways of making the halo draw through this one function, so they start from the same
        // shape. Its fractions of a pixel and partly clear paint give soft edges to compare, and
        // its blue must not show, as the tint replaces it.
        void Shape(SKCanvas canvas)
        {
            using var paint = new SKPaint { Color = new(40, 80, 200, 220), IsAntialias = true };
            canvas.DrawRect(30.2f, 40, 30, 20, paint);
            canvas.DrawCircle(80, 70, 14, paint);
            paint.StrokeWidth = 1.5f;
            canvas.DrawLine(20, 95, 100, 100, paint);
        }

        using var made = SKSurface.Create(new SKImageInfo(120, 120));
        using var halos = new Halos();
        made.Canvas.Clear(SKColors.Transparent);
        made.Canvas.Translate(x, y);
        // Find gives a canvas when the shape has to be drawn for the halo, and null when there is
        // nothing to draw. Finish must follow the drawing and come before Show, which lays the
        // result on the canvas.
        if (halos.Find(made.Canvas, picture, Matrix3x2.Identity, area, null, tint, reach) is { } canvas)
            Shape(canvas);
        halos.Finish(null);
        halos.Show(made.Canvas, 1);

        using var expected = SKSurface.Create(new SKImageInfo(120, 120));
        // The filters nest from the inside out: grow by round(12 * 0.6) = 7 pixels, soften by 12 *
        // 0.25 = 3, then SrcIn puts the tint in place of the colour and keeps the softened
        // opacity.
        using var grown = SKImageFilter.CreateDilate(MathF.Round(reach * 0.6f), MathF.Round(reach * 0.6f));
        using var soft = SKImageFilter.CreateBlur(reach * 0.25f, reach * 0.25f, grown);
        using var colour = SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.SrcIn);
        using var filter = SKImageFilter.CreateColorFilter(colour, soft);
        using var layer = new SKPaint { ImageFilter = filter };
        expected.Canvas.Clear(SKColors.Transparent);
        // A halo keeps to whole pixels.
        expected.Canvas.Translate(MathF.Round(x), MathF.Round(y));
        expected.Canvas.ClipRect(area.ToSkia());
        // The layer gathers the three shapes, and Restore filters them as one. With the filter on
        // each shape's own paint, their halos would be laid over one another.
        expected.Canvas.SaveLayer(area.ToSkia(), layer);
        Shape(expected.Canvas);
        expected.Canvas.Restore();

        using var ours = SKBitmap.FromImage(made.Snapshot());
        using var theirs = SKBitmap.FromImage(expected.Snapshot());
        var worst = ours
            .Pixels.Zip(theirs.Pixels, (a, b) => Math.Max(Math.Abs(a.Alpha - b.Alpha), Math.Abs(a.Red - b.Red)))
            .Max();
        // Two empty pictures would also agree, so the expected one must first prove to have a halo
        // in it.
        Assert.True(theirs.Pixels.Count(pixel => pixel.Alpha > 0) > 5000, "The expected halo is empty.");
        Assert.InRange(worst, 0, 3);
    }

    [Fact]
    public void AGroupIsSortedAsOneWhileItIsOn()
    {
        // Red counts by its groups and not by its own -5. Inside outer it stands at 1, below
        // green's 2; with SortAtRoot the inner group stands at 3, above it; with inner off, red
        // falls back to outer's 1.
        var outer = Scene.AddChild("outer").Add(new SortingGroup { SortingOrder = 1 });
        var inner = outer.Node.AddChild("inner").Add(new SortingGroup { SortingOrder = 3 });
        inner.Node.Add(Shapes["red"]).Sprite.SortingOrder = -5;
        Add("green").Sprite.SortingOrder = 2;
        Assert.Equal(Green, Centre);
        inner.SortAtRoot = true;
        Assert.Equal(Red, Centre);
        inner.Enabled = false;
        Assert.Equal(Green, Centre);
    }

    [Fact]
    public void AMaskShowsInsideOrOutsideAndMovesWithItsNode()
    {
        var red = Add("red").Sprite;
        // The var pattern always matches and only names the snapshot, so that both pixels come
        // from one drawing. The second point is 0.64 from the centre, outside the disc but still
        // on the red square.
        var mask = Add("disc").AsMask();
        (SKColor, SKColor) Look() => new Snapshot() is var shot ? (shot[0, 0], shot[0.45f, 0.45f]) : default;

        Assert.Equal((Red, Red), Look());
        red.MaskInteraction = MaskInteraction.VisibleInsideMask;
        Assert.Equal((Red, Nothing), Look());
        red.MaskInteraction = MaskInteraction.VisibleOutsideMask;
        Assert.Equal((Nothing, Red), Look());
        // The disc's centre is now 0.71 from the first point and 0.07 from the second, so the two
        // change places.
        mask.Node.Position = new(0.5f, 0.5f);
        Assert.Equal((Red, Nothing), Look());
        // With no mask left, a picture shown outside masks shows whole, and one shown inside them
        // shows nowhere.
        mask.Enabled = false;
        Assert.Equal((Red, Red), Look());
        red.MaskInteraction = MaskInteraction.VisibleInsideMask;
        Assert.Equal((Nothing, Nothing), Look());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(45, 1)]
    [InlineData(0, 2)]
    public void NothingShowsBeyondTheMasks(float angle, int count)
    {
        Add("wall").Sprite.MaskInteraction = MaskInteraction.VisibleInsideMask;
        // The discs are two units apart and cannot overlap, so their areas add up. The small shift
        // in x keeps their edges off the pixel grid.
        for (var i = 0; i < count; i++)
            Scene.Add(Shapes["disc"], new(0.013f, 2 * i)).AsMask().Node.Angle = angle;
        // The wall is pure red or pure blue, so red plus blue over 255 is how much of a pixel is
        // covered. The sum is the lit area in pixels, to compare with discs of radius 24, about
        // 1810 each.
        var lit = new Snapshot().Pixels.Sum(pixel => (pixel.Red + pixel.Blue) / 255f);
        Assert.Equal(count * MathF.PI * 24 * 24, lit, 25f);
    }

    [Fact]
    public void AMaskActsOnItsGroupOrOnThePicturesItHasClaimed()
    {
        var group = Scene.AddChild("group").Add<SortingGroup>();
        var mask = group.Node.Add(Shapes["disc"]).AsMask();
        var (red, green) = (Add("red").Sprite, group.Node.Add(Shapes["green"]).Sprite);
        // The mask first acts only within its group, hiding green and leaving red. With the group
        // off it hides both, and once it has claimed red it leaves green alone.
        red.MaskInteraction = green.MaskInteraction = MaskInteraction.VisibleOutsideMask;
        Assert.Equal(Red, Centre);
        group.Enabled = false;
        Assert.Equal(Nothing, Centre);
        mask.Hides(red);
        Assert.Equal(Green, Centre);
    }

    /// <summary>
    /// The last case is not zero, but the product of its two scales, 1e-39, is below the normal
    /// range of a float, so a test for exactly zero would miss it.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(1e-30f, 1e-9f)]
    public void AFlatSpriteOrMaskShowsNothingAndComesBack(float x, float y)
    {
        var red = Add("red");
        // The disc is a child of red and flattens with it. Blue keeps its size, but is shown only
        // inside that mask, so it must vanish as well.
        var mask = red.Add(Shapes["disc"]).AsMask().Reveals(Add("blue").Sprite);
        red.Scale = new(x, y);
        Assert.All(new Snapshot().Pixels, pixel => Assert.Equal(Nothing, pixel));
        Assert.Equal(0, mask.Bounds.Width, 0.001f);
        red.Scale = Vector2.One;
        Assert.Equal(Blue, Centre);
    }

    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(-1, false, -1)]
    [InlineData(1, true, -1)]
    [InlineData(-1, true, 1)]
    public void ANegativeScaleOrAFlipMirrors(float scale, bool flip, float side)
    {
        // The flag lies wholly to the right of its origin, so a mirrored one lies wholly to the
        // left. A negative scale and a flip together cancel out, hence side 1 in the last case.
        var flag = Add("flag");
        (flag.Scale, flag.Sprite.FlipX) = (new(scale, 1), flip);
        var shot = new Snapshot();
        Assert.Equal(
            (Red, Blue, Nothing),
            (shot[0.25f * side, 0.5f], shot[0.75f * side, 0.5f], shot[-0.25f * side, 0.5f])
        );
        // Bounds must give the mirrored place for a hidden node too.
        flag.Hide();
        Assert.Equal(0.5f * side, flag.Sprite.Bounds.Center.X, 0.001f);
    }

    [Fact]
    public void TintAndAlphaAreClampedAndABranchFadesAndClips()
    {
        // Clamped, this is plain opaque green; on the white disc it gives exactly Green.
        Add("disc").Sprite.Color = new(0, 7, 0, 255);
        Assert.Equal(Green, Centre);
        Scene.Add(new Veil(0.5f, new Rect(new(-1, 0), new(1, 1))));
        var shot = new Snapshot();
        // Half of 255 is 127.5, and the range leaves room for rounding. The point below zero is
        // outside the veil's clip.
        Assert.InRange(shot[0, 0.2f].Green, 126, 129);
        Assert.Equal(Nothing, shot[0, -0.2f]);
    }

    [Fact]
    public void AParentPictureFadesWhatItCarriesUnlessItOptsOut()
    {
        var parent = Scene.Add(Shapes["red"], new Vector2(-1.5f, 0));
        // The child lands at -1.5 + 3 = 1.5. Both squares are two units wide, so they do not
        // overlap, and each sample sees one picture only.
        var child = parent.Add(Shapes["green"], new Vector2(3, 0));
        parent.Sprite.Alpha = 0.5f;
        Assert.InRange(new Snapshot()[1.5f, 0].Green, 126, 129);
        Assert.Equal(0.5f, child.Sprite.DrawnAlpha, 0.001f);

        parent.Sprite.Alpha = 0;
        Assert.Equal(Nothing, new Snapshot()[1.5f, 0]);

        parent.Sprite.FadesChildren = false;
        Assert.Equal((Nothing, Green), (new Snapshot()[-1.5f, 0], new Snapshot()[1.5f, 0]));
        Assert.Equal(1, child.Sprite.DrawnAlpha);

        parent.Sprite.FadesChildren = true;
        // The parent's alpha is still 0 here, so this shows that a picture switched off no longer
        // fades its children.
        parent.Sprite.Enabled = false;
        Assert.Equal(Green, new Snapshot()[1.5f, 0]);
    }

    [Fact]
    public void SlicesKeepTheirBordersAndTilesRepeatWithoutASeam()
    {
        var panel = Scene.Add(Shapes["panel"], Vector2.Zero).Sprite;
        panel.Size = new(4, 4);
        var shot = new Snapshot();
        // The panel now spans -2 to 2, but its borders keep their widths of 0.2 at the left, 0.1
        // at the top and 0.3 at the bottom. So -1.85 is still border and -1.6 is not.
        Assert.All([shot[-1.85f, 0], shot[0, 1.95f], shot[0, -1.75f]], pixel => Assert.Equal(Red, pixel));
        Assert.All([shot[-1.6f, 0], shot[0, 1.7f], shot[0, -1.5f]], pixel => Assert.Equal(Blue, pixel));

        panel.Fill = SpriteFill.Tiled;
        shot = new Snapshot(333);
        // Tiled, the whole picture repeats at its own size with its borders: in the tile from y 0
        // to 1, the lowest 0.3 is red and the part above it blue.
        Assert.Equal((Blue, Red), (shot[1.5f, 0.8f], shot[1.5f, 0.2f]));
        // This row runs through the red bottom border across the tile edges at -1, 0 and 1, where
        // a seam would let the black through.
        Assert.All(Enumerable.Range(-190, 380), x => Assert.InRange(shot[x / 100f, 0.15f].Red, 252, 255));
    }

    [Fact]
    public void AShineLightsOnlyThePictureAndPasses()
    {
        var shine = Add("red").Add<Shine>();
        shine.Play();
        Seconds(0.5f);
        var shot = new Snapshot();
        // The square has no green of its own, so green here can only be the shine's light.
        Assert.True(shot[0, 0].Green > 100);
        Assert.Equal(Nothing, shot[0.6f, 1.03f]);
        Seconds(0.6f);
        Assert.Equal((Red, false), (Centre, shine.IsPlaying));
    }

    [Fact]
    public void AHugeBackgroundIsSharpAfterAZoomWithoutHugePictures()
    {
        Add("wall");
        // The wall is 40 units across and the zoom shows a small part of it, so a picture of the
        // whole at this scale would go far past the limit of 8 MiB.
        Camera.Main.Size = 1;
        foreach (var y in new[] { 0, 15 })
        {
            Camera.Main.Position = new(0, y);
            var shot = new Snapshot();
            Assert.Equal((Red, Blue), (shot[-0.01f, y], shot[0.01f, y]));
        }
        Assert.InRange(Cache.Bytes, 1, 8 << 20);
    }

    [Fact]
    public void HiddenSpritesArePreparedGrowingOnesReusedAndLeftOnesReleased()
    {
        var (red, blue) = (Add("red"), Add("blue").Hidden());
        _ = Centre;
        blue.Show();
        _ = Centre;
        // The first drawing made the hidden blue along with red, so showing it adds nothing.
        Assert.Equal(2, Cache.Made);

        red.ScaleTo(2, 0.5f);
        for (var i = 0; i < 30; i++, Frames())
            _ = Centre;
        // The half second of growing is 30 frames, yet only two more pictures are made: those
        // between are stretched from one already there.
        Assert.Equal(4, Cache.Made);

        Scene.DestroyNow();
        // With the old scene gone, only a tiny dot is in use, so the limit of 1000 bytes fails if
        // anything of the old sheet is still held.
        Scene.AddStage(TestSheets.Of("""<circle id="dot" r="5"/>"""));
        _ = Centre;
        Assert.InRange(Cache.Bytes, 1, 1000);
    }

    [Fact]
    public void APictureThatAZoomLeftBehindIsLetGoButOneStillShownIsKept()
    {
        var (zoomed, large) = (Add("red"), Add("plum"));
        large.SetScale(3);
        var before = new Snapshot().Pixels;
        var (made, bytes) = (Cache.Made, Cache.Bytes);

        zoomed.SetScale(4);
        _ = Centre;
        zoomed.SetScale(1);
        Assert.Equal(before, new Snapshot().Pixels);
        Assert.True(Cache.Bytes > bytes);

        // No game time passes here, so the picture made for the zoom goes after a number of
        // drawings without use. The bytes come back to the old figure, and Made stays one higher
        // because nothing still shown was made again.
        for (var i = 0; i < 250; i++)
            _ = Centre;
        Assert.Equal((made + 1, bytes), (Cache.Made, Cache.Bytes));
        Assert.Equal(before, new Snapshot().Pixels);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AScreenHiddenForAWhileByItsGroupLetsItsPicturesGoIfItMayAndShowsAsBefore(bool releases)
    {
        Add("disc");
        var screen = Scene.AddChild("screen");
        var group = screen.Add<CanvasGroup>();
        group.ReleasesHiddenPictures = releases;
        // Pictures go by their sheet, and the disc's stays in the scene.
        screen.Add(
            TestSheets.Of("""<rect id="card" x="-100" y="-100" width="200" height="200" fill="#0f0"/>""")["card"]
        );
        var before = new Snapshot().Pixels;
        var bytes = Cache.Bytes;

        group.Alpha = 0;
        // A short hiding keeps the pictures, whatever the group allows, so a screen that blinks
        // need not be made again.
        for (var i = 0; i < 30; i++)
            _ = Centre;
        Assert.Equal(bytes, Cache.Bytes);
        for (var i = 0; i < 4 * 60; i++)
            _ = Centre;
        Assert.Equal(releases, Cache.Bytes < bytes);

        group.Alpha = 1;
        Assert.Equal(before, new Snapshot().Pixels);
        Assert.Equal(bytes, Cache.Bytes);
    }

    [Fact]
    public void AWindowStretchesWhatItHasAndSharpensItLater()
    {
        var disc = Add("disc");
        Assert.Equal(1, MadeAfterWindowFrame());
        disc.SetScale(4);
        Assert.Equal(1, MadeAfterWindowFrame());
        // Each try draws another window frame until the sharper picture is there. The 30 seconds
        // are only a limit for a slow machine.
        Assert.True(SpinWait.SpinUntil(() => MadeAfterWindowFrame() == 2, TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void AWindowWaitsOnlyForWhatShowsAndHasTheRestReadyLater()
    {
        Add("disc");
        Node[] waiting = [Add("red").Hidden(), Scene.AddCanvas("Dialog").Node.AddImage(Shapes["blue"]).Node.Hidden()];
        Assert.Equal(1, MadeAfterWindowFrame());
        Assert.True(SpinWait.SpinUntil(() => MadeAfterWindowFrame() == 3, TimeSpan.FromSeconds(30)));

        Array.ForEach(waiting, node => node.Show());
        // The width is that of the window frames, so the pictures are wanted at the size already
        // made, and Made must stay at 3.
        _ = new Snapshot(54);
        Assert.Equal(3, Cache.Made);
    }

    [Fact]
    public void ALargePictureSharedOutBetweenCoresHasNoSeam()
    {
        Scene.AddStage(TestSheets.Of("""<rect id="veil" x="-300" y="-520" width="600" height="1040" opacity=".5"/>"""));
        // The half-clear veil fills the view, so strips that overlap would come out lighter and a
        // gap would stay black; one colour proves neither happened.
        Assert.Single(new Snapshot(540).Pixels.Distinct());
    }

    [Fact]
    public void ARestingFrameAllocatesNothing()
    {
        Scene.AddChild("group").Add<SortingGroup>().Node.AddStage(Shapes)["panel"].Sprite.Size = new(3, 3);
        Add("disc").AsMask().Reveals(Add("red").Sprite);
        Add("flag").Sprite.Color = new(1, 0.5f, 0.5f);
        using var surface = SKSurface.Create(new SKImageInfo(54, 96));
        var canvas = surface.Canvas;

        // Only this thread's allocations are counted. The first run is thrown away, as it makes
        // the pictures and whatever else is made once.
        long Allocated()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 300; i++)
                Renderer.Draw(canvas, SKRect.Create(54, 96));
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Allocated();
        Assert.Equal(0, Allocated());
    }

    [Fact]
    public void TheSameSeedAndInputGiveTheSameFrames()
    {
        List<SKColor[]> Play(int seed)
        {
            // Each play begins a new game, so neither the nodes nor the dice of the last one carry
            // over.
            Restart(new() { Seed = seed });
            var flag = Add("flag");
            Add("disc").AsMask().Hides(flag.Sprite);
            flag.ShakeRotation(40, 1);
            flag.ScaleTo(3, 0.3f);
            List<SKColor[]> frames = [];
            for (var i = 0; i < 8; i++)
            {
                Press(new(i * 0.1f, 0));
                flag.Position = Camera.Main.ScreenToWorld(Pointer.Position) + new Vector2(0, Dice.Value);
                frames.Add(new Snapshot(108).Pixels);
            }
            return frames;
        }
        Assert.Equal(Play(7), Play(7));
        // Another seed must change the frames; otherwise the check above could pass without the
        // dice reaching the picture.
        Assert.NotEqual(Play(7), Play(8));
    }

    private Node Add(string name) => Scene.Add(Shapes[name]);

    /// <summary>
    /// Fades and clips the branch of the node it is added to, by fixed values.
    /// </summary>
    private sealed class Veil(float alpha, Rect clip) : Component, IBranchEffect
    {
        public float Alpha => alpha;
        public Rect? Clip => clip;
    }

    /// <summary>
    /// Draws as a window does, with refineLater letting pictures be made after the frame, and
    /// returns the running total of those made. The surface is new each time, but the cache goes on
    /// from call to call.
    /// </summary>
    private static int MadeAfterWindowFrame()
    {
        using var surface = SKSurface.Create(new SKImageInfo(54, 96));
        Renderer.Draw(surface.Canvas, SKRect.Create(54, 96), refineLater: true);
        return Cache.Made;
    }
}
