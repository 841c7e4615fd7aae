/*
 * Builds the baking phase out of kitchen pictures, zones and steps. Bake makes the pan, oven and
 * bowl first, because several steps share them, and then adds the steps in order. State lives in
 * those shared objects: the oven knows whether it is open and holds the pan, while the active
 * pictures show what the tin contains and whether the oven glows. The hints read that state
 * through conditions, so they follow what the player has done rather than a fixed script.
 */
using Kivora.KorrinCommon;
using Kivora.LevelCream2;

namespace Kivora.Easter.MakingCakeLevel;

public sealed partial class EasterCake1Layout
{
    /// <summary>
    /// Length of the timer's sweep, shared by both bakes because one clock serves them.
    /// </summary>
    private const float BakeTurn = 1.1f;

    /// <summary>
    /// Each name ties two pictures together: "egg" needs fill-egg to drag and bowl-egg to appear in
    /// the bowl. The order here is also the order in which the hints offer the ingredients.
    /// </summary>
    private static readonly string[] Fillings = ["egg", "milk", "honey", "lemon", "berry", "butter"];

    private void Bake(BakingCake phase)
    {
        var pan = AddPan();
        var oven = AddOven(pan);
        var bowl = AddBowl();

        // The order of these calls is the order in which the steps join the phase. The filling
        // step stands between putting the pan in and taking it out, and the second bake comes only
        // after the pouring step.
        PutDough(phase, pan);
        var first = PutInOven(phase, "PutPanToOven", pan, oven);
        var filling = MakeFilling(phase, bowl);
        TakeOut(phase, "TakeOut", pan, oven);
        var poured = PourFilling(phase, bowl, pan);
        PutInOven(phase, "PutPanToOvenAgain", pan, oven);
        var out2 = TakeOut(phase, "TakeOutAgain", pan, oven);
        level.NextHintAfter(first, filling, poured, out2);
    }

    private Pan AddPan()
    {
        // The group holds the pictures of the tin's contents, so they travel with the pan; later
        // code shows and hides them by name.
        var node = kitchen.Group("pan", "pan-dough", "pan-crust", "pan-filling", "pan-cake", "pan-front", "pan-target");
        var slot = kitchen.Zone("oven-slot");
        var spot = kitchen.Zone("table-spot");
        (slot.Node.Layer, spot.Node.Layer) = (new("oven-slot"), new("table-spot"));
        // The target becomes a child of the pan, so the dough and the bowl meet it wherever the
        // pan stands.
        kitchen.Zone("pan-target").Node.SetParent(node);
        var pan = node.AddTool(
                new Pan
                {
                    isOffsetWithMouse = true,
                    _ovenMask = new(slot.Node.Layer),
                    _tableMask = new(spot.Node.Layer),
                }
            )
            .Touching(slot);
        // The pan starts locked, so it cannot be carried off before it is wanted. The hint in
        // PutInOven that points at it waits for CanDrag.
        pan.SetActiveDrag(false);
        return pan;
    }

    private Oven AddOven(Pan pan)
    {
        // The tap area is a frame placed relative to kitchen.Root, hence the subtraction of the
        // root's position. The watcher below does the same sum when it moves the frame.
        var door = kitchen
            .Root.AddFrame(
                "door button",
                kitchen["door-area"].Position - kitchen.Root.Position,
                kitchen.Sheet.Area("door-area").Size
            )
            .AsButton();
        // The door opens on the press, so that a pull on its handle opens it too.
        door.ClicksOnPress = true;
        var knobs = Enumerable
            .Range(1, 3)
            .Select(i =>
            {
                var knob = kitchen.Group($"knob-{i}", $"knob-{i}-on");
                knob.TurnIntoImage();
                return knob.AsButton();
            })
            .ToArray();
        var oven = kitchen["oven"]
            .Add(
                new Oven
                {
                    _btnDoor = door,
                    _btn1 = knobs[0],
                    _btn2 = knobs[1],
                    _btn3 = knobs[2],
                }
            );
        foreach (var knob in knobs)
            knob.OnClick.Bind(() => ESound.emc_BtnClick.Play());
        door.OnClick.Bind(() => ESound.emc_button_mp3_cut.Play());

        var (closed, open) = (kitchen["door-closed"], kitchen["door-open"]);
        var (doorArea, openArea) = (kitchen.Sheet.Area("door-area"), kitchen.Sheet.Area("door-open-area"));
        // One button serves both states of the door. When IsOpen changes, the pictures swap and
        // the button moves and resizes to cover the door as it is now drawn; otherwise taps would
        // land where the door no longer is.
        oven.Node.Watch(
            () => oven.IsOpen,
            isOpen =>
            {
                (open.Active, closed.Active) = (isOpen, !isOpen);
                var area = isOpen ? openArea : doorArea;
                var place = isOpen ? kitchen["door-open-area"] : kitchen["door-area"];
                door.Frame.Place(place.Position - kitchen.Root.Position, area.Size);
            }
        );
        // The lit pictures mirror the oven's own button state. The knob hints in PutInOven read
        // whether these pictures are active, so the names must stay the same in both places.
        oven.Node.Watch(() => oven.Buttons.Item1, on => kitchen["knob-1-on"].Active = on);
        oven.Node.Watch(() => oven.Buttons.Item2, on => kitchen["knob-2-on"].Active = on);
        oven.Node.Watch(() => oven.Buttons.Item3, on => kitchen["knob-3-on"].Active = on);

        var clock = kitchen["clock"]
            .Add(
                new Clock
                {
                    _hourHand = kitchen["clock-hour"],
                    _minuteHand = kitchen["clock-minute"],
                    _duration = BakeTurn,
                    _targetHour = 3,
                }
            );
        clock._minuteHand.LocalAngle = 90;
        var hum = oven.Node.AddSound(ESound.emc_oven, loop: true);
        var ting = oven.Node.AddSound(ESound.emc_ting);
        var steam = pan.Node.AddEmitter(Effects.Steam, pan.Node.Position + new Vector2(0, 0.3f));
        // Shared by the handler below across both bakes, and raised before the timer starts, so
        // the value is 1 during the first bake and 2 during the second.
        var bakes = 0;
        oven.OnStartBake.Bind(() =>
        {
            bakes++;
            hum.Play();
            kitchen["oven-glow"].FadeIn(0.5f);
            oven.Node.PunchScale(0.015f, 0.3f);
            // Each bake sweeps the timer from its start; when it is over the hands stand still and the timer rings.
            clock._hourHand.LocalAngle = 0;
            clock._minuteHand.LocalAngle = 90;
            // The work waits for the clock's callback, so sound, glow and picture all change at
            // the moment the hands stop.
            clock.StartClock(() =>
            {
                hum.Stop();
                ting.Play();
                clock.Node.PunchScale(0.25f, 0.6f, vibrato: 6);
                clock.Node.Burst(Effects.Sparkle);
                // TakeOut keeps its hints back while the glow node is active, so this fade also
                // decides when they may appear.
                kitchen["oven-glow"].FadeOut(0.5f);
                // The first bake turns pan-dough into pan-crust. With bakes at 2 the other pair is
                // chosen, and pan-filling becomes pan-cake.
                var (raw, baked) = bakes == 1 ? ("pan-dough", "pan-crust") : ("pan-filling", "pan-cake");
                kitchen[raw].Hide();
                kitchen[baked].Show();
                // Done: the baked tin shines and glows a while through the window as the timer rings, so that a
                // player who looks up a moment later still sees that it is ready.
                kitchen[baked].Burst(Effects.Sparkle);
                kitchen[baked].Beckon(Cues.NotYetTime);
                steam.Play();
                root.After(2.5f, () => steam.Stop());
                // Comes last, so the baked picture is already in the tin when the oven is told
                // that cooking is done.
                oven.DoneCook();
            });
        });
        oven.OnTakeOutPan.Bind(() => ESound.RureDore_DropItem.Play());
        return oven;
    }

    private Bowl AddBowl()
    {
        // The same names go into the group and into _goIngredients, so that Bowl fades and sinks
        // the very pictures that the tipped ingredients reveal.
        var contents = Fillings.Select(name => $"bowl-{name}").ToArray();
        var node = kitchen.Group("bowl", [.. contents, "bowl-mixed", "bowl-front", "bowl-target"]);
        var bowl = node.AddTool(
            new Bowl
            {
                isOffsetWithMouse = true,
                _goIngredients = kitchen.All(contents),
                _goMixed = kitchen["bowl-mixed"],
            },
            lifted: true
        );
        bowl.WithShadow(kitchen["bowl-shadow"]);
        // Carried along with the bowl, so that ingredients and whisk are matched against the
        // bowl's present place.
        kitchen.Zone("bowl-target").Node.SetParent(node);
        return bowl.Touching(kitchen.Zone("pan-target"));
    }

    private void PutDough(BakingCake phase, Pan pan)
    {
        var dough = kitchen["dough"].AddTool(new DragAndDropByInterface { isOffsetWithMouse = true });
        dough.Touching(kitchen.Zone("pan-target"));
        var step = phase.AddStep(
            "PutDoughToBowl",
            new PutDoughToBowl
            {
                _dough = dough,
                _pan = pan,
                draggableObjects = [dough],
            }
        );
        root.Guide(step, dough, kitchen["pan-target"]);
        // The loose dough is a separate node from the one in the tin; showing pan-dough here gives
        // the first bake the raw picture that it later hides.
        step.OnStepEnding.Bind(kitchen["pan-dough"].Show);
        step.OnEndStep += () => kitchen["dough-board"].SlideOut();
    }

    /// <summary>
    /// Called twice with the same pan and oven. The hints split the work by door and pan: shut and
    /// empty points at the door, open and empty at the pan, open and filled at the door again, shut
    /// and filled at the knobs.
    /// </summary>
    private PutPanToOven PutInOven(BakingCake phase, string name, Pan pan, Oven oven)
    {
        var step = phase.AddStep(name, new PutPanToOven { _pan = pan, _oven = oven });
        bool Playing() => step.StepState == StepState.Playing;
        // A shut door is what stops the pan: it knocks as the step comes, and answers a tin let go on it.
        var door = kitchen["door-closed"];
        // Playing is part of the test because both calls leave a callback on the one pan. Outside
        // its own step a callback returns null, so only the step in play answers the drop.
        bool Shut() => Playing() && !oven.IsOpen && oven.Pan is null;
        step.OnStartStep.Bind(() =>
        {
            if (!Shut())
                return;
            door.PunchScale(new Vector2(0.04f, 0.02f), 0.5f, vibrato: 6);
            door.Cue();
        });
        pan.AnswerDropsWhileShut(_ => Shut() ? door : null);
        // At the door's picture, which glows as its turn comes, rather than at its bare tap area.
        root.Guide(() => Playing() && !oven.IsOpen && oven.Pan is null, kitchen["door-closed"]);
        root.Guide(() => Playing() && oven.IsOpen && oven.Pan is null && pan.CanDrag, pan.Node, kitchen["oven-slot"]);
        root.Guide(() => Playing() && oven.IsOpen && oven.Pan is not null, kitchen["door-open"]);
        for (var i = 1; i <= 3; i++)
        {
            var knob = kitchen[$"knob-{i}"];
            var on = kitchen[$"knob-{i}-on"];
            // The first knob has no predecessor, so before is null and the condition below counts
            // it as met. With knob 1 lit and the others dark, knob 2 passes, while knob 3 fails
            // because knob 2 is still dark.
            var before = i > 1 ? kitchen[$"knob-{i - 1}-on"] : null;
            root.Guide(
                () => Playing() && !oven.IsOpen && oven.Pan is not null && !on.Active && (before?.Active ?? true),
                knob
            );
        }
        return step;
    }

    private PutPanToOven2 TakeOut(BakingCake phase, string name, Pan pan, Oven oven)
    {
        var step = phase.AddStep(name, new PutPanToOven2 { _pan = pan, _oven = oven });
        // The pan must be in the oven and the glow gone, so the player is not sent to the door
        // while the tin is still baking. The two hints then split on whether the door is open.
        bool Ready() => step.StepState == StepState.Playing && oven.Pan is not null && !kitchen["oven-glow"].Active;
        root.Guide(() => Ready() && !oven.IsOpen, kitchen["door-closed"]);
        root.Guide(() => Ready() && oven.IsOpen, pan.Node, kitchen["table-spot"]);
        return step;
    }

    private MakeFilling MakeFilling(BakingCake phase, Bowl bowl)
    {
        var spot = kitchen["filling-spot"];
        var fillings = Fillings
            .Select(name =>
            {
                var node = kitchen[$"fill-{name}"];
                // The relay joins clip and tool: the clip calls EndAnimation at its end, and the
                // FillingObject receives the same relay as _animationEvent.
                var relay = node.Add<AnimationEvent>();
                var blob = kitchen[$"bowl-{name}"];
                // The ingredient is tipped by 0.3 s and held until 0.9 s. The blob pops in at 0.55
                // s, while it is still tilted, and the ingredient is upright again at 1.2 s.
                var tip = new Clip("Tip")
                    .Turn(node, (0, 0), (0.3f, -115, Ease.OutBack), (0.9f, -115), (1.2f, 0))
                    .Call(0.35f, () => ESound.RureDore_PutFilling.Play())
                    .Call(0.55f, () => blob.PopIn())
                    .CallAtEnd(relay.EndAnimation);
                return node.AddTool(
                        new FillingObject
                        {
                            isOffsetWithMouse = true,
                            _animation = node.Add(new ClipPlayer(tip)),
                            _animationEvent = relay,
                            _animationName = "Tip",
                            _tfStartAnimation = spot,
                        }
                    )
                    .Touching(kitchen.Zone("bowl-target"));
            })
            .ToList();
        var whisk = kitchen["whisk"]
            .AddTool(new Whisk { isOffsetWithMouse = true })
            .Touching(kitchen.Zone("bowl-target"));
        // Two marker nodes bound the whisk's movement.
        whisk.Node.KeepWithin(kitchen["whisk-min"], kitchen["whisk-max"]);
        whisk.TiltedWhileHeld(0);
        // Stirring swings the whisk up to 14 degrees either way. At 16 radians a second a full
        // swing takes about 0.39 s (2π / 16), whatever the frame rate.
        whisk.onDone.Bind(() => whisk.Node.LocalAngle = 14 * MathF.Sin(Time.Elapsed * 16));

        var step = phase.AddStep(
            "MakeFilling",
            new MakeFilling
            {
                _fillingObjectList = fillings,
                _whisk = whisk,
                _bowl = bowl,
                draggableObjects = [.. fillings, whisk],
            }
        );
        step.OnStartStep.BindOnce(() =>
        {
            foreach (var node in kitchen.All(["filling-mat", .. Fillings.Select(name => $"fill-{name}"), "whisk"]))
                node.SlideIn(duration: 0.4f);
        });
        bool Playing() => step.StepState == StepState.Playing;
        foreach (var filling in fillings)
            root.Guide(
                () => Playing() && filling.CanDrag && fillings.IndexOf(filling) == fillings.FindIndex(f => f.CanDrag),
                filling.Node,
                kitchen["bowl-target"]
            );
        // Waits until all the ingredient nodes are inactive, then traces left, right and left
        // again to suggest stirring.
        root.Guide(
            () => Playing() && fillings.TrueForAll(f => !f.Node.Active),
            whisk.Node,
            kitchen["mix-left"],
            kitchen["mix-right"],
            kitchen["mix-left"]
        );
        step.OnEndStep += () =>
        {
            whisk.Node.PopOut();
            kitchen["filling-mat"].SlideOut();
            kitchen["bowl-mixed"].Burst(Effects.Sparkle);
        };
        return step;
    }

    private PutFillingToPan PourFilling(BakingCake phase, Bowl bowl, Pan pan)
    {
        // A separate tilted bowl plays the pouring, so the draggable bowl needs no clip of its
        // own.
        var pouring = kitchen.NewGroup("pouring", "pouring-bowl", "filling-stream");
        // Must be added before the clip is built, because CallAtEnd fetches it with Require.
        pouring.Add<AnimationEvent>();
        var (tilted, stream, filling) = (kitchen["pouring-bowl"], kitchen["filling-stream"], kitchen["pan-filling"]);
        // The stream runs from 0.35 s to 1.7 s. The filling starts fading in at 0.6 s and takes 1
        // s, so it is complete at 1.6 s, just before the stream vanishes. The tilted bowl is gone
        // at 1.9 s.
        var pour = new Clip("do pour")
            .Show(0, tilted)
            .Turn(tilted, (0, -20), (0.35f, -52, Ease.OutBack))
            .Call(0.3f, () => ESound.RureDore_Pour.Play())
            .Show(0.35f, stream)
            .Stretch(stream, (0.35f, new(1, 0.1f)), (0.5f, Vector2.One), (1.5f, Vector2.One), (1.7f, new(0.2f, 1)))
            .Hide(1.7f, stream)
            .Call(0.6f, () => filling.FadeIn(1))
            .Fade(tilted, (1.6f, 1), (1.9f, 0))
            .Hide(1.9f, tilted)
            .Call(1.9f, kitchen["bowl-mixed"].Hide)
            .CallAtEnd(pouring.Require<AnimationEvent>().EndAnimation);
        var player = pouring.Add(new ClipPlayer(pour));
        var step = phase.AddStep(
            "PutFillingToPan",
            new PutFillingToPan
            {
                _bowl = bowl,
                _pan = pan,
                _tfPour = kitchen["bowl-pour"],
                _animation = player,
                draggableObjects = [bowl],
            }
        );
        root.Guide(step, bowl, kitchen["pan-target"]);
        // The bowl has no further use once its filling is in the pan, so it leaves the table.
        step.OnEndStep += () => bowl.Node.PopOut();
        return step;
    }
}
