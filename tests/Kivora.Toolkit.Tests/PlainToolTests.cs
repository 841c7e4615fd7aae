/*
 * Plays drags on several families of tools and checks where each drop leaves the tool, what it
 * reports and whether the miss sound is heard. A test builds its scene in a BeginWith callback,
 * moves the pointer with Press, MoveTo, Release or Drag, and then lets game time pass before it
 * looks at the nodes. Those waits matter: a flight home is still under way right after a release,
 * so position checks come after enough seconds, or before them when the flight itself is tested.
 * Two small nested classes, Spoon and Eager, give the toolkit's base types the overrides these
 * scenes need.
 */
using Kivora.LevelUtilities;

namespace Kivora.Toolkit.Tests;

/// <summary>The families whose levels judge a drop themselves.</summary>
public sealed class PlainToolTests : ToolkitTest
{
    [Fact]
    public void A_level_object_flies_in_is_dropped_where_the_pointer_is_and_flies_back()
    {
        // The Spoon and the Draggable are two components of one node, so the tool is reached from
        // the item through Node.Require.
        var item = BeginWith(root => Disc(root, "spoon", Home).AddTool(new Draggable()).Node.Add<Spoon>());
        List<Vector2> drops = [];
        // The position is stored while the drop is being reported, because by the time the test
        // can look the tool has begun its way home.
        item.Node.Require<Draggable>().OnDrop += () => drops.Add(item.Node.Position);
        LevelObjectAnimationHelper.PlayFlyInAnimation(item, MoveDirection.Down, 5, 0.5f);
        // A fly-in that moves down by 5 starts 5 units above the resting place.
        AssertAt(Home + new Vector2(0, 5), item.Node);
        // A tap in the middle of the fly-in must give no drop: the single entry expected in drops
        // below belongs to the later drag.
        Tap(item.Node.Position);
        Seconds(0.5f);

        Drag(Home, Work);
        // Assert.Single returns the one entry, so the count and the place of the drop are checked
        // together.
        Assert.True(Assert.Single(drops).DistanceTo(Work) < 0.01f);
        Assert.True(ESound.Miss.IsPlaying);
        Seconds(0.4f);
        AssertAt(Home, item.Node);
        LevelObjectAnimationHelper.FadeAway(item, null, 0.2f);
        Until(() => !item.Node.Active);
    }

    [Fact]
    public void A_level_object_that_did_its_work_goes_home_quietly_and_one_caught_on_its_way_still_goes_home()
    {
        var item = BeginWith(root => Disc(root, "spoon", Home).AddTool(new Draggable { _isActive = true }));
        // The item is marked as used while still in the hand, once it is within 0.5 of Work, so
        // the release that follows already finds its work done.
        item.OnDragging += () =>
        {
            if (item.Node.Position.DistanceTo(Work) < 0.5f)
                item.MarkUsed();
        };

        Drag(Home, Work);
        Assert.False(ESound.Miss.IsPlaying);
        Seconds(0.5f);
        AssertAt(Home, item.Node);

        // Let go aside, and caught again halfway home: the next release sends it home, not to where it was caught.
        Drag(Home, Aside);
        // The mark from the first drag must not carry over: this release, away from Work, is
        // refused aloud.
        Assert.True(ESound.Miss.IsPlaying);
        Frames(6);
        var caught = item.Node.Position;
        // Guards the test itself: if the item were already home or still at Aside, the next press
        // would not be catching it in flight.
        Assert.True(caught.DistanceTo(Home) > 0.1f && caught.DistanceTo(Aside) > 0.1f);
        // This drag ends 1 unit from Work, outside the 0.5 within which the handler marks the
        // item, and starts from a point that must not become its new home.
        Drag(caught, Work + new Vector2(1, 0));
        Seconds(0.5f);
        AssertAt(Home, item.Node);
    }

    /// <summary>
    /// A tool away at work (as a leg's meat remover rises with the meat it pushes) is reached for where it lies at
    /// home, or on its way: a press still held when it can be taken again takes it; one let go before, or begun
    /// elsewhere, does not.
    /// </summary>
    [Theory]
    [InlineData("at home, held", true, true, true)]
    [InlineData("on it while away, held", false, true, true)]
    [InlineData("at home, let go first", true, false, false)]
    [InlineData("elsewhere, held", false, false, false)]
    public void A_tool_reached_for_while_away_at_work_is_taken_by_the_press_still_held(
        string _,
        bool atHome,
        bool held,
        bool taken
    )
    {
        var tool = BeginWith(root => Disc(root, "remover", Home).AddTool(new Draggable { _isActive = true }));
        // Switched off and moved by hand, the tool stands in for one that a step is using.
        tool.SetInteractable(false);
        tool.Node.Position = Work;
        // The flag held also chooses where a press away from home lands: on the tool at Work when
        // true, at Aside when false.
        var onTool = !atHome && held;
        Press(
            atHome ? Home
            : onTool ? Work
            : Aside
        );
        // The move takes 0.3 s and the wait 0.4 s, so the tool is back at Home before it can be
        // taken again, even when the finger is still at Work.
        tool.Node.MoveTo(Home, 0.3f);
        Seconds(0.4f);
        // The release has to come before SetInteractable(true), or the press would still be there
        // to take the tool.
        if (!held)
            Release();
        tool.SetInteractable(true);
        Frames(2);
        MoveTo(Aside, 20);
        Assert.Equal(taken, tool.IsDragging);
        // Being within 0.9 of Aside shows that the tool followed the finger, without asking for
        // its centre to be exactly under it.
        Assert.Equal(taken, tool.Node.Position.DistanceTo(Aside) < 0.9f);
        Release();
        Seconds(0.5f);
        AssertAt(Home, tool.Node);
    }

    /// <summary>
    /// A tool that a step took from the hand and gives back under the finger still down is carried from there: let go
    /// where it was given back, it is put down without a refusal; carried on and let go over nothing, it is refused.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tool_given_back_to_the_press_is_refused_only_if_carried_on_from_there(bool carriedOn)
    {
        var tool = BeginWith(root => Disc(root, "knife", Home).AddTool(new Brask.Draggable()));
        Press(Home);
        MoveTo(Work, 20);
        // The step takes it from the hand, and gives it back where it lies, under the finger.
        tool.SetInteractable(false);
        Seconds(0.3f);
        tool.SetInteractable(true);
        // The tool needs a little game time to notice the press that is already down, as no new
        // press is made.
        Frames(2);
        Assert.True(tool.IsDragging, "The press still held does not take the tool back.");
        // With false the finger does not move between the giving back and the release, which is
        // what makes it a plain putting down.
        if (carriedOn)
            MoveTo(Aside, 20);
        Release();
        Frames(1);
        Assert.Equal(carriedOn, ESound.Miss.IsPlaying);
    }

    [Fact]
    public void A_drop_tells_whether_it_was_over_a_zone_and_the_interface_forces_one()
    {
        var tool = BeginWith(root =>
        {
            Disc(root, "zone", Work).AddHitArea().Node.Add<LevelReriva.Detectable>();
            return Disc(root, "tool", Home)
                .AddTool(new LevelReriva.Draggable { _canDetectWithDetectable = true, _returnToStartPosition = true });
        });
        List<bool> drops = [];
        // CanDetected is read inside the drop listener, so each entry tells what lay under the
        // tool at that very release.
        tool.OnEndDrag.Add(() => drops.Add(tool.Detector!.CanDetected));
        Drag(Home, Work);
        // Nothing waits between the two drags, so the tool has to be back at Home at once for this
        // press to find it.
        Drag(Home, Aside);
        Assert.Equal([true, false], drops);

        Press(Home);
        // The button stays down here: reaching the interface is enough to end the drag and send
        // the tool back.
        MoveTo(Panel);
        AssertAt(Home, tool.Node);
    }

    [Fact]
    public void A_drop_that_no_listener_takes_flies_home_with_the_miss_sound_and_a_taken_one_quietly()
    {
        var tool = BeginWith(root =>
        {
            Disc(root, "zone", Work).AddHitArea().Node.Add<LevelReriva.Detectable>();
            return Disc(root, "tool", Home)
                .AddTool(
                    new LevelReriva.Draggable
                    {
                        _canDetectWithDetectable = true,
                        _returnToStartPosition = true,
                        _flyHome = true,
                    }
                );
        });
        // The listener takes the drop just when it was over the zone, so the same tool gives a
        // refused drop at Aside and a taken one at Work.
        tool.OnEndDrag.Add(() =>
        {
            if (tool.Detector!.CanDetected)
                tool.Take();
        });

        Drag(Home, Aside);
        Assert.True(ESound.Miss.IsPlaying);
        // Checked before any time passes, this tells a flight from a jump.
        Assert.False(tool.Node.Position.DistanceTo(Home) < 0.01f);
        Seconds(0.4f);
        AssertAt(Home, tool.Node);

        // Gives the first miss sound time to end, since IsPlaying below would otherwise still
        // speak of the earlier drop.
        Seconds(1);
        Drag(Home, Work);
        Assert.False(ESound.Miss.IsPlaying);
        Seconds(0.4f);
        AssertAt(Home, tool.Node);

        // Picked again in flight, it is the player's and stays with the finger.
        Drag(Home, Aside);
        Press(tool.Node.Position);
        // The same 0.4 s brought the tool home above, so a flight that was not stopped by the
        // press would show here.
        Seconds(0.4f);
        Assert.False(tool.Node.Position.DistanceTo(Home) < 0.2f);
        Release();
    }

    [Fact]
    public void The_nearest_item_is_dragged_within_bounds_and_let_go_over_the_interface()
    {
        var items = BeginWith(root =>
            root.Add(
                new Sandor.DragController
                {
                    _items = [Item(root, Home), Item(root, Home + new Vector2(0.5f, 0))],
                    _maxBounds = new(1, 2),
                }
            )._items
        );
        // The press is 0.4 from the first item and 0.1 from the second, so the second is the
        // nearer one and is taken.
        Drag(Home + new Vector2(0.4f, 0), Panel);
        Drag(OtherHome, Aside);
        AssertAt(Home, items[0].Node);
        // The second item is stopped at _maxBounds, x 1 and y 2, however far the pointer went.
        AssertAt(new(1, 2), items[1].Node);
        Assert.Equal(0, items[1].Node.Require<SortingGroup>().SortingOrder);

        static Sandor.DraggableSprite Item(Node root, Vector2 at)
        {
            var disc = Disc(root, "item", at);
            return disc.Add(
                new Sandor.DraggableSprite { _sortingGroup = disc.Add<SortingGroup>(), _spriteRenderer = disc.Sprite }
            );
        }
    }

    [Fact]
    public void An_item_that_the_level_slides_on_is_taken_only_once_it_stands_still_and_stays_held_as_it_is_dragged()
    {
        var controller = BeginWith(root =>
        {
            var disc = Disc(root, "item", Home);
            var sprite = new Sandor.DraggableSprite
            {
                _sortingGroup = disc.Add<SortingGroup>(),
                _spriteRenderer = disc.Sprite,
            };
            return root.Add(new Sandor.DragController { _items = [disc.Add(sprite)] });
        });
        var item = controller._items[0].Node;
        item.MoveTo(Work, 1);
        // Half of the 1 s slide has passed, so the item is pressed right where it is, and is still
        // refused because it moves.
        Seconds(0.5f);
        Press(item.Position);
        Assert.Null(controller.CurItem);
        Release();

        // One more second covers the remaining half of the slide.
        Seconds(1);
        Press(Work);
        MoveTo(Aside, 30);
        Assert.Same(controller._items[0], controller.CurItem);
        AssertAt(Aside, item);
        Release();
    }

    [Fact]
    public void The_first_item_is_dragged_once_its_controller_is_on_and_jumps_back_from_the_interface()
    {
        var controller = BeginWith(root =>
            root.Add(
                new Core.DragController
                {
                    _items = [Disc(root, "far", Home).Add<Eager>(), Disc(root, "near", Work).Add<Eager>()],
                }
            )
        );
        var first = controller._items[0].Node;
        // The press lands on an item, but the controller is not yet switched on, so nothing may
        // move.
        Press(Work);
        AssertAt(Home, first);
        Release();

        controller.IsUpdate = true;
        Press(Work);
        // The finger is on the second item, yet the first comes to it: with both willing to be
        // dragged, place in the list decides, not distance.
        AssertAt(Work, first);
        Assert.Same(controller._items[0], controller.CurItem);
        MoveTo(Panel);
        Release();
        AssertAt(Home, first);
        Assert.Null(controller.CurItem);
    }

    [Fact]
    public void A_step_machine_shows_one_step_at_a_time_and_calls_back_after_the_last()
    {
        var machine = BeginWith(root =>
            root.Add(new Sandor.StepController { _steps = [Step(root, 2), Step(root, 1)] })
        );
        var (first, second, isComplete) = (machine._steps[0], machine._steps[1], false);
        machine.SetOnCompleteCallback(() => isComplete = true);
        first.CompleteSubStep();
        Assert.Equal((true, false), (first.Node.Active, second.Node.Active));
        first.CompleteSubStep();
        // Finishing the first step shows the second but must not yet call back.
        Assert.Equal((false, true, false), (first.Node.Active, second.Node.Active, isComplete));
        second.CompleteSubStep();
        Assert.True(isComplete);

        // Steps start hidden, so a visible first step is the machine's own doing.
        static Sandor.Step Step(Node root, int subSteps) =>
            root.AddChild("step").Hidden().Add(new Sandor.Step { _totalSubSteps = subSteps });
    }

    private sealed class Spoon : LevelObject<DayOfWeek>
    {
        /// <summary>
        /// Passes the switch on to the Draggable of the same node, which must therefore be there.
        /// </summary>
        public override void SetInteractable(bool canInteractable) =>
            Node.Require<Draggable>().SetInteractable(canInteractable);
    }

    private sealed class Eager : Core.DraggableItem
    {
        /// <summary>
        /// Both items agree to be dragged, which leaves the choice between them to the controller.
        /// </summary>
        public override bool IsDraggable() => true;
    }
}
