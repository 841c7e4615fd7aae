/*
 * Holds the three kinds of DraggableObject to the same behaviour under a simulated pointer:
 * following, touching a target, scaling, returning and letting go when locked or paused.
 * BeginWithTool creates the wanted kind by its type, puts it at Home with a bowl at Work as its
 * target, and records the position that ResetPosition brings it back to. Tests that concern every
 * kind take it from Tools, and the rest name the kinds they need.
 */
using Kivora.KorrinCommon;

namespace Kivora.Toolkit.Tests;

public sealed class DragAndDropTests : ToolkitTest
{
    public static TheoryData<Type> Tools { get; } =
    [typeof(DragAndDropByCollider), typeof(DragAndDropByEventTrigger), typeof(DragAndDropByInterface)];

    [Theory, MemberData(nameof(Tools))]
    public void A_tool_follows_reports_its_target_and_flies_home(Type kind)
    {
        var tool = BeginWithTool(kind);
        var touches = 0;
        tool.SetCallbackDone(() => touches++);
        tool.SetCallbackWithAction(endDrag: () => tool.ResetPosition());

        Press(Home);
        MoveTo(Aside);
        AssertAt(Aside, tool.Node);
        // Held tools grow to 1.1, and at Aside there is no target yet, so no touch may be
        // reported.
        Assert.Equal((true, 1.1f, 0), (tool.IsHeld, tool.Node.Scale.X, touches));

        MoveTo(Work);
        Release();
        Seconds(0.3f);
        Assert.True(touches > 0);
        AssertAt(Home, tool.Node);
        Assert.Equal(1, tool.Node.Scale.X, 3);

        Press(Home);
        Assert.True(tool.IsHeld);
    }

    [Theory, MemberData(nameof(Tools))]
    public void A_tool_picked_while_still_enlarged_does_not_grow_for_good(Type kind)
    {
        var tool = BeginWithTool(kind);
        (tool as DragAndDropByCollider)?.canHoverUIOnEndDrag = false;
        Press(Home);
        // Stopping and then locking the tool before the finger lifts leaves it enlarged, which is
        // the state the second half starts from.
        tool.ForceStopDrag();
        tool.SetActiveDrag(false);
        Game.Input.Move(Camera.Main.WorldToScreen(Panel));
        Frames();
        Release();
        Assert.Equal(1.1f, tool.Node.Scale.X, 3);

        // The next pick must still take 1 as the resting size. Had it taken the current 1.1, the
        // drop would leave the tool at 1.1.
        tool.SetActiveDrag(true);
        Drag(Home, Aside);
        Assert.Equal(1, tool.Node.Scale.X, 3);
    }

    [Theory]
    [InlineData(typeof(DragAndDropByEventTrigger))]
    [InlineData(typeof(DragAndDropByInterface))]
    public void An_image_tool_that_is_locked_while_held_lets_go_without_an_event(Type kind)
    {
        var tool = BeginWithTool(kind);
        var ends = 0;
        tool.onEndDrag.Add(() => ends++);
        Press(Home);
        MoveTo(Aside);
        tool.SetActiveDrag(false);
        Release();

        // Starts away from the tool, which lies at Aside. A tool that still thought itself held
        // would be pulled along.
        Drag(Work, OtherHome);
        AssertAt(Aside, tool.Node);
        Assert.Equal(0, ends);
        Assert.Equal(1, tool.Node.Scale.X, 3);
    }

    [Fact]
    public void A_return_started_during_another_leaves_the_tool_draggable()
    {
        var tool = BeginWithTool(typeof(DragAndDropByCollider));
        // Both the pick and the release start a return, so a tap begins the second while the first
        // is under way. The tool must still be draggable once both are over.
        tool.SetCallbackWithAction(() => tool.ResetPosition(isActiveDrag: true), endDrag: () => tool.ResetPosition());
        Tap(Home);
        Seconds(0.5f);
        Press(Home);
        Assert.True(tool.IsHeld);
    }

    [Fact]
    public void An_image_tool_slides_in_and_takes_presses_only_while_it_has_its_entries()
    {
        var tool = (DragAndDropByEventTrigger)BeginWithTool(typeof(DragAndDropByEventTrigger));
        (tool.initPosition, tool.startPosition) = (new(1.5f, 0.2f), new(0.5f, 0));
        tool.InitPosition();
        tool.StartPosition();
        // Called during the slide: the tool must still arrive at (0, -3), but the drag that
        // follows finds no entries and leaves it there.
        tool.RemoveAllEvent();
        Seconds(0.3f);
        Drag(new(0, -3), Aside);
        AssertAt(new(0, -3), tool.Node);

        var picks = 0;
        tool.onBeginDrag.Add(() => picks++);
        tool.InitEvent();
        // Repeated on purpose: entries added twice would report two picks for the single drag
        // below.
        tool.InitEvent();
        Drag(new(0, -3), Aside);
        AssertAt(Aside, tool.Node);
        Assert.Equal(1, picks);
    }

    [Fact]
    public void A_pause_releases_resting_tools_too_but_not_locked_ones()
    {
        List<string> released = [];
        Begin<PausingRoot>(level =>
        {
            Add("sprite", new DragAndDropByCollider());
            Add("image", new DragAndDropByInterface());
            Add("locked", new DragAndDropByInterface { CanDrag = false });
            // Comes after the tools are added, so that they are there to be collected.
            level.CollectTools();

            void Add(string name, DraggableObject tool) =>
                Disc(level.Node, name, Home).AddTool(tool).onEndDrag.Bind(() => released.Add(name));
        });
        PauseAndResume();
        // The image is released before the sprite, though it was added later, and the tool with
        // CanDrag off gets no event.
        Assert.Equal(["image", "sprite"], released);
    }

    private DraggableObject BeginWithTool(Type kind)
    {
        var tool = BeginWith(root =>
        {
            var bowl = Disc(root, "bowl", Work).AddHitArea();
            return Disc(root, "spoon", Home).AddTool((DraggableObject)Activator.CreateInstance(kind)!).Touching(bowl);
        });
        tool.SetInitPosition();
        return tool;
    }

    private sealed class PausingRoot : StepRoot;
}
