/*
 * Checks items that are dragged to points: their limits, the places they take, the way they are
 * refused, their drawing order and the counting of steps. AddItem makes the draggable disc, and
 * Piece or LeafDollItem adds the component that knows the correct points. Tests of counting begin
 * a GameLevel with a StepConditionDetector and follow its step list, while the others need just a
 * root node. Positions are compared after the flight or snap, and the drawing order is read from
 * the node's sprite.
 */
using Brask;
using Brindle.LevelMedicineSort;
using Kivora.MakingLeafDoll;

namespace Kivora.Toolkit.Tests;

public sealed class SortingItemTests : ToolkitTest
{
    [Fact]
    public void An_item_is_pinned_at_its_limits_and_comes_back_with_the_pointer()
    {
        var item = BeginWith(root => AddItem(root, Home));
        (item.limitTopLeft, item.limitBotRight) = (Scene.AddChild("a", new(-2, 0)), Scene.AddChild("b", new(0, -4)));
        // The grip is off centre, so the item's place is the pointer minus this offset.
        var grip = new Vector2(0.3f, 0.2f);

        Press(Home + grip);
        MoveTo(new(2, 1));
        // The pointer at (2, 1) asks for (1.7, 0.8), which the limits cut to (0, 0).
        AssertAt(default, item.Node);
        MoveTo(new(-2.7f, -4.8f));
        // Here the item is asked to go to (-3, -5) and is held at (-2, -4).
        AssertAt(new(-2, -4), item.Node);
        // The offset of the grip must survive being pinned, or the item would come back beside
        // Home.
        MoveTo(Home + grip);
        AssertAt(Home, item.Node);
    }

    [Fact]
    public void A_point_takes_one_item_and_counts_once()
    {
        var level = Begin<GameLevel>(level =>
        {
            level.Node.Add<StepConditionDetector>();
            Node[] points = [level.Node.AddChild("point", Work)];
            // Both pieces get the same array of points, so they compete for the one place.
            foreach (var at in new[] { Home, OtherHome })
                level.stepList.Add(AddItem(level.Node, at).Node.Add(Piece(points)));
        });
        var (first, second) = (level.stepList[0].Node, level.stepList[1].Node);

        // Let go 0.4 from the point, within the distance of 0.5 that Piece sets, so it is drawn
        // onto it.
        Drag(OtherHome, Work + new Vector2(0.4f, 0));
        Until(() => level.CurrentStepIndex == 1);
        // A placed item can no longer be pulled away, as its position below shows.
        Drag(Work, Aside);
        Drag(Home, Work + new Vector2(0.2f, 0));

        AssertAt(Work, second);
        Assert.Equal(4, second.Sprite.SortingOrder);
        // Just 0.2 from the point, but the point is taken, so the item stays where it was let go.
        AssertAt(Work + new Vector2(0.2f, 0), first);
        Assert.Equal(StepState.Playing, level.stepList[1].StepState);
    }

    [Fact]
    public void A_drop_takes_the_free_place_nearest_under_it_and_none_that_lies_beside_it()
    {
        var (item, spots) = BeginWith(root =>
            (
                AddItem(root, Home),
                new[]
                {
                    root.AddChild("left", new(-1, 1)),
                    root.AddChild("middle", new(0.2f, 1)),
                    root.AddChild("right", new(1, 1)),
                }
            )
        );
        var places = new FreePlaces(spots);

        // The item is a disc of radius 0.8: over the right spot, the middle one lies under its edge too.
        Assert.Equal("right", Drop(new(0.9f, 1)));
        // The right spot is used up by the line before; the middle one, 0.5 away, still lies under
        // the disc.
        Assert.Equal("middle", Drop(new(0.7f, 1)));
        // Only the left spot is free now, 1.7 away and so not under the disc.
        Assert.Null(Drop(new(0.7f, 1)));
        Assert.Equal("left", Drop(new(-0.5f, 1)));

        // A place given back can be taken again: at 0.7 the right spot is 0.3 away.
        places.Give(spots[2]);
        Assert.Equal("right", Drop(new(0.7f, 1)));

        // A successful call uses up the place it names, so the order of the checks above is part
        // of the test.
        string? Drop(Vector2 at)
        {
            item.Node.Position = at;
            return places.Take(item.Node)?.Name;
        }
    }

    [Fact]
    public void A_refused_item_flies_home_with_the_miss_sound_and_a_pick_catches_it()
    {
        var item = BeginWith(root => AddItem(root, Home));
        item.OnEndDrag.Bind(() => item.Refuse(new(Home, 0)));
        Drag(Home, Work);
        Assert.Equal(1, Voices(ESound.Miss));
        Seconds(Refusal.FlightTime);
        AssertAt(Home, item.Node);

        Drag(Home, Work);
        // Three frames are far less than the flight needs, so the item is caught on its way.
        Frames(3);
        Press(item.Node.Position);
        MoveTo(Aside, 30);
        AssertAt(Aside, item.Node);
    }

    [Fact]
    public void A_refused_item_showing_what_is_due_lights_it_and_lands_with_a_shake()
    {
        Node? due = null;
        var item = BeginWith(root =>
        {
            due = Disc(root, "due", Aside);
            return AddItem(root, Home);
        });
        var angles = new List<float>();
        item.OnEndDrag.Bind(() => item.Node.FlyHomeShowing(new(Home, 0), [due!]));
        Drag(Home, Work);
        Assert.Equal(1, Voices(ESound.Miss));
        // Written with NotEqual so that a node without a Glow, which gives null, passes as well as
        // one whose Glow is off.
        Assert.NotEqual(true, due!.Get<Glow>()?.IsActive);
        // Folds the angle into the tilt away from upright, from 0 to 180: 350 becomes 170, then
        // -10, and so 10, the same as for -10.
        float Tilt() => MathF.Abs(((item.Node.LocalAngle + 180) % 360 + 360) % 360 - 180);
        // The tilt is sampled at each frame because the shake is over by the end and would leave
        // no trace in the final angle.
        for (var frame = 0; frame < 60; frame++)
        {
            Frames(1);
            angles.Add(Tilt());
        }
        AssertAt(Home, item.Node);
        Assert.True(angles.Max() > 2, "It landed without a shake.");
        Assert.True(due.Get<Glow>()?.IsActive, "What was due does not glow.");
        Assert.Equal(0, Tilt(), 0.01f);
    }

    [Fact]
    public void A_shuffle_ends_a_drag_silently_and_then_frees_the_item()
    {
        // The item starts right on its point, so an ordinary release there would count as done.
        var piece = BeginWith(root => AddItem(root, Home).Node.Add(Piece([root.AddChild("point", Home)])));
        var done = 0;
        piece.OnDone.Add(() => done++);

        Press(Home);
        // Shuffled while held: the release that follows belongs to a drag that is already over and
        // must not count.
        Game.Invoke(piece.RandomPosition);
        Release();
        Seconds(0.4f);
        Assert.Equal(0, done);

        // Pressed wherever the shuffle left it; the count shows that the item can be handled
        // again.
        Tap(piece.Node.Position);
        Assert.Equal(1, done);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 15)]
    public void The_last_item_picked_lies_on_top(bool custom, int below)
    {
        var items = BeginWith(root =>
            new[] { AddItem(root, Home), AddItem(root, OtherHome) }.Select(Animated).ToArray()
        );

        Tap(Home);
        Tap(OtherHome);
        Tap(Home);

        // Three taps were made: the first item was picked last and has 3, the second keeps the 2
        // of its own pick. The custom feedback lies 15 higher, giving 18 and 17.
        Assert.Equal([below + 3, below + 2], items.Select(item => item.Sprite.SortingOrder));

        Node Animated(ItemDraggable item)
        {
            ItemFeedback feedback = custom ? new DragAnimationCustom() : new Brindle.LevelMedicineSort.DragAnimation();
            // Set before the feedback is added to the node, so it is already in place when the
            // component joins the item.
            feedback.sortingOrder = item.autoConnectDragAnimation = true;
            return item.Node.Add(feedback).Node;
        }
    }

    [Theory]
    [InlineData(false, false, 20, 0)]
    [InlineData(false, true, 20, 20)]
    [InlineData(true, false, 0, 0)]
    public void A_leaf_is_lifted_while_held_and_takes_its_order_when_placed(bool isTop, bool isUp, int held, int missed)
    {
        var leaf = BeginWith(root =>
            AddItem(root, Home)
                .Node.Add(
                    new LeafDollItem
                    {
                        _targetSortingOrder = 7,
                        _isTop = isTop,
                        _isUp = isUp,
                        correctPoints = [root.AddChild("point", Work)],
                    }
                )
                .Node
        );

        Press(Home);
        // A leaf is raised to 20 in the hand unless it is marked as top, which keeps it at 0.
        Assert.Equal(held, leaf.Sprite.SortingOrder);
        MoveTo(Aside);
        Release();
        // After a miss the raised order stays with _isUp alone; otherwise it returns to 0.
        Assert.Equal(missed, leaf.Sprite.SortingOrder);

        // The missed leaf was left at Aside, so this drag picks it up there. Let go 0.4 above the
        // point, it still lands on it.
        Drag(Aside, Work + new Vector2(0, 0.4f));
        AssertAt(Work, leaf);
        // In place the leaf takes its _targetSortingOrder of 7, whichever order it had while held
        // or after the miss.
        Assert.Equal((7, 1), (leaf.Sprite.SortingOrder, Voices(ESound.Attach_Leaf)));
    }

    [Fact]
    public void A_sort_step_counts_each_thing_put_in_place_and_ends_with_the_last()
    {
        var level = Begin<GameLevel>(level =>
        {
            level.Node.Add<StepConditionDetector>();
            level.stepList.Add(level.Node.AddChild("before").Add(new ConditionStep()));
            level.stepList.Add(
                level.Node.AddChild("sort").Add(new Step3Sort { ConditionCount = 2, isSoundPlaying = false })
            );
        });
        var sort = (Step3Sort)level.stepList[1];
        // The sort step must not start by itself while the step before it is unfinished.
        Assert.Equal(StepState.None, sort.GetStepState());

        // One count ends the step "before" and lets the level go on to the sorting.
        StepConditionDetector.Count();
        Until(() => sort.GetStepState() == StepState.Playing);
        sort.OnDone();
        // The step needs two things in place, so after the first it has to go on playing.
        Assert.Equal(StepState.Playing, sort.GetStepState());
        sort.OnDone();
        Until(() => sort.GetStepState() == StepState.Done);
    }

    private static ItemDraggable AddItem(Node root, Vector2 at) => Disc(root, "item", at).AddTool(new ItemDraggable());

    /// <summary>
    /// The points array is handed over by the caller, so pieces given the same array share its
    /// places.
    /// </summary>
    private static Level1V3 Piece(Node[] points) =>
        new()
        {
            distance = 0.5f,
            correctPoints = points,
            _autoDisableWhenStepEnd = false,
        };
}
