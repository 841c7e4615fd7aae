using Kivora.Core;

namespace Kivora.Level.Papaya;

/// <summary>
/// A papaya's spa day, on a plush pillow in a lilac spa room, the tools on a mint tray below. The mud is wiped off and a
/// headband put on; a sheet mask, cream and a blush sponge; brows, eyeliner and two gems; lashes, lipstick and
/// eyeshadow; and last a hood, hair, a crown and earrings.
/// </summary>
public sealed class PapayaSpaLayout
{
    /// <summary>Tools slide in from this far to the right as their step begins.</summary>
    private const float ShowFrom = 8;

    /// <summary>The face is a little dull before the mask; the mask leaves it its own bright colour.</summary>
    private static readonly Color Dull = Color.Hex("#e9ddd3");

    /// <summary>The working end rides this far above the finger, so that the finger does not hide it.</summary>
    private static readonly Vector2 FingerGap = ToolLayout.DefaultFingerGap;

    private readonly Node root;
    private readonly Stage spa;
    private readonly LevelController level;
    private readonly SpriteRenderer face;
    private readonly List<Item> items = [];

    private PapayaSpaLayout(Node root)
    {
        this.root = root;
        root.Position = Camera.Main.Position = default;
        // The sheet is drawn for the level's wide view, and the hit areas are sized for it.
        Camera.Main.Size = LevelController.CameraSize;
        spa = root.AddStage(Entry.Sheet("spa"));
        face = spa["face"].Sprite;
        face.Color = Dull;
        // The worn things stack with the face, whatever step's tools brought them.
        // Their parts behind and before the face show and hide with them.
        spa.Group("hair-on", "hair-back");
        spa.Group("hood-on", "hood-front");
        spa["hair-back"].Show();
        spa["hood-front"].Show();

        var papaya = spa["face"]
            .Add(
                new Papaya
                {
                    _dirtySC = spa["dirt"].AddDirt(),
                    _faceSC = spa["blush"].AddPaint(),
                    _faceLinerSC = spa["brows"].AddPaint(),
                    _eyeLinerSC = spa["liner"].AddPaint(),
                    _lipSC = spa["lips"].AddPaint(),
                    _face2SC = spa["shadow"].AddPaint(),
                    _objects =
                    [
                        .. spa.Series("cream"),
                        .. spa.Series("ring"),
                        .. spa.Series("gem"),
                        .. spa.Series("gem-ring"),
                        .. spa.Series("earring-on"),
                        .. spa.Series("ear-guide"),
                        .. spa.All(
                            "cream-sheen",
                            "lashes-on",
                            "headband-on",
                            "hair-on",
                            "hood-on",
                            "crown-on",
                            "mask-on",
                            "clock",
                            "tweezer-gem"
                        ),
                    ],
                }
            );

        var blocker = root.AddFrame("blocker", Vector2.Zero, new(40, 40)).Node;
        blocker.Add(new Image { Color = Color.Clear, IsRayTarget = true });
        blocker.Hide();
        root.Add(new LevelCanvas { _blockRaycastGO = blocker });

        var sparkle = root.AddEmitter(Effects.Sparkle with { Area = new(7, 8) }, spa["sparkle-place"].Position);
        sparkle.Node.KeepScreenSize();

        var steps = new List<Step> { Wipe(), Mask(), Lines(), Paint(), Dress() };
        var view = Camera.Main.View;
        var controller = root.Add(
            new DragController
            {
                _items = items.Cast<DraggableItem>().ToList(),
                _minBounds = view.Min,
                // Nothing is carried up under the hearts and the buttons.
                _maxBounds = new(view.Max.X, view.Max.Y - view.Height * 0.12f),
            }
        );
        level = root.Add(
            new LevelController
            {
                _steps = steps,
                _papaya = papaya,
                _dragController = controller,
                _transitionUI = spa["cover"],
                _fxSparkle = sparkle,
            }
        );
        foreach (var item in items)
        {
            item.Due = () => items.FirstOrDefault(other => other.IsDue)?.Node;
            // A tool whose turn has not come lies faded on the tray, so the order shows before a heart is lost.
            item.Node.FadeWhileWaiting(() => item.Waits);
        }
    }

    public static LevelEntry Entry { get; } =
        new(45, "papaya-spa", Category.BeautyCosmetic, "Crafts/PapayaSpa", root => new PapayaSpaLayout(root).level)
        {
            Sheets = ["spa"],
            Hints = HintCards,
            UseHeart = true,
        };

    private static Sprite[] HintCards()
    {
        var spa = Entry.Sheet("spa");
        const string Face = "face";
        return
        [
            Hint.Card(spa, Hint.Rub("towel", $"{Face}+dirt"), Hint.Drag("headband", Face)),
            Hint.Card(
                spa,
                Hint.Drag("mask", Face),
                Hint.Drag("jar+jar-lid", $"{Face}+ring-1+ring-2+ring-3+ring-4"),
                Hint.Rub("sponge", $"{Face}+blush")
            ),
            Hint.Card(
                spa,
                Hint.Rub("brow-pen", $"{Face}+brows"),
                Hint.Rub("liner-pen", $"{Face}+liner"),
                Hint.Drag("tweezer", $"{Face}+gem-1+gem-2")
            ),
            Hint.Card(
                spa,
                Hint.Drag("lashes", $"{Face}+lashes-on"),
                Hint.Rub("lipstick", $"{Face}+lips"),
                Hint.Rub("brush", $"{Face}+shadow")
            ),
            Hint.Card(
                spa,
                Hint.Drag("hood", $"hood-on+{Face}"),
                Hint.Drag("hair", $"{Face}+hair-on"),
                Hint.Drag("crown", $"{Face}+hair-on+crown-on"),
                Hint.Drag("earring-1", $"{Face}+earring-on-1+earring-on-2")
            ),
        ];
    }

    private Step Wipe()
    {
        var step = NewStep("Wipe", 2);
        var towelNode = spa["towel"];
        var towel = Scratching(
            step,
            towelNode,
            new Towel
            {
                _spriteRenderer = towelNode.Sprite,
                _scratchCard = spa["dirt"].Require<ScratchSurface>(),
                _cleanSprite = towelNode.Sprite.Sprite!,
                _dirtySprite = spa["towel-dirty"].Sprite.Sprite!,
            },
            "tip-towel"
        );
        _ = towel;
        OnTheFace(
            step,
            "headband",
            (picture, worn) =>
                new Headband
                {
                    _spriteRenderer = picture,
                    _targetSR = face,
                    _equippedGO = worn,
                }
        );
        return step;
    }

    private Step Mask()
    {
        var step = NewStep("Mask", 3);
        var maskNode = spa["mask"];
        var clock = spa["clock"];
        var mask = Add(
            step,
            maskNode,
            new Mask
            {
                _spriteRenderer = maskNode.Sprite,
                _papayaSR = face,
                _maskGO = spa["mask-on"],
                _clockGO = clock,
                _timeText = AddTimer(clock),
            }
        );
        root.Guide(() => mask.IsDue, maskNode, spa["face"]);

        var jarNode = spa.Group("jar", "jar-lid");
        var lid = spa["jar-lid"];
        var creams = spa.SpriteSeries("cream");
        var rings = spa.Series("ring");
        var jar = Add(
            step,
            jarNode,
            new CreamJar
            {
                _spriteRenderer = jarNode.Sprite,
                _lidSR = lid.Sprite,
                _creamDropGO = spa["cream-sheen"],
                _creamSprites = [.. creams],
                _circleAnims = [.. rings],
                _tweenJar = jarNode.Add(new JarTilt { _angle = -25 }),
                _tweenLid = lid.Add(new JarTilt { _angle = 70, _lift = new(-0.5f, 0.2f) }),
                // The jar sits a little below and beside the dab it leaves, as if tipped over it.
                _offsetAnimJarPos = new(0.9f, -0.9f),
            }
        );
        // The rings show where the dabs go from the jar's turn on, not only while it is held.
        jarNode.Watch(
            () => jar.IsDue,
            due =>
            {
                if (due)
                    foreach (var (index, ring) in rings.Index())
                        ring.Active = !creams[index].Node.Active;
            }
        );
        foreach (var (index, ring) in rings.Index())
            root.Guide(() => jar.IsDue && FirstHidden(creams) == index, jarNode, ring);

        var spongeNode = spa["sponge"];
        Scratching(
            step,
            spongeNode,
            new Sponge { _spriteRenderer = spongeNode.Sprite, _scratchCard = spa["blush"].Require<ScratchSurface>() },
            "tip-sponge"
        );
        return step;
    }

    private Step Lines()
    {
        var step = NewStep("Lines", 3);
        var brow = spa["brow-pen"];
        Scratching(
            step,
            brow,
            new FaceLinePen { _spriteRenderer = brow.Sprite, _scratchCard = spa["brows"].Require<ScratchSurface>() },
            "tip-brow-pen"
        );
        var liner = spa["liner-pen"];
        Scratching(
            step,
            liner,
            new EyelinerPen { _spriteRenderer = liner.Sprite, _scratchCard = spa["liner"].Require<ScratchSurface>() },
            "tip-liner-pen"
        );

        Prop(step, spa["gem-case"]);
        var boxes = spa.Series("gem-box");
        foreach (var box in boxes)
            Prop(step, box);
        var places = spa.Series("gem");
        var node = spa.Group("tweezer", "tweezer-gem");
        var held = spa["tweezer-gem"];
        held.Position = spa["tip-tweezer"].Position;
        var tweezer = Add(
            step,
            node,
            new EyeTweezer
            {
                _spriteRenderer = node.Sprite,
                _leftEyeBox = boxes[0].Sprite,
                _rightEyeBox = boxes[1].Sprite,
                _eyeSR = held.Sprite,
                _leftEyeSprite = boxes[0].Sprite.Sprite!,
                _rightEyeSprite = boxes[1].Sprite.Sprite!,
                _leftEyeSR = places[0].Sprite,
                _rightEyeSR = places[1].Sprite,
                // The gem is taken and set by the tips, which ride above the finger.
                _offsetPickUp = -FingerGap,
                _offsetDropLeftEye = -FingerGap,
                _offsetDropRightEye = -FingerGap,
            }
        );
        AtFinger(tweezer, "tip-tweezer");
        // The gem that is due shows where it goes from the step's turn on, before it is picked, as the hand's drop does
        // not lie on the place itself: the tips ride above the finger. A gem let go away from it sends it pulsing.
        var rings = spa.Series("gem-ring");
        foreach (var (index, ring) in rings.Index())
        {
            var gem = boxes[index].Sprite.Sprite;
            ring.Add(new Pulse());
            node.Watch(
                () =>
                    tweezer.IsDue
                    && !places[index].Active
                    && (tweezer.HeldEyeSprite == gem || (!tweezer.IsHoldingEye && FirstShown(boxes) == index)),
                due => ring.Active = due
            );
        }
        tweezer.OnMissed.Bind(() =>
        {
            var index = Array.FindIndex(boxes, box => box.Sprite.Sprite == tweezer.HeldEyeSprite);
            if (index >= 0)
                rings[index].Beckon(Cues.NotYetTime);
        });
        // A gem is taken with the tweezers: a finger on it says so, and the tweezers beckon.
        foreach (var box in boxes)
        {
            var home = box.Position;
            box.OnTap(
                () =>
                {
                    if (!tweezer.IsDue || tweezer.IsHoldingEye)
                        return;
                    ESound.Miss.Play();
                    box.KillTweens();
                    box.Position = home;
                    box.ShakePosition(new Vector2(0.15f, 0), 0.2f, 5, 90).Then(() => box.Position = home);
                    node.Beckon(Cues.NotYetTime);
                },
                once: false
            );
        }
        foreach (var (index, box) in boxes.Index())
            root.Guide(
                () => tweezer.IsDue && !tweezer.IsHoldingEye && FirstShown(boxes) == index && !places[index].Active,
                node,
                box,
                places[index]
            );
        return step;
    }

    private Step Paint()
    {
        var step = NewStep("Paint", 3);
        var caseNode = spa.Group("lash-case", "lashes");
        var lashes = spa["lashes"];
        var box = Add(
            step,
            caseNode,
            new EyelashBox
            {
                _spriteRenderer = caseNode.Sprite,
                _eyelashes = lashes.Sprite,
                _targetSR = face,
                _equippedGO = spa["lashes-on"],
                // The lashes ride just above the finger, in sight.
                _dragOffset = FingerGap,
            }
        );
        root.Guide(() => box.IsDue, lashes, spa["lashes-on"]);

        var lipstick = spa["lipstick"];
        Scratching(
            step,
            lipstick,
            new Lipstick { _spriteRenderer = lipstick.Sprite, _scratchCard = spa["lips"].Require<ScratchSurface>() },
            "tip-lipstick"
        );
        var palette = spa["palette"];
        Prop(step, palette);
        var brush = spa["brush"];
        var brushTool = Scratching(
            step,
            brush,
            new Brush
            {
                _spriteRenderer = brush.Sprite,
                _boxSR = palette.Sprite,
                _scratchCard = spa["shadow"].Require<ScratchSurface>(),
            },
            "tip-brush"
        );
        // The brush is taken with its palette, so the palette waits faded with it.
        palette.FadeWhileWaiting(() => brushTool.Waits);
        return step;
    }

    private Step Dress()
    {
        var node = root.AddChild("Dress");
        var step = node.Add(
            new Step5
            {
                _items = [],
                _maxTrigger = 5,
                _headbandGO = spa["headband-on"],
            }
        );
        OnTheFace(
            step,
            "hood",
            (picture, worn) =>
                new Hood
                {
                    _spriteRenderer = picture,
                    _targetSR = face,
                    _equippedGO = worn,
                }
        );
        OnTheFace(
            step,
            "hair",
            (picture, worn) =>
                new Hair
                {
                    _spriteRenderer = picture,
                    _targetSR = face,
                    _equippedGO = worn,
                }
        );
        OnTheFace(
            step,
            "crown",
            (picture, worn) =>
                new Crown
                {
                    _spriteRenderer = picture,
                    _targetSR = face,
                    _equippedGO = worn,
                }
        );
        foreach (var k in (int[])[1, 2])
        {
            var guide = spa[$"ear-guide-{k}"];
            var earring = new Earring
            {
                _spriteRenderer = spa[$"earring-{k}"].Sprite,
                _targetSR = guide.Sprite,
                _equippedGO = spa[$"earring-on-{k}"],
                _guideAnimGo = guide,
            };
            Equipping(step, earring);
            guide.Add(new Pulse());
        }
        return step;
    }

    // The guides ask these in every frame, so they make no garbage.
    private static int FirstHidden(SpriteRenderer[] sprites)
    {
        for (var i = 0; i < sprites.Length; i++)
            if (!sprites[i].Node.Active)
                return i;
        return -1;
    }

    private static int FirstShown(Node[] nodes)
    {
        for (var i = 0; i < nodes.Length; i++)
            if (nodes[i].Active)
                return i;
        return -1;
    }

    /// <summary>A thing on the tray that is no tool: it comes and goes with its step, sliding in with the tools.</summary>
    private void Prop(Step step, Node prop)
    {
        prop.SetParent(step.Node);
        var home = prop.Position;
        root.Watch(
            () => step.IsEntered,
            entered =>
            {
                if (!entered)
                    return;
                prop.KillTweens();
                prop.Position = home + new Vector2(ShowFrom, 0);
                prop.MoveTo(home, Item.ShowTime, Ease.Linear);
            }
        );
    }

    private Step NewStep(string name, int count)
    {
        var node = root.AddChild(name);
        return node.Add(new Step { _items = [], _maxTrigger = count });
    }

    private T Add<T>(Step step, Node node, T item)
        where T : Item
    {
        node.SetParent(step.Node);
        item._showPosition = node.Position + new Vector2(ShowFrom, 0);
        // A tool pressed out of turn as it slides in costs a heart, as any press out of turn does: it takes presses on
        // its way.
        node.Add(new Settling { WaitsWhenShown = false, IsTakenMoving = true });
        node.Add(item);
        step._items.Add(item);
        items.Add(item);
        return item;
    }

    /// <summary>A tool that works a layer of the face at its tip, held just above the finger.</summary>
    private T Scratching<T>(Step step, Node node, T tool, string tip)
        where T : ScratchCardItem
    {
        Add(step, node, tool);
        AtFinger(tool, tip);
        tool._brushOffset = FingerGap;
        // The hand aims at what is left of the layer, which may lie in patches apart.
        root.Guide(() => tool.IsDue, node, tool._scratchCard.Node.DirtLeft());
        // Where the layer goes is traced while the tool is due, as the rings show the cream's places.
        if (spa.Sheet.HasSprite($"{tool._scratchCard.Node.Name}-guide"))
        {
            var guide = spa[$"{tool._scratchCard.Node.Name}-guide"];
            root.Watch(() => tool.IsDue, due => guide.Active = due);
        }
        // The bar on the tray fills as the layer does, and is full once the tool may be let go.
        root.ShowProgress(spa["progress-place"].Position, () => tool.Share);
        return tool;
    }

    /// <summary>The tool is carried by its working end, which rides just above the finger.</summary>
    private void AtFinger(Item tool, string tip)
    {
        var end = tool.Node.AddChild(ToolLayout.TipName);
        end.Position = spa[tip].Position;
        tool._dragOffset = FingerGap - (end.Position - tool.Node.Position);
    }

    /// <summary>A thing worn on the face, taken anywhere on it, and drawn as "NAME-on" where it is worn.</summary>
    private void OnTheFace(Step step, string tool, Func<SpriteRenderer, Node, EquippableItem> make) =>
        Equipping(step, make(spa[tool].Sprite, spa[$"{tool}-on"]));

    /// <summary>A thing to wear; the hand carries it to where it is worn.</summary>
    private void Equipping(Step step, EquippableItem item)
    {
        var node = item._spriteRenderer.Node;
        Add(step, node, item);
        root.Guide(() => item.IsDue, node, item._targetSR.Node == face.Node ? item._equippedGO : item._targetSR.Node);
    }

    private WorldText AddTimer(Node clock)
    {
        var node = clock.AddChild("count");
        node.Position = spa["clock-text"].Position;
        return node.Add(
            new WorldText
            {
                Style = new()
                {
                    Size = 1.1f,
                    Color = Color.Hex("#3e9580"),
                    Weight = FontWeight.ExtraBold,
                },
                Size = new(1.6f, 1.4f),
                SortingOrder = 1,
            }
        );
    }
}
