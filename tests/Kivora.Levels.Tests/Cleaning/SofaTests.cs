/*
 * Plays the sofa cleaning level from the pillows to the patching cream, and checks where dropped
 * things end up, when creatures and tools can be touched, and what a pause or a loss leaves
 * behind. Tests reach a step by name or wait for a node to show, then drag between named places in
 * the layout. Places and bounds are read before the drag, since the things move afterwards. One
 * test adds a tool of its own to the room to try a component apart from the level's steps.
 */
using Kivora.CleanSofaLevel;

namespace Kivora.Levels.Tests;

public sealed class SofaTests() : LevelTest(SofaLayout.Entry)
{
    [Fact]
    public void The_pillows_are_cleared_only_once_the_cockroach_that_came_out_is_tapped()
    {
        PlayUntilStep("RemovePillows");
        // Taking off the first pillow is what brings the cockroach out.
        Drag(At("pillow-1"), At("pillow-away"));
        Until(() => Shows("cockroach"), seconds: 1);

        // It cannot be tapped while it runs out.
        Tap(At("cockroach"));
        Assert.False(Shows("dizzy-cockroach"));

        foreach (var pillow in (string[])["pillow-2", "pillow-3", "pillow-4"])
            Drag(At(pillow), At("pillow-away"));
        Seconds(2);
        Assert.True(Find("pillow-4").IsWithin(Find("basket")));
        // All four pillows are off, yet the step must go on playing, because the cockroach has not
        // been tapped with success so far.
        Assert.Equal(StepState.Playing, StateOf("RemovePillows"));

        Tap(At("cockroach"));
        Until(() => StateOf("RemoveTrash") == StepState.Playing, seconds: 3);
        Assert.True(Find("cockroach-rig").Require<ClipPlayer>().Plays(RemovePillows.CockroachGoes));
    }

    [Fact]
    public void A_pillow_taken_off_the_sofa_lands_in_the_basket_and_stays_in_sight_until_the_basket_goes()
    {
        PlayUntilStep("RemovePillows");
        Release();
        Seconds(1);
        // The basket's bounds are read while it stands in the room, before the drag; the pillow's
        // resting place is then tested against them with a margin of 0.1.
        var basket = Picture.BoundsOf(Find("basket-front"));
        Drag(At("pillow-2"), At("basket"));
        Seconds(2);
        var pillow = Find("pillow-2");
        Assert.True(Shows("pillow-2"), "The pillow should lie in the basket.");
        Assert.True(
            basket.Grown(0.1f).Contains(pillow.Position),
            $"The pillow is at {pillow.Position}, not in {basket}."
        );
        Assert.True(pillow.IsWithin(Find("basket")), "The pillow should leave with the basket.");
    }

    [Theory]
    [InlineData(0, 1.4f, true)] // over the wall, just clear of the sofa's back: it never hangs there
    [InlineData(1.8f, 2.2f, true)] // high over the window
    [InlineData(0.3f, -0.9f, false)] // down on the seat, where it lies on the sofa
    public void A_pillow_let_go_clear_of_the_seat_goes_to_the_basket_and_one_let_go_on_it_stays(
        float right,
        float up,
        bool toBasket
    )
    {
        PlayUntilStep("RemovePillows");
        Release();
        Seconds(1);
        // The offset counts from the pillow's own place, so 0 and 1.4 means straight up by 1.4
        // units.
        var to = At("pillow-2") + new Vector2(right, up);
        Drag(At("pillow-2"), to);
        Seconds(2);
        var pillow = Find("pillow-2");
        Assert.Equal(toBasket, pillow.IsWithin(Find("basket")));
        // Only a pillow that stays has a known resting place, within 0.2 of where it was let go.
        // For the others, being under the basket's node is the whole check.
        if (!toBasket)
            Assert.True(Vector2.Distance(to, At("pillow-2")) < 0.2f, $"The pillow is at {At("pillow-2")}, not {to}.");
    }

    [Fact]
    public void A_press_on_the_mouse_that_runs_off_says_it_is_not_the_thing_to_do_and_shows_what_is()
    {
        PlayUntil(() => Shows("mouse"));
        Release();
        // The place where the mouse peeks out is kept, so that being more than one unit lower
        // shows it is truly running when pressed.
        var peeksAt = Find("mouse").Position;
        // It runs off across the floor, and out of the room, as the next step begins.
        Until(() => StateOf("RemoveTrash") == StepState.Playing, seconds: 1);
        Until(() => Find("mouse").Position.Y < peeksAt.Y - 1, seconds: 2);

        Press(At("mouse"));
        Frames(3);
        Assert.True(ESound.Wrong_Position.IsPlaying, "A press on the mouse should be answered.");
        Assert.True(Find("trash-1").Get<Glow>()?.IsActive, "What is due should light up.");
        Release();
    }

    [Fact]
    public void A_thing_dropped_on_the_sofa_stays_there_and_one_dropped_beside_it_is_gone()
    {
        PlayUntilStep("RemoveTrash");
        Release();
        Seconds(1);
        // A small shift from where the trash lies keeps the target on the sofa, yet is far enough
        // to tell staying there from going back: 0.6 across against a tolerance of 0.05.
        var onSeat = At("trash-1") + new Vector2(0.6f, 0.2f);

        Drag(At("trash-1"), onSeat);
        Seconds(1);
        Assert.True(Shows("trash-1"));
        Assert.Equal(onSeat.X, At("trash-1").X, 0.05f);

        Drag(At("trash-1"), At("trash-away"));
        Until(() => !Shows("trash-1"), seconds: 1);
    }

    [Fact]
    public void A_pause_while_one_piece_of_laundry_is_held_leaves_the_other_as_it_was()
    {
        PlayUntilStep("RemoveItems");
        Release();
        Seconds(1);
        // The two sprites get different sorting orders, 3 and 1, so that a pause which reset both
        // pieces, or gave one the other's order, would show.
        var (shirt, sock) = (Find("shirt").Sprite, Find("sock").Sprite);
        (shirt.SortingOrder, sock.SortingOrder) = (3, 1);
        var sockPlace = At("sock");

        Press(At("shirt"));
        MoveTo(At("shirt") + new Vector2(0, -1));
        PauseAndResume();
        Release();
        Seconds(1);

        Assert.Equal((3, 1), (shirt.SortingOrder, sock.SortingOrder));
        Assert.Equal(sockPlace, At("sock"));
        // The sock must also still work after the pause, not just look untouched.
        Drag(At("sock"), At("basket-target"));
        Until(() => Shows("basket-sock"), seconds: 1);
    }

    [Fact]
    public void The_swatter_cannot_be_picked_while_it_slides_in()
    {
        PlayUntil(() => Shows("racket"));
        Release();
        var racket = The<DragBugZapperRacket>();
        // The racket is in sight but not yet draggable, and its step has not begun; both must
        // change together once it has slid in.
        Assert.False(racket.CanDrag);
        Assert.Equal(StepState.None, StateOf("KillTheSpider"));

        Until(() => racket.CanDrag, seconds: 1);
        Assert.Equal(StepState.Playing, StateOf("KillTheSpider"));
    }

    [Fact]
    public void The_patch_is_filled_as_the_tube_is_rubbed_over_it_and_that_wins()
    {
        PlayUntil(() => The<DragCreamTool>().CanDrag);
        Release();
        var cream = Find("cream").Require<ScratchSurface>();
        Press(At("tube"));
        // At most twelve strokes are made, so cream that never completes fails the check below
        // instead of looping for ever.
        for (var stroke = 0; stroke < 12 && !cream.IsCompleted; stroke++)
        {
            // The stroke number modulo 3 gives rows at -0.2, 0 and 0.2, so the tube covers the
            // patch's height and not just one line.
            var row = new Vector2(0, 0.2f * (stroke % 3 - 1));
            MoveTo(At("patch-1") + row, frames: 20);
            MoveTo(At("patch-2") + row, frames: 20);
        }
        Release();

        Assert.True(cream.IsCompleted);
        Until(() => Sight.IsWon, seconds: 4);
    }

    [Fact]
    public void A_tool_that_carries_dirt_darkens_only_while_it_rubs_its_surface()
    {
        PlayUntil(() => The<DragCreamTool>().CanDrag);
        Release();
        var cream = Find("cream").Require<ScratchSurface>();
        var sheet = SofaLayout.Entry.Sheet("room");
        // The tool is built for this test and put beside the sofa, away from the cream, so that
        // its first move rubs nothing.
        var node = Find("sofa").Parent!.Add(sheet["tube"], At("pillow-away"));
        var dirt = node.AddWorldImage(sheet["core"]);
        dirt.Alpha = 0;
        var tool = node.AddTool(new DragScratchObjectDirty { _imgDirty = dirt, _scratchCardManager = cream });
        // Scratching is open on the cream just while this tool is dragged, as its darkening
        // depends on rubbing that surface.
        tool.SetCallbackWithAction(() => cream.InputEnabled = true, endDrag: () => cream.InputEnabled = false);
        Frames();

        Press(At("pillow-away"));
        MoveTo(At("pillow-away") + new Vector2(1, 0));
        Assert.Equal(0, dirt.Alpha);
        MoveTo(At("patch-1"));
        MoveTo(At("patch-2"), frames: 20);
        // One pass over the patch must darken the dirt visibly but not fully.
        Assert.InRange(dirt.Alpha, 0.1f, 0.31f);
        Release();

        // With dragging switched off, the same kind of drag must leave the node exactly where it
        // was.
        tool.SetActiveDrag(false);
        var place = node.Position;
        Drag(place, At("patch-1"));
        Assert.Equal(place, node.Position);
    }

    [Fact]
    public void Losing_silences_the_levels_own_sounds()
    {
        PlayUntilStep("RemovePillows");
        // The loop is started by hand, so the silence after the loss does not depend on which
        // sounds the step happens to play.
        Game.Invoke(() => ESound.CleanSofa_Scrubber.Loop());

        Game.Invoke(() => LevelManager.Instance.LoseLevel(heartLose: false));
        Frames();

        Assert.False(ESound.CleanSofa_Scrubber.IsPlaying);
    }
}
