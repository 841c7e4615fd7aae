using static Kivora.StampMaker.EStampIngredient;

namespace Kivora.StampMaker;

/// <summary>
/// A festival workshop table. Three orders of wax seals, one of each sign: the order's colours of wax beads go into the
/// pot, melt on the warmer, and are poured on the mat; the order's seal is pressed into the pool, the crown is painted
/// gold with the pen, and each stamp goes to its hollow on the tray. The full tray is the win.
/// </summary>
public sealed class WaxStampsLayout
{
    /// <summary>From the back: the mat and what lies on it, the pot, the tools, a bead in hand, the card.</summary>
    private const int BoardOrder = 1,
        PuddleOrder = 2,
        StampOrder = 3,
        PaintOrder = 4,
        TrayOrder = 1,
        SlotOrder = 3,
        PaletteOrder = 5,
        PotOrder = 10,
        PenOrder = 15,
        SealOrder = 16,
        PourOrder = CardOrder + 2,
        PressOrder = 30,
        BeadOrder = 60,
        CardOrder = 50,
        WinOrder = 300;

    /// <summary>The dishes of the row, left to right, and the colour each holds.</summary>
    private static readonly (string Name, EStampIngredient Colour)[] Colours =
    [
        ("red", Red),
        ("yellow", Yellow),
        ("pink", LightPink),
        ("purple", Purple),
        ("white", White),
        ("blue", DarkBlue),
    ];

    /// <summary>The signs as the sheet names them: of the seals, the hollows and the stamps in them.</summary>
    private static readonly (string Name, EStampMedalStyle Style)[] Styles =
    [
        ("star", EStampMedalStyle.Star),
        ("crown", EStampMedalStyle.Crown),
        ("snow", EStampMedalStyle.SnowFlakes),
    ];

    /// <summary>How many beads a dish can hand out at once.</summary>
    private const int BeadsPerDish = 3;

    /// <summary>How much larger than on its rack the seal is that comes down on the pool.</summary>
    private const float PressScale = 1.45f;

    /// <summary>
    /// One order of each sign, so that no seal is wanted twice: the star in orange-red, the crown in lilac painted gold,
    /// the snowflake in blue. The last two both take white, and each order starts with an empty pot.
    /// </summary>
    public static StampMakerLevelConfigSO Orders =>
        new()
        {
            LevelDatas =
            [
                new([Red, Yellow], EStampMedalStyle.Star, NeedScratchCard: false),
                new([Purple, White], EStampMedalStyle.Crown, NeedScratchCard: true),
                new([DarkBlue, White], EStampMedalStyle.SnowFlakes, NeedScratchCard: false),
            ],
        };

    private readonly Node root;
    private readonly Stage workshop;
    private readonly StampMakerLevelController level;
    private readonly StampMakerColorPalettes row;
    private readonly StampMakerTool pot;
    private readonly StampMakerBoard board;
    private readonly StampMakerSealController rack;
    private readonly StampMakerPenTool pen;
    private readonly StampMakerStampController stamps;
    private readonly Dictionary<EStampMedalStyle, Node> hollows = [];

    private WaxStampsLayout(Node root)
    {
        this.root = root;
        // Hit areas are sized for the camera that shows them.
        Camera.Main.Size = StampMakerLevelController.CameraSize;
        root.Position = Camera.Main.Position = default;
        var sheet = Entry.Sheet("workshop");
        var canvas = root.AddLevelCanvas("Background", SortingLayer.Background);
        canvas.AddImage(sheet["room"], at: default, scale: Camera.DefaultSize / StampMakerLevelController.CameraSize);
        workshop = root.AddStage(sheet);
        workshop["room"].Destroy();

        var play = workshop.NewGroup("play");
        row = AddPalettes(play);
        pot = AddPot(play);
        board = AddBoard(play);
        stamps = AddStamp(play);
        rack = AddSeals(play);
        pen = AddPen(play);
        var tray = AddTray(play);
        var card = AddCard(workshop.Root);
        var win = AddWin(root);

        level = root.Add(
            new StampMakerLevelController
            {
                _levelConfigSO = Orders,
                _tfParent = play,
                _bgCanvas = canvas,
                _tool = pot,
                _colorPalettes = row,
                _board = board,
                _sealController = rack,
                _stampController = stamps,
                _trayController = tray,
                _orderController = card,
                _penTool = pen,
                _winController = win,
            }
        );
        Guide();
        AnswerMisses();
        PenLeavesWhenDone();
        // The play area goes at the win, and the card with it.
        root.Watch(() => win.Node.Active, won => card.Node.Active &= !won);
    }

    public static LevelEntry Entry { get; } =
        new(54, "wax-stamps", Category.HappyFestival, "Crafts/WaxStamps", root => new WaxStampsLayout(root).level)
        {
            Sheets = ["workshop"],
            Hints = HintCards,
        };

    /// <summary>One card an order: its colours into the pot, the pour, the seal, the gold where it is asked, the tray.</summary>
    private static Sprite[] HintCards()
    {
        var sheet = Entry.Sheet("workshop");
        return
        [
            Hint.Card(
                sheet,
                Hint.Drag("heap-red", "pot"),
                Hint.Drag("heap-yellow", "pot"),
                Hint.Drag("pot", "board"),
                Hint.Drag("seal-star", "puddle-1"),
                Hint.Drag("stamp-1", "hollow-star")
            ),
            Hint.Card(
                sheet,
                Hint.Drag("heap-purple", "pot"),
                Hint.Drag("heap-white", "pot"),
                Hint.Drag("pot", "board"),
                Hint.Drag("seal-crown", "puddle-2"),
                Hint.Rub("pen", "stamp-paint"),
                Hint.Drag("stamp-2", "hollow-crown")
            ),
            Hint.Card(
                sheet,
                Hint.Drag("heap-blue", "pot"),
                Hint.Drag("heap-white", "pot"),
                Hint.Drag("pot", "board"),
                Hint.Drag("seal-snow", "puddle-3"),
                Hint.Drag("stamp-3", "hollow-snow")
            ),
        ];
    }

    private Node Place(string name, Node parent, int order)
    {
        var node = workshop[name];
        node.SetParent(parent);
        node.Sprite.SortingOrder = order;
        return node;
    }

    private StampMakerColorPalettes AddPalettes(Node play)
    {
        var group = play.AddChild("palettes");
        Place("palette-tray", group, PaletteOrder - 1);
        List<StampMakerPalette> dishes = [];
        foreach (var (name, colour) in Colours)
        {
            var dish = Place($"palette-{name}", group, PaletteOrder);
            Place($"heap-{name}", dish, PaletteOrder);
            var lid = Place($"lid-{name}", dish, PaletteOrder + 1);
            var first = Place($"bead-{name}", dish, BeadOrder);
            var pool = new List<SpriteRenderer> { first.Sprite };
            for (var index = 1; index < BeadsPerDish; index++)
            {
                var bead = dish.AddChild($"bead-{name} {index + 1}");
                bead.LocalPosition = first.LocalPosition;
                pool.Add(bead.Add(new SpriteRenderer { Sprite = first.Sprite.Sprite, SortingOrder = BeadOrder }));
                bead.Hide();
            }
            first.Hide();
            lid.Hide();
            dishes.Add(
                dish.Add(
                    new StampMakerPalette
                    {
                        _maskSpriteRenderer = lid.Sprite,
                        _ingredientType = colour,
                        _starPool = [.. pool],
                    }
                )
            );
        }
        return group.Add(new StampMakerColorPalettes { _palletes = dishes });
    }

    private StampMakerTool AddPot(Node play)
    {
        Place("warmer", play, PotOrder - 2);
        var holder = play.AddChild("Pot");
        var body = workshop["pot"];
        holder.Position = body.Position;
        holder.SetParent(play);
        body.SetParent(holder);
        body.Sprite.SortingOrder = PotOrder;
        var mouth = Place("pot-mouth", body, PotOrder + 1);
        var raw = Place("mix-1", body, PotOrder + 2);
        var cooked = Place("cooked-1", body, PotOrder + 3);
        cooked.Name = "cooked";
        raw.Name = "mix";
        // The flames lick up round the pot's foot, over the warmer and under the pot: not among the effects over
        // the level's sprites.
        var flames = play.AddChild("flames");
        flames.Position = workshop.Sheet.Point("fire");
        var fire = flames.Add(
            new Particles(
                new ParticleStyle
                {
                    Sprites = [workshop.Sheet["flame"]],
                    Rate = 24,
                    Area = new(1.2f, 0.05f),
                    Direction = (85, 95),
                    Speed = (0.3f, 0.6f),
                    Life = (0.35f, 0.55f),
                    Size = (0.55f, 0.85f),
                    SizeOverLife = [0.6f, 1, 0.4f],
                    AlphaOverLife = [0, 1, 1, 0],
                }
            )
            {
                SortingOrder = PotOrder - 1,
            }
        );
        var sprites = workshop.Sheet;
        return holder.Add(
            new StampMakerTool
            {
                _toolSpriteRenderer = body.Sprite,
                _boundsSpriteRenderer = mouth.Sprite,
                _liquidSpriteRenderer = raw.Sprite,
                _liquidSpriteRendererType2 = cooked.Sprite,
                _liquidSprites = [.. Enumerable.Range(1, 3).Select(order => sprites[$"mix-{order}"])],
                _liquidSpritesType2 = [.. Enumerable.Range(1, 3).Select(order => sprites[$"cooked-{order}"])],
                _fireParticle = fire,
            }
        );
    }

    private StampMakerBoard AddBoard(Node play)
    {
        var mat = Place("board", play, BoardOrder);
        var puddle = Place("puddle-1", play, PuddleOrder);
        puddle.Name = "puddle";
        var pouring = play.AddChild("pouring");
        Place("pouring-pot", pouring, PourOrder + 1);
        var stream = Place("stream-1", pouring, PourOrder);
        stream.Name = "stream";
        var sealing = play.AddChild("sealing");
        var press = sealing.AddChild("press");
        press.Position = workshop.Sheet.Point("seal-down");
        press.SetScale(PressScale);
        press.Add(new SpriteRenderer { Sprite = workshop.Sheet["seal-star"], SortingOrder = PressOrder });
        var sprites = workshop.Sheet;
        return mat.Add(
            new StampMakerBoard
            {
                _boardSpriteRenderer = mat.Sprite,
                _liquidSpriteRenderer = puddle.Sprite,
                _pourLiquidSpriteRenderer = stream.Sprite,
                _stampSpriteRenderer = workshop["stamp-1"].Sprite,
                _goPouringParent = pouring,
                _goSealingParent = sealing,
                _tfSeal = press,
                _pourLiquidSprites = [.. Enumerable.Range(1, 3).Select(order => sprites[$"stream-{order}"])],
                _liquidSprites = [.. Enumerable.Range(1, 3).Select(order => sprites[$"puddle-{order}"])],
                _stampSprites = [.. Enumerable.Range(1, 3).Select(order => sprites[$"stamp-{order}"])],
            }
        );
    }

    private StampMakerStampController AddStamp(Node play)
    {
        var node = Place("stamp-1", play, StampOrder);
        node.Name = "stamp";
        var paint = Place("stamp-paint", node, PaintOrder);
        var surface = paint.AddPaint();
        surface.DoneAt = StampMakerStamp.PaintedAt;
        paint.Hide();
        var stamp = node.Add(new StampMakerStamp { _spriteRenderer = node.Sprite, _scratchCard = surface });
        return play.AddChild("StampController").Add(new StampMakerStampController { _stamp = stamp });
    }

    private StampMakerSealController AddSeals(Node play)
    {
        var group = play.AddChild("seals");
        Place("rack", group, SealOrder - 1);
        List<StampMakerSeal> seals = [];
        foreach (var (name, style) in Styles)
        {
            var node = Place($"seal-{name}", group, SealOrder);
            // The rack's seals wait faded; the one the order needs is shown whole over its faded self.
            node.Sprite.Alpha = Cues.WaitingAlpha;
            node.Sprite.FadesChildren = false;
            var ready = node.AddChild($"seal-{name} ready").Hidden();
            ready.Add(new SpriteRenderer { Sprite = node.Sprite.Sprite, SortingOrder = SealOrder + 1 });
            seals.Add(
                node.Add(
                    new StampMakerSeal
                    {
                        _spriteRenderer = node.Sprite,
                        _goSeal = ready,
                        _style = style,
                    }
                )
            );
        }
        return group.Add(new StampMakerSealController { _seals = seals });
    }

    private StampMakerPenTool AddPen(Node play)
    {
        var node = Place("pen", play, PenOrder);
        return node.Add(new StampMakerPenTool { _spriteRenderer = node.Sprite });
    }

    private StampMakerTrayController AddTray(Node play)
    {
        Place("tray", play, TrayOrder);
        List<StampMakerTrayPosition> slots = [];
        foreach (var (name, style) in Styles)
        {
            hollows[style] = Place($"hollow-{name}", play, TrayOrder + 1);
            var slot = Place($"slot-{name}", play, SlotOrder);
            slots.Add(slot.Add(new StampMakerTrayPosition { _spriteRenderer = slot.Sprite, _style = style }));
        }
        return workshop["tray"].Add(new StampMakerTrayController { _trayPositions = slots });
    }

    private StampMakerOrderController AddCard(Node play)
    {
        var node = Place("card-1", play, CardOrder);
        node.Name = "card";
        return node.Add(
            new StampMakerOrderController
            {
                _spriteRenderer = node.Sprite,
                _sprites = [.. Enumerable.Range(1, 3).Select(order => workshop.Sheet[$"card-{order}"])],
            }
        );
    }

    /// <summary>The tray as it is at the end, each stamp in its hollow, shown off on its own as the play area goes.</summary>
    private StampMakerWinController AddWin(Node root)
    {
        var win = root.AddChild("win").Hidden();
        var glow = workshop["win-glow"];
        glow.SetParent(win);
        glow.Show();
        glow.Sprite.SortingOrder = WinOrder - 1;
        // The light opens behind the tray as it rises.
        win.Watch(
            () => win.Active,
            shown =>
            {
                if (!shown)
                    return;
                glow.Sprite.Alpha = 0;
                // It has gone again as the win dialog comes, which covers it.
                glow.NewSequence()
                    .Append(glow.Sprite.FadeTo(1, 0.6f))
                    .Wait(0.8f)
                    .Append(glow.Sprite.FadeTo(0, 0.5f))
                    .Call(glow.Hide);
            }
        );
        var source = workshop["tray"];
        var tray = win.AddChild("win-tray");
        tray.Position = source.Position;
        tray.Add(new SpriteRenderer { Sprite = source.Sprite.Sprite, SortingOrder = WinOrder });
        foreach (var (name, _) in Styles)
        foreach (var (part, order) in new[] { ($"hollow-{name}", WinOrder + 1), ($"slot-{name}", WinOrder + 2) })
        {
            var picture = tray.AddChild($"win-{part}");
            picture.Position = workshop[part].Position;
            picture.Scale3 = workshop[part].Scale3;
            picture.Add(new SpriteRenderer { Sprite = workshop.Sheet[part], SortingOrder = order });
        }
        var blink = win.AddBurst(Effects.Sparkle with { Area = new(6, 3), Burst = 30 }, Vector2.Zero);
        blink.Node.KeepScreenSize();
        return win.Add(
            new StampMakerWinController
            {
                _parentTransform = win,
                _tray = tray,
                _fxBlink = blink,
            }
        );
    }

    /// <summary>What is due now: what the idle hand would take, and what a press out of turn lights.</summary>
    private IEnumerable<Node> Due()
    {
        if (row._isUpdate)
            foreach (var dish in row._palletes.Where(dish => dish.IsOpen))
                yield return dish.Node;
        if (pot.AllowDrag)
            yield return pot.Node;
        if (board.IsReadyToSeal && rack.Usable is { } seal)
            yield return seal.Node;
        if (pen._isUpdate && stamps.Stamp.IsPainting)
            yield return pen.Node;
        if (stamps._isUpdate)
            yield return stamps.Stamp.Node;
    }

    private void Guide()
    {
        var mouth = workshop["pot-mouth"];
        root.GuideInTurn([
            .. row._palletes.Select(dish =>
                (
                    (Func<bool>)(() => row._isUpdate && !row.IsDragging && dish.IsOpen),
                    new[] { workshop[$"heap-{Name(dish.IngredientType)}"], mouth }
                )
            ),
        ]);
        root.Guide(() => pot.AllowDrag && !pot.IsDragging, pot.Node, board.Node);
        var puddle = board._liquidSpriteRenderer.Node;
        foreach (var seal in rack._seals)
            root.Guide(() => board.IsReadyToSeal && rack.Usable == seal && !rack.IsDragging, seal.Node, puddle);
        var paint = workshop["stamp-paint"];
        root.Guide(() => pen._isUpdate && stamps.Stamp.IsPainting && !pen.IsDragging, pen.Node, paint);
        foreach (var (_, style) in Styles)
            root.Guide(
                () => stamps._isUpdate && !stamps.IsDragging && stamps.Stamp.Style == style,
                stamps.Stamp.Node,
                hollows[style]
            );

        // While a thing is carried, where it goes glows.
        GlowsWhileCarried(() => row.IsDragging && row.CurPallete is { IsOpen: true }, mouth);
        GlowsWhileCarried(() => pot.IsDragging, board.Node);
        GlowsWhileCarried(() => rack.IsDragging, puddle);
        // The finished stamp's place on the board glows from the moment it can be taken.
        foreach (var (_, style) in Styles)
            GlowsWhileCarried(() => stamps._isUpdate && stamps.Stamp.Style == style, hollows[style]);

        // What is due next glows from the moment it is, until it is taken: the seal once the wax lies poured, and the
        // stamp once it is made (the board's engravings read as stamps to take, the real ones otherwise wait unlit).
        GlowsWhileDue(
            () => board.IsReadyToSeal && !rack.IsDragging && rack.Usable is not null,
            () => rack.Usable?.Node
        );
        GlowsWhileDue(() => stamps._isUpdate && !stamps.IsDragging, () => stamps.Stamp.Node);

        // As an order's colours are shown, their dishes shine together: any order of them will do.
        level.OnStepChanged.Bind(step =>
        {
            if (step == EStampStep.AddIngredients)
                root.After(
                    level.CurrentRecipeIndex == 0 ? 2.4f : 1.4f,
                    () =>
                    {
                        foreach (var dish in row._palletes.Where(dish => dish.IsOpen))
                            dish.Node.Cue();
                    }
                );
            if (step == EStampStep.Sealing)
                board._tfSeal.Sprite.Sprite = workshop.Sheet[
                    $"seal-{Styles.First(s => s.Style == level.CurRecipeData.Style).Name}"
                ];
        });
        // The new stamp, and each stamp set in its hollow, sparkles.
        Sparkles(stamps.Stamp.Node, 2.2f);
        foreach (var slot in Slots())
            Sparkles(slot, 1.6f);
        root.ShowProgress(workshop.Sheet.Point("cook-bar"), () => pot.CookShare).Node.KeepScreenSize();
    }

    private IEnumerable<Node> Slots() => Styles.Select(style => workshop[$"slot-{style.Name}"]);

    private void Sparkles(Node thing, float size) =>
        root.Watch(
            () => thing.IsLive,
            shown =>
            {
                if (shown)
                    root.Burst(Effects.Sparkle with { Area = new(size), Burst = 12, Duration = 0 }, thing.Position);
            }
        );

    private static string Name(EStampIngredient colour) => Colours.First(dish => dish.Colour == colour).Name;

    /// <summary>Once the gold is on, the pen has done its job: it slides away to the right as soon as it is let go.</summary>
    private void PenLeavesWhenDone() =>
        root.Watch(
            () => pen._spriteRenderer.Node.IsLive && pen._isUpdate && !pen.IsDragging && stamps._isUpdate,
            done =>
            {
                if (done)
                    pen.Leave();
            }
        );

    private void GlowsWhileDue(Func<bool> isDue, Func<Node?> thing)
    {
        Node? lit = null;
        root.Watch(
            isDue,
            due =>
            {
                if (due)
                {
                    lit = thing();
                    lit?.Beckon(TutorialLayout.DueGlowTime);
                }
                else if (lit is { IsLive: true })
                    lit.StopBeckoning();
            }
        );
    }

    private void GlowsWhileCarried(Func<bool> carried, Node target) =>
        root.Watch(
            carried,
            isCarried =>
            {
                if (isCarried)
                    target.Beckon(float.MaxValue);
                else if (target.IsLive)
                    target.StopBeckoning();
            }
        );

    /// <summary>
    /// A thing let go where it is not taken goes back with the miss sound, and where it goes lights a moment; a press on
    /// a thing whose turn has not come wiggles it, and what is due lights.
    /// </summary>
    private void AnswerMisses()
    {
        row.OnRefused.Bind(dish =>
        {
            ESound.Miss.Play();
            dish.Node.Refuse();
            foreach (var next in Due())
                next.ShowDue(Cues.NotYetTime);
            if (dish.IsOpen)
                workshop["pot-mouth"].ShowDue(Cues.NotYetTime);
        });
        pot.OnRefused.Bind(() =>
        {
            ESound.Miss.Play();
            board.Node.ShowDue(Cues.NotYetTime);
        });
        rack.OnRefused.Bind(_ =>
        {
            ESound.Miss.Play();
            board._liquidSpriteRenderer.Node.ShowDue(Cues.NotYetTime);
        });
        // The pen put on nothing that takes paint now goes back with the miss sound, and what is due lights.
        pen.OnDropped.Bind(painted =>
        {
            if (painted)
                return;
            ESound.Miss.Play();
            foreach (var next in Due())
                next.ShowDue(Cues.NotYetTime);
        });
        stamps.OnRefused.Bind(() =>
        {
            ESound.Miss.Play();
            hollows[stamps.Stamp.Style].ShowDue(Cues.NotYetTime);
        });
        pot.Node.AnswerEarlyPresses(
            () => !pot.AllowDrag && pot._toolSpriteRenderer.Node.Active && !board.IsPouring,
            Due
        );
        foreach (var seal in rack._seals)
            seal.Node.AnswerEarlyPresses(() => rack.Node.IsLive && seal.Node.Active && rack.Usable != seal, Due);
        // Before the order's colours are open (the card is still being shown), a dish only wiggles.
        foreach (var dish in row._palletes)
            dish.Node.AnswerEarlyPresses(
                () => row.Node.IsLive && !row._isUpdate && level.CurrentStampStep == EStampStep.AddIngredients,
                Due
            );
        var stamp = stamps.Stamp;
        stamp.Node.AnswerEarlyPresses(() => stamp.Node.IsLive && !stamps._isUpdate && !board.IsSealing, Due);
    }
}
