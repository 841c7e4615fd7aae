using Kivora.UI;
using Kivora.Veltor.Level2;

namespace Kivora.Veltor;

public sealed partial class MakeupBoxLayout
{
    private const int PerColour = 5;

    /// <summary>How plain the place of a plate on the mat shows before the plate lies there.</summary>
    private const float MatPlaceAlpha = 0.35f;

    /// <summary>How plain the place of the glue shows before it is laid.</summary>
    private const float GluePlaceAlpha = 0.3f;

    /// <summary>How near its place a plate lies once it has landed there.</summary>
    private const float LandedWithin = 0.05f;

    /// <summary>How far the arrows that show a plate's pull nudge down.</summary>
    private const float ArrowNudge = 0.12f;

    private Step1 Open()
    {
        var tweezers = AddTweezers();
        var cups = Colours
            .Select(
                (colour, index) =>
                {
                    var pieces = Enumerable.Range(index * PerColour + 1, PerColour).Select(k => $"in-cup-{k}");
                    var cup = desk.Group($"cup-{colour}", [.. pieces, $"cup-{colour}-front", $"cup-{colour}-zone"]);
                    desk.Zone($"cup-{colour}-zone").Node.Add(new Step1Cup { Type = TypeOf(index) });
                    return cup;
                }
            )
            .ToArray();
        var frags = desk.Series("frag")
            .Select(
                (node, index) =>
                {
                    node.Add(new CircleCollider { Radius = FragmentRadius });
                    return node.Add(
                        new Frag
                        {
                            _goHighlight = desk[$"{node.Name}-glow"],
                            _goAlternative = desk[$"in-cup-{index + 1}"],
                            Type = TypeOf(index / PerColour),
                        }
                    );
                }
            )
            .ToList();

        cover.AddHitArea();
        var click = cover.Add(new ClickHandler());
        var step = level.AddStep(
            "Open",
            new Step1
            {
                _goCoverClose = cover,
                _goCoverOpen = desk["cover-open"],
                _goCupRed = cups[0],
                _goCupPink = cups[1],
                _goCupWhite = cups[2],
                _coverCollider = cover.Collider,
                _tweezer = tweezers,
                _tfTwHidePos = desk["tweezers-hide"],
                _tfTwShowPos = desk["tweezers-show"],
                _fragList = frags,
            }
        );
        // The shut cover shows its dirt from the first, as the box came: it is no other box when it is shut for its
        // wash. The cover alone glows, and the hand taps its clasp, so the dirt is not taken for what to do first. The
        // dirt lies apart from the cover, so it goes as the box opens.
        var grime = desk["cover-grime"];
        root.Watch(
            () => cover.Active,
            shut =>
            {
                if (!coverShutForWash)
                    grime.Active = shut;
            }
        );
        click._onMouseDown.Bind(step.DoOpen);
        root.Guide(() => step.IsPlaying && cover.Collider.Enabled, cover).TutorialDisappearTime = GuideTime;

        var grab = tweezers.Tip.Add(new Step1CheckGrab { _tweezer = tweezers });
        tweezers.Tip.Collider.Enabled = false;
        grab._OnDropFrag.Bind(step.OnFragDrop);
        bool Ready() => step.IsPlaying && tweezers._collider2d.Enabled;
        // Asked every frame by every guide, so it walks the list without allocating.
        Frag? Next()
        {
            foreach (var frag in frags)
                if (frag.Node.Active && frag.Node.Parent == desk.Root)
                    return frag;
            return null;
        }
        var cupOf = frags.Select(frag => desk[$"cup-{Colours[(int)frag.Type - 1]}-zone"]).ToArray();
        root.GuideInTurn([
            .. frags.SelectMany(
                (frag, index) =>
                    new (Func<bool>, Node[])[]
                    {
                        (() => Ready() && !grab.IsHolding && Next() == frag, [tweezers.Node, frag.Node]),
                        (() => Ready() && grab.HoldingFrag == frag, [tweezers.Node, cupOf[index]]),
                    }
            ),
        ]);
        foreach (var frag in frags)
            frag.Node.AnswerEarlyPresses(Ready, () => [tweezers.Node]);
        // A dropped piece is seen to fall from the tweezers' tips into its cup, with a sparkle, so that the drop is plain
        // though the tweezers stay over the cup.
        foreach (var frag in frags)
        {
            var inCup = frag._goAlternative;
            root.Watch(
                () => inCup.Active,
                dropped =>
                {
                    if (!dropped)
                        return;
                    var rest = inCup.Position;
                    inCup.Position = tweezers.Tip.Position;
                    inCup.JumpTo(rest, 0.4f, 1, 0.35f, Ease.OutQuad);
                    root.After(0.35f, () => root.Burst(Effects.Sparkle with { Area = new(0.5f), Burst = 5 }, rest));
                }
            );
        }
        level.NextHintAfter(step);
        return step;
    }

    /// <summary>
    /// What lies in the pans shows its bar over the whole box, not across the pans and their edges in the middle of it.
    /// </summary>
    private void BarsOverTheBox(string what)
    {
        foreach (var colour in Colours)
            Surface($"{what}-{colour}").BarOver(box);
    }

    private static ItemColorType TypeOf(int colour) => (ItemColorType)(colour + 1);

    private Tweezer AddTweezers()
    {
        var handle = desk["tweezers"];
        var hinge = desk["tweezers-hinge"].Position;
        Node Arm(string name)
        {
            var pivot = handle.AddChild($"{name}-pivot", handle.ToLocal(hinge));
            pivot.LocalAngle = Tweezer.RestAngle;
            desk[name].SetParent(pivot);
            return pivot;
        }
        var (back, front) = (Arm("tweezers-back"), Arm("tweezers-front"));
        // Taken by the whole picture, arms and all, not only by the pink grip.
        handle.AddHitArea(desk.Sheet.Area("tweezers-area"));
        return handle
            .AddTool(
                new Tweezer
                {
                    _tfBackTweezer = back,
                    _tfFrontTweezer = front,
                    _srBackTweezer = desk["tweezers-back"].Sprite,
                    _srFrontTweezer = desk["tweezers-front"].Sprite,
                    _tfLimitBotLeft = desk["limit-min"],
                    _tfLimitTopRight = desk["limit-max"],
                }
            )
            .WithTip(desk["tweezers-tip"], TweezerTipRadius)
            .WithShadow(desk["tweezers-shadow"]);
    }

    private void SweepCrumbs()
    {
        BarsOverTheBox("crumbs");
        Rubbing(
            "Sweep",
            [box],
            new Step2
            {
                _brush = Duster,
                _tfShowPos = desk["tool-show"],
                _tfHidePos = desk["tool-hide"],
                _dirtRedCollider = Surface("crumbs-red").Node.Collider,
                _dirtPinkCollider = Surface("crumbs-pink").Node.Collider,
                _dirtWhiteCollider = Surface("crumbs-white").Node.Collider,
                _redProgress = Surface("crumbs-red"),
                _pinkProgress = Surface("crumbs-pink"),
                _whiteProgress = Surface("crumbs-white"),
                _goDirtRed = desk["crumbs-red"],
                _goDirtPink = desk["crumbs-pink"],
                _goDirtWhite = desk["crumbs-white"],
            },
            "crumbs-red",
            "crumbs-pink",
            "crumbs-white"
        );
    }

    private void Dab()
    {
        var swab = AddBrush("swab");
        BarsOverTheBox("stain");
        var step = Rubbing(
            "Dab",
            [box],
            new Step3
            {
                _brush = swab,
                _tfShowPos = desk["tool-show"],
                _tfHidePos = desk["tool-hide"],
                _dirtRedCollider = Surface("stain-red").Node.Collider,
                _dirtPinkCollider = Surface("stain-pink").Node.Collider,
                _dirtWhiteCollider = Surface("stain-white").Node.Collider,
                _redProgress = Surface("stain-red"),
                _pinkProgress = Surface("stain-pink"),
                _whiteProgress = Surface("stain-white"),
                _goDirtRed = desk["stain-red"],
                _goDirtPink = desk["stain-pink"],
                _goDirtWhite = desk["stain-white"],
            },
            "stain-red",
            "stain-pink",
            "stain-white"
        );
        level.NextHintAfter(step);
    }

    private void PullPlates()
    {
        var step = level.AddStep(
            "Pull",
            new Step4
            {
                _leftDrag = plateTools[0],
                _rightDrag = plateTools[1],
                _extraDrag = plateTools[2],
                _leftCollider = plates[0].Collider,
                _rightCollider = plates[1].Collider,
                _extraCollider = plates[2].Collider,
            }
        );
        // Where each plate will lie on the mat shows there while its pull is due, a faint plate of the size it will
        // have, so that the pull says where it goes, until the plate lies there.
        var places = plateTools
            .Select(
                (plate, index) =>
                {
                    var place = desk.Root.Add(plate.Node.Sprite.Sprite!, at: desk[$"fly-{Sides[index]}"].Position);
                    place.Name = $"mat-place-{Sides[index]}";
                    place.Scale = new(OnMat);
                    place.Sprite.Alpha = MatPlaceAlpha;
                    place.Sprite.SortingOrder = plate.Node.Sprite.SortingOrder;
                    place.Hide();
                    // The plate flies there from the finger's depth, nearer than the place, and covers it as it lands.
                    root.Watch(
                        () => step.IsPlaying && plate.Node.Position.DistanceTo(place.Position) > LandedWithin,
                        due => place.Active = due
                    );
                    return place;
                }
            )
            .ToArray();
        var guides = root.GuideInTurn([
            .. plateTools.Select(
                (plate, index) =>
                    (
                        (Func<bool>)(() => step.IsPlaying && plate._collider2d.Enabled),
                        new[] { plate.Node, places[index] }
                    )
            ),
        ]);
        // An arrow at each plate still in points down the way it is pulled out, nudging, so that "drag it out" shows
        // before the hand does.
        var arrowArt = desk["pull-arrow"];
        var fromPoint = arrowArt.Position - desk["pull-left"].Position;
        foreach (var (index, plate) in plateTools.Index())
        {
            var arrow = desk.Root.Add(arrowArt.Sprite.Sprite!, at: desk[$"pull-{Sides[index]}"].Position + fromPoint);
            arrow.Name = $"pull-arrow-{Sides[index]}";
            arrow.Sprite.SortingOrder = arrowArt.Sprite.SortingOrder;
            arrow.Hide();
            var rest = arrow.LocalPosition;
            root.Watch(
                () => step.IsPlaying && plate._collider2d.Enabled && !plate.IsDragging,
                due =>
                {
                    Tween.KillAll(arrow);
                    arrow.LocalPosition = rest;
                    arrow.Active = due;
                    if (due)
                        arrow
                            .LocalMoveTo(rest + new Vector2(0, -ArrowNudge), 0.45f, Ease.InOutSine)
                            .Forever(LoopKind.Yoyo);
                }
            );
        }
        // Pulled out, a plate flies down onto the mat, made smaller to lie there beside the others, and waits there to
        // be washed: the eye follows it rather than seeing it go.
        foreach (var (index, plate) in plateTools.Index())
        {
            var home = plate.Node.Position;
            root.Watch(
                () => step.IsPlaying && !plate._collider2d.Enabled && plate.Node.Position.DistanceTo(home) > 1,
                flying =>
                {
                    if (flying)
                        plate.Node.ScaleTo(OnMat, 1);
                }
            );
        }
        // A glowing plate tapped, or let go short of where it is pulled to, brings the hand dragging it out soon after.
        foreach (var (index, plate) in plateTools.Index())
            plate.OnEndDrag.Bind(() =>
            {
                if (step.IsPlaying && plate._collider2d.Enabled)
                    guides[index].ShowSoon();
            });
        level.NextHintAfter(step);
    }

    private DragToPosition AddBottle<T>(T bottle, string name)
        where T : DragToPosition
    {
        (bottle._tfLimitBotLeft, bottle._tfLimitTopRight) = (desk["limit-min"], desk["limit-max"]);
        return desk[name].AddTool(bottle);
    }

    private void SoapBox()
    {
        var bottle = AddBottle(
            new DragToPosition { _destination = desk["box-drop-at"], _distance = BottleReach },
            "soap-1"
        );
        var step = level.AddStep(
            "Soap box",
            new Step5
            {
                _soapBottle = bottle,
                _goAnimSoapBottle = desk["pour-soap-box"],
                _goHighlight = desk["box-ring"],
                _tfSoapDrop = desk["box-drop"],
                _tfShowPos = desk["soap-show"],
                _tfHidePos = desk["soap-hide"],
            }
        );
        bottle._doneAction.Bind(step.HandleWhenSoapBottleOnPosition);
        root.Guide(step, bottle, desk["box-ring"]).TutorialDisappearTime = GuideTime;
    }

    private void SoapCover()
    {
        var bottle = AddBottle(
            new DragToPosition { _destination = desk["cover-drop-at"], _distance = BottleReach },
            "soap-2"
        );
        var step = level.AddStep(
            "Soap cover",
            new Step8
            {
                _soapBottle = bottle,
                _goAnimSoapBottle = desk["pour-soap-cover"],
                _goHighlight = desk["cover-ring"],
                _tfSoapDrop = desk["cover-drop"],
                _tfShowPos = desk["soap-show"],
                _tfHidePos = desk["soap-hide"],
                _goCoverOpen = desk["cover-open"],
                _goCoverClose = cover,
                _tfBG = desk["bg"],
            }
        );
        // Shut again for its wash, it comes back as dirty as it was.
        step.OnStarted.Bind(() =>
        {
            coverShutForWash = true;
            desk["cover-grime"].Show();
        });
        // The view and the desk move down together as the cover is shut: the plates on the mat go with them. This runs
        // before the step moves the desk back to its origin.
        step.OnStarted.Bind(() =>
        {
            var shift = -desk["bg"].LocalPosition;
            foreach (var plate in plates)
                plate.Position += shift;
        });
        bottle._doneAction.Bind(step.HandleWhenSoapBottleOnPosition);
        root.Guide(step, bottle, desk["cover-ring"]).TutorialDisappearTime = GuideTime;
    }

    private void SoapPlates()
    {
        var rings = Sides.Select(side => desk[$"plate-ring-{side}"]).ToArray();
        var bottle = (DraggableSoapBottle)AddBottle(
            new DraggableSoapBottle
            {
                _destination = rings[0],
                _hasMultipleDestination = true,
                _secondDestination = rings[1],
                _thirdDestination = rings[2],
                _distance = PlateBottleReach,
            },
            "soap-3"
        );
        Node Of(string prefix, int side) => desk[$"{prefix}-{Sides[side]}"];
        var step = level.AddStep(
            "Soap plates",
            new Step11
            {
                _soapBottle = bottle,
                _goBoxBase = box,
                _goCoverClose = cover,
                _goCoverOpen = desk["cover-open"],
                _goAnimSoapBottleLeft = Of("pour-soap", 0),
                _goAnimSoapBottleRight = Of("pour-soap", 1),
                _goAnimSoapBottleExtra = Of("pour-soap", 2),
                _goHighlightLeft = rings[0],
                _goHighlightRight = rings[1],
                _goHighlightExtra = rings[2],
                _tfSoapDropLeft = Of("plate-drop", 0),
                _tfSoapDropRight = Of("plate-drop", 1),
                _tfSoapDropExtra = Of("plate-drop", 2),
                _tfLeftPlate = plates[0],
                _tfRightPlate = plates[1],
                _tfExtraPlate = plates[2],
                _tfShowPos = desk["soap-show"],
                _tfHidePos = desk["soap-hide"],
            }
        );
        bottle._doneAction.Bind(step.HandleWhenSoapBottleOnPosition);
        // Off the mat and back to their size as they come up to be washed.
        step.OnStarted.Bind(() => Array.ForEach(plates, plate => plate.ScaleTo(1, 0.5f)));
        // The plates' old grime lies under the crumbs and stains from the first, so that they come back to be washed
        // as dirty as they went out, not dirtied anew.
        // The bottle soaps whichever plate it is put down on, in any order: the hand takes the nearest plate left
        // first, and while the bottle is carried the ring nearest it lights, the one it would soap there.
        root.GuideToAny(
            () => step.IsPlaying && bottle._collider2d.Enabled,
            bottle.Node,
            [rings[2], rings[0], rings[1]]
        );
    }

    private void ScrubPlates()
    {
        ScratchSurface Dirt(int side) => Surface($"plate-grime-{Sides[side]}");
        ScratchSurface Soap(int side) => Foam($"plate-foam-{Sides[side]}");
        Rubbing(
            "Scrub plates",
            plates,
            new Step12
            {
                _brush = Scrubber,
                _tfShowPos = desk["tool-show"],
                _tfHidePos = desk["tool-hide"],
                _dirtColliderLeft = Dirt(0).Node.Collider,
                _dirtColliderRight = Dirt(1).Node.Collider,
                _dirtColliderExtra = Dirt(2).Node.Collider,
                _soapColliderLeft = Soap(0).Node.Collider,
                _soapColliderRight = Soap(1).Node.Collider,
                _soapColliderExtra = Soap(2).Node.Collider,
                _dirtProgressLeft = Dirt(0),
                _dirtProgressRight = Dirt(1),
                _dirtProgressExtra = Dirt(2),
                _soapProgressLeft = Soap(0),
                _soapProgressRight = Soap(1),
                _soapProgressExtra = Soap(2),
                _goSoapLeft = Soap(0).Node,
                _goSoapRight = Soap(1).Node,
                _goSoapExtra = Soap(2).Node,
                _goDirtLeft = Dirt(0).Node,
                _goDirtRight = Dirt(1).Node,
                _goDirtExtra = Dirt(2).Node,
                _srSoapDropLeft = desk["plate-drop-left"].Sprite,
                _srSoapDropRight = desk["plate-drop-right"].Sprite,
                _srSoapDropExtra = desk["plate-drop-extra"].Sprite,
            },
            "plate-grime-left",
            "plate-grime-right",
            "plate-grime-extra"
        );
    }

    private void WipePlates()
    {
        ScratchSurface Suds(int side) => Surface($"plate-suds-{Sides[side]}");
        Node Of(string prefix, int side) => desk[$"{prefix}-{Sides[side]}"];
        var step = Rubbing(
            "Wipe plates",
            plates,
            new Step13
            {
                _brush = Sponge,
                _tfShowPos = desk["tool-show"],
                _tfHidePos = desk["tool-hide"],
                _soapColliderLeft = Suds(0).Node.Collider,
                _soapColliderRight = Suds(1).Node.Collider,
                _soapColliderExtra = Suds(2).Node.Collider,
                _soapProgressLeft = Suds(0),
                _soapProgressRight = Suds(1),
                _soapProgressExtra = Suds(2),
                _goSoapLeft = Suds(0).Node,
                _goSoapRight = Suds(1).Node,
                _goSoapExtra = Suds(2).Node,
                _goOldSoapLeft = Of("plate-foam", 0),
                _goOldSoapRight = Of("plate-foam", 1),
                _goOldSoapExtra = Of("plate-foam", 2),
                _goDirtBaseLeft = Of("plate-drop", 0),
                _goDirtBaseRight = Of("plate-drop", 1),
                _goDirtBaseExtra = Of("plate-drop", 2),
                _srDirtyBrush = desk["sponge-foam"].Sprite,
            },
            "plate-suds-left",
            "plate-suds-right",
            "plate-suds-extra"
        );
        level.NextHintAfter(step);
    }

    private DragToPosition[]? mixCups;

    private void Mix()
    {
        var cups = Colours
            .Select(
                (colour, index) =>
                {
                    var node = desk.Group(
                        $"mix-{colour}",
                        $"mix-{colour}-pieces",
                        $"mix-{colour}-cream",
                        $"mix-{colour}-blade",
                        $"mix-{colour}-front"
                    );
                    node.Add(
                        new Step14Cup
                        {
                            Type = TypeOf(index),
                            _goMixer = desk[$"mix-{colour}-blade"],
                            _fadeList = [desk[$"mix-{colour}-pieces"].Sprite],
                            _showList = [desk[$"mix-{colour}-cream"].Sprite],
                        }
                    );
                    var cup = node.AddTool(
                        new DragToPosition
                        {
                            _destination = desk[$"pour-at-{Sides[index]}"],
                            _distance = CupReach,
                            _tfLimitBotLeft = desk["limit-min"],
                            _tfLimitTopRight = desk["limit-max"],
                        }
                    );
                    // They come in from the right.
                    node.Position += new Vector2(5, 0);
                    return cup;
                }
            )
            .ToArray();
        mixCups = cups;
        var mixer = desk["mixer"]
            .AddTool(
                new Level2.Mixer
                {
                    _tfShowPos = desk["mixer-show"],
                    _tfLimitBotLeft = desk["limit-min"],
                    _tfLimitTopRight = desk["limit-max"],
                }
            )
            .WithTip(desk["mixer-tip"], ToolTipRadius);
        mixer.OnTipContact(mixer.OnWhiskEnter);
        mixer.Tip.Collider.Enabled = false;
        var step = level.AddStep(
            "Mix",
            new Step14
            {
                _tfShowPos = desk["mixer-show"],
                _tfHidePos = desk["mixer-hide"],
                _tfCupRed = cups[0].Node,
                _tfCupPink = cups[1].Node,
                _tfCupWhite = cups[2].Node,
                _tfShowPosCupRed = desk["stand-red"],
                _tfShowPosCupPink = desk["stand-pink"],
                _tfShowPosCupWhite = desk["stand-white"],
                _tfBG = desk["bg"],
                _goBaseLeft = plates[0],
                _goBaseRight = plates[1],
                _goBaseExtra = plates[2],
                _mixer = mixer,
            }
        );
        mixer.EndCondition.Bind(step.OnCondition);
        root.GuideInTurn([
            .. cups.Select(cup =>
                (
                    (Func<bool>)(
                        () =>
                            step.IsPlaying
                            && mixer._collider2d.Enabled
                            && mixer.Node.Active
                            && !cup.Node.Require<Step14Cup>().IsDone
                    ),
                    new[] { mixer.Node, cup.Node }
                )
            ),
        ]);
    }

    private void PourIn()
    {
        var cups = mixCups!;
        Node Pouring(string side) => desk.NewGroup($"pouring-{side}", $"pour-cup-{side}", $"pour-stream-{side}");
        var step = level.AddStep(
            "Pour",
            new Step15
            {
                _cupRedDrag = cups[0],
                _cupPinkDrag = cups[1],
                _cupWhiteDrag = cups[2],
                _tfCupRedPos = desk["wait-red"],
                _tfCupPinkPos = desk["wait-pink"],
                _tfCupWhitePos = desk["wait-white"],
                _srMixerLeftList = [desk["mix-red-cream"].Sprite],
                _srMixerRightList = [desk["mix-pink-cream"].Sprite],
                _srMixerExtraList = [desk["mix-white-cream"].Sprite],
                _srMessLeft = desk["mess-left"].Sprite,
                _srMessRight = desk["mess-right"].Sprite,
                _srMessExtra = desk["mess-extra"].Sprite,
                _goLeftBase = plates[0],
                _goRightBase = plates[1],
                _goExtraBase = plates[2],
                _goLeftBaseClean = desk["plate-clean-left"],
                _goRightBaseClean = desk["plate-clean-right"],
                _goExtraBaseClean = desk["plate-clean-extra"],
                _goCupAnimLeft = Pouring("left"),
                _goCupAnimRight = Pouring("right"),
                _goCupAnimExtra = Pouring("extra"),
            }
        );
        foreach (var cup in cups)
            cup._doneAction.Bind(step.OnStep);
        root.GuideInTurn([
            .. cups.Select(
                (cup, index) =>
                    (
                        (Func<bool>)(() => step.IsPlaying && cup.Enabled && cup._collider2d.Enabled),
                        new[] { cup.Node, plates[index] }
                    )
            ),
        ]);
        level.NextHintAfter(step);
    }

    private void Press()
    {
        ScratchSurface Chalk(int side) => Paint($"chalk-{Sides[side]}", 1 - Step16.MostLeftBare + 0.01f);
        Rubbing(
            "Press",
            plates,
            new Step16
            {
                _brush = AddBrush("puff-brush"),
                _tfShowPos = desk["tool-show"],
                _tfHidePos = desk["tool-hide"],
                _chalkColliderLeft = Chalk(0).Node.Collider,
                _chalkColliderRight = Chalk(1).Node.Collider,
                _chalkColliderExtra = Chalk(2).Node.Collider,
                _chalkProgressLeft = Chalk(0),
                _chalkProgressRight = Chalk(1),
                _chalkProgressExtra = Chalk(2),
                _goChalkLeft = Chalk(0).Node,
                _goChalkRight = Chalk(1).Node,
                _goChalkExtra = Chalk(2).Node,
                _goMessLeft = desk["mess-left"],
                _goMessRight = desk["mess-right"],
                _goMessExtra = desk["mess-extra"],
            },
            // The long pan first, as the brush comes up from the mat over it: pressed first, it is not left pressed
            // in a stray patch by the way to the two pans above.
            "chalk-extra",
            "chalk-left",
            "chalk-right"
        );
    }

    private void Glue()
    {
        var glue = Paint("glue", 1 - Step17.MostLeftBare + 0.01f);
        var step = Rubbing(
            "Glue",
            [box],
            new Step17
            {
                _brush = AddBrush("glue-tube"),
                // Below the plates that wait on the mat meanwhile.
                _tfShowPos = desk["glue-show"],
                _tfHidePos = desk["tool-hide"],
                _glueCollider = glue.Node.Collider,
                _glueProgress = glue,
                _goGlue = glue.Node,
                _goBoxBase = box,
                _goCoverOpen = desk["cover-open"],
                _goCoverClose = cover,
                _tfBasePlateLeft = plates[0],
                _tfBasePlateRight = plates[1],
                _tfBasePlateExtra = plates[2],
                _tfBaseOutPosLeft = desk["out-left"],
                _tfBaseOutPosRight = desk["out-right"],
                _tfBaseOutPosExtra = desk["out-extra"],
            },
            "glue"
        );
        // Where the glue goes shows faintly in the box's three pans while it is due, as the soap's rings do.
        var place = desk.Root.Add(glue.Node.Sprite.Sprite!, at: glue.Node.Position);
        place.Name = "glue-place";
        place.Sprite.Alpha = GluePlaceAlpha;
        place.Sprite.SortingOrder = glue.Picture.SortingOrder;
        place.Hide();
        root.Watch(() => step.IsPlaying && step._brush._collider2d.Enabled, due => place.Active = due);
        // The plates wait by the box until its floor is glued: one pressed first shakes its head with the miss, as any
        // tool out of turn does, and the glue tube lights up, even while it is still on its way to the mat.
        root.Watch(
            () => Pointer.WentDown,
            pressed =>
            {
                if (
                    pressed
                    && step.IsPlaying
                    && Array.Exists(plates, plate => Picture.BoundsOf(plate).Contains(Pointer.WorldPosition))
                    && !Picture.BoundsOf(step._brush.Node).Contains(Pointer.WorldPosition)
                )
                    root.After(0.05f, () => step._brush.Node.ShowDue(Cues.NotYetTime));
            }
        );
        level.NextHintAfter(step);
    }

    private void FitPlates()
    {
        var sparkle = root.AddEmitter(Effects.Sparkle with { Area = new(4.2f, 2.6f) }, desk["win-sparkle"].Position);
        var step = level.AddStep(
            "Fit",
            new Step18
            {
                _leftDrag = plateTools[0],
                _rightDrag = plateTools[1],
                _extraDrag = plateTools[2],
                _leftCollider = plates[0].Collider,
                _rightCollider = plates[1].Collider,
                _extraCollider = plates[2].Collider,
                _tfLeftDestination = desk["place-left"],
                _tfRightDestination = desk["place-right"],
                _tfExtraDestination = desk["place-extra"],
                // Where they waited on the mat, as the mat moves with the view.
                _tfLeftShowPos = desk["fit-left"],
                _tfRightShowPos = desk["fit-right"],
                _tfExtraShowPos = desk["fit-extra"],
                _tfBG = desk["bg"],
                _fxBlinkBlink = sparkle,
            }
        );
        foreach (var plate in plateTools)
            plate._doneAction.Bind(() =>
            {
                if (step.IsPlaying)
                    plate.Node.PunchScale(0.05f, 0.3f);
            });
        root.GuideInTurn([
            .. plateTools.Select(
                (plate, index) =>
                    (
                        (Func<bool>)(() => step.IsPlaying && plate._collider2d.Enabled),
                        new[] { plate.Node, desk[$"place-{Sides[index]}"] }
                    )
            ),
        ]);
        step.OnStarted.Bind(() => Array.ForEach(plates, static plate => plate.Scale = Vector2.One));
        root.Watch(
            () => step.IsPlaying && step.PlatesDone == 3,
            won =>
            {
                if (won)
                    Celebrate();
            }
        );
    }

    private void Celebrate()
    {
        box.PunchScale(0.04f, 0.4f);
        root.Burst(Effects.Hearts with { Area = new(4, 1.5f) }, desk["win-sparkle"].Position);
        var guest = root.AddLevelCanvas("Guest", SortingLayer.Foreground);
        Mascot
            .Add(guest, feet: new(270, -830), height: 560, MascotPose.Cheering, MascotCostume.Stylist)
            .Node.PopIn(0.4f);
    }
}
