/*
 * Plays small levels through a simulated pointer and clock, and checks what tools, guides, glows,
 * progress bars and the idle hand do when a level adds nothing of its own. A test gives BeginWith
 * a builder that hangs discs under the root and returns the nodes or components to watch. It then
 * drives Press, MoveTo, Tap and Release, lets time pass with Frames or Seconds, and reads the live
 * objects between those calls. The order of calls is therefore the scenario: a wait past
 * DueGlowTime clears the first glow, so that a later glow can only come from what the test did
 * next. Waiting, Thrower, Stirring and Note play the part of code a level would write for itself.
 */
using Kivora.KorrinDrag;

namespace Kivora.Toolkit.Tests;

/// <summary>What a level gets by wiring its tools and guides, and writing nothing more.</summary>
public sealed class PlainByDefaultTests : ToolkitTest
{
    /// <summary>
    /// A collider tool out of turn takes no press; an image tool out of turn takes the press and may not be dragged:
    /// both answer it.
    /// </summary>
    [Theory, InlineData(false), InlineData(true)]
    public void A_press_on_a_tool_out_of_turn_wiggles_it_with_the_miss_sound_and_lights_what_is_due(bool image)
    {
        var (spoon, glasses) = BeginWith(root =>
        {
            var spoon = Disc(root, "spoon", Home).AddTool(new DragAndDropByCollider());
            var node = Disc(root, "glasses", OtherHome);
            DraggableObject glasses = image
                // It touches a zone, so it has a hit area of its own that takes the press.
                ? node.AddTool(new DragAndDropByEventTrigger()).Touching(Disc(root, "case", Work).AddHitArea())
                : node.AddTool(new DragAndDropByCollider());
            // This is what puts the glasses out of turn. It comes after either kind of tool is
            // added, so both cases run under the same condition.
            glasses.SetActiveDrag(false);
            // A patient hand, which would light the spoon again as it shows.
            root.Guide(() => true, spoon.Node, Disc(root, "bowl", Work)).TutorialDisappearTime = 60;
            return (spoon.Node, glasses.Node);
        });
        // Waits out the first glow of what is due. Without this the check for a lit spoon after
        // the press could pass on light left from the start.
        Seconds(TutorialLayout.DueGlowTime + 1);
        // Get may find no Glow at all, and comparing with true counts that as unlit. The later
        // Assert.True on the bare nullable fails on null, so there a Glow must exist and be on.
        Assert.False(spoon.Get<Glow>()?.IsActive == true);

        // On the bare table: nothing to answer.
        Tap(Aside);
        Frames(3);
        Assert.Equal(0, Voices(ESound.Miss));

        // A drag of it is answered as plainly as a press: it shakes its head, wide, and stays; the spoon hops.
        Press(OtherHome);
        // Peaks are gathered over the frames and the sound is latched, because the shake, the hop
        // and the miss sound may be over by the last frame.
        var (tilt, hop, heard) = (0f, 0f, false);
        for (var frame = 0; frame < 20; frame++)
        {
            // The finger creeps 0.1 a frame, from 0 to 1.9 above the start, so the press grows
            // into a real drag that the glasses must not follow.
            MoveTo(OtherHome + new Vector2(0, 0.1f * frame), 1);
            // An angle just short of a full turn is a small tilt the other way: at 350 the smaller
            // of 350 and 10 is taken, so it counts as 10 degrees.
            tilt = MathF.Max(tilt, MathF.Min(glasses.LocalAngle, 360 - glasses.LocalAngle));
            hop = MathF.Max(hop, spoon.Scale.X - 1);
            heard |= Voices(ESound.Miss) > 0;
        }
        Assert.True(heard, "The press should be answered with the miss sound.");
        Assert.True(tilt > 10, $"The glasses tilted by only {tilt} degrees.");
        Assert.True(hop > 0.05f, $"What is due hopped by {hop}.");
        Assert.True(spoon.Get<Glow>()?.IsActive, "What is due should light up.");
        Release();
        Seconds(1);
        // The drag ended 1.9 away from here, so this shows that the glasses were not carried; the
        // second before it lets the shake and the hop die down.
        AssertAt(OtherHome, glasses);
        Assert.Equal(1, spoon.Scale.X, 0.01f);

        // The thing that was lit is taken: it acts, and goes out.
        Seconds(1);
        Press(Home);
        MoveTo(Aside);
        Assert.False(spoon.Get<Glow>()?.IsActive == true);
        Assert.True(spoon.Position.DistanceTo(Aside) < 0.1f);
        Release();
    }

    [Fact]
    public void A_press_that_a_tools_own_handler_refuses_says_not_yet_and_lights_what_is_due()
    {
        var (jar, spoon) = BeginWith(root =>
        {
            var spoon = Disc(root, "spoon", Home).AddTool(new DragAndDropByCollider());
            // The jar is in turn as far as dragging goes, for nothing switches its drag off. The
            // refusal comes from its own press handler alone.
            var jar = Disc(root, "jar", OtherHome).AddTool(new Waiting());
            root.Guide(() => true, spoon.Node, Disc(root, "bowl", Work)).TutorialDisappearTime = 60;
            return (jar.Node, spoon.Node);
        });
        Seconds(TutorialLayout.DueGlowTime + 1);
        Assert.False(spoon.Get<Glow>()?.IsActive == true);

        Press(OtherHome);
        var (tilt, heard) = (0f, false);
        for (var frame = 0; frame < 20; frame++)
        {
            // The finger stays still here, so the answer must come from the press itself and not
            // from an attempt to drag.
            Frames(1);
            tilt = MathF.Max(tilt, MathF.Min(jar.LocalAngle, 360 - jar.LocalAngle));
            heard |= Voices(ESound.Miss) > 0;
        }
        Release();
        Assert.True(heard, "The refused press should be answered with the miss sound.");
        Assert.True(tilt > 10, $"The jar tilted by only {tilt} degrees.");
        Assert.True(spoon.Get<Glow>()?.IsActive, "What is due should light up.");
        AssertAt(OtherHome, jar);
    }

    /// <summary>A tool that takes no press while it waits, and says so.</summary>
    private sealed class Waiting : Brask.Draggable
    {
        /// <summary>
        /// The base handler is not called, so a press does nothing here but make the node give its
        /// answer.
        /// </summary>
        public override void OnPointerPress() => Node.AnswerNotYet();
    }

    [Fact]
    public void A_surface_at_rest_and_its_bar_allocate_nothing()
    {
        BeginWith(root =>
        {
            var dirt = Disc(root, "dirt", Work).AddDirt(brushRadius: 0.25f);
            Disc(root, "sponge", Home).AddTool(new Brask.Draggable()).Rubs(dirt);
            return dirt;
        });
        Press(Home);
        MoveTo(Work + new Vector2(-0.7f, 0.2f));
        // One stroke along a single row leaves the surface begun but not finished, which is the
        // state whose rest is measured.
        MoveTo(Work + new Vector2(0.7f, 0.2f), 20);
        Release();
        // The bar outlives the stroke by StaysAfterStroke. Measuring sooner would catch it still
        // showing or on its way out, not at rest.
        Seconds(ProgressBars.StaysAfterStroke + 0.5f);

        AssertNoGarbage(60, "resting");
    }

    [Fact]
    public void A_surface_shows_a_bar_of_what_is_left_while_it_is_rubbed_and_gives_way_to_the_steps_own()
    {
        // The builder's lambda captures this variable, not its value, so the test can change the
        // step's own measure while the level runs: 0 leaves room for the surface's bar, 0.5 takes
        // it.
        var stepsOwn = 0f;
        var dirt = BeginWith(root =>
        {
            var dirt = Disc(root, "dirt", Work).AddDirt(brushRadius: 0.25f);
            Disc(root, "sponge", Home).AddTool(new Brask.Draggable()).Rubs(dirt);
            root.ShowProgress(Aside, () => stepsOwn);
            return dirt;
        });
        var bar = Find<ProgressBar>("dirt progress");
        Assert.False(bar.IsShown);

        Press(Home);
        MoveTo(Work + new Vector2(-0.7f, 0.2f));
        MoveTo(Work + new Vector2(0.7f, 0.2f), 20);
        Assert.True(bar.IsShown, "A begun rub should show how much is left.");
        // Neither end of the range would do: near 0 the rub did not register, and near 1 one
        // stroke would have finished the surface.
        Assert.InRange(bar.Filled, 0.05f, 0.9f);
        // The bar is measured against the share at which the surface counts as done, not against
        // the whole of it. With DoneAt at 0.8, a share of 0.4 would fill half the bar.
        Assert.Equal(dirt.DoneShare / dirt.DoneAt, bar.Filled, 0.01f);
        Assert.True(bar.Node.Position.Y > Picture.BoundsOf(dirt.Node).Max.Y, "The bar lies over the surface.");
        Release();
        Seconds(ProgressBars.StaysAfterStroke + 0.5f);
        Assert.False(bar.IsShown);

        // Where the step shows a measure of its own, the surface's bar gives way to it.
        stepsOwn = 0.5f;
        Press(Home);
        MoveTo(Work + new Vector2(-0.7f, -0.2f));
        // This row lies 0.4 below the first, so a brush of radius 0.25 meets mostly untouched
        // dirt. The bar then stays away because of the step's measure and not because the stroke
        // did no work.
        MoveTo(Work + new Vector2(0.7f, -0.2f), 20);
        Assert.False(bar.IsShown);
        Release();
        // Must be back at 0 before the last rub, or the surface's bar would go on giving way to
        // the step's.
        stepsOwn = 0;

        Press(Home);
        Rub(Work);
        Assert.True(dirt.IsCompleted);
        // Compared without a tolerance: once the surface is completed the bar must read exactly
        // full.
        Assert.Equal(1, bar.Filled);
    }

    [Fact]
    public void A_surface_worked_just_after_the_step_befores_bar_has_gone_shows_its_own()
    {
        var grilled = 0f;
        BeginWith(root =>
        {
            var dirt = Disc(root, "dirt", Work).AddDirt(brushRadius: 0.25f);
            Disc(root, "sponge", Home).AddTool(new Brask.Draggable()).Rubs(dirt);
            root.ShowProgress(Aside, () => grilled);
            return dirt;
        });
        // The two bars are told apart by name alone: the surface's takes the name of its node,
        // while the one made by ShowProgress is plain "progress".
        var (bar, before) = (Find<ProgressBar>("dirt progress"), Find<ProgressBar>("progress"));
        // The step before fills its own bar, which goes once it has shown full.
        grilled = 0.5f;
        // Ten frames at half let the step's bar come up under way before it is filled, so that it
        // then has something to put away.
        Frames(10);
        grilled = 1;
        // Only a little longer than the full bar stays. The case under test is a rub that starts
        // right after it has gone, so a long wait here would miss it.
        Seconds(ProgressBar.FullTime + 0.1f);
        Assert.False(before.IsShown);

        // The rub begins at once, and goes on to and fro along one row: its bar shows while it goes on.
        Press(Home);
        MoveTo(Work + new Vector2(-0.7f, 0.2f));
        var shown = false;
        // Even strokes end on the right at 0.7 and odd ones on the left at -0.7. The result is
        // latched because the bar may come up in a later stroke than the first.
        for (var stroke = 0; stroke < 8; stroke++)
        {
            MoveTo(Work + new Vector2(stroke % 2 == 0 ? 0.7f : -0.7f, 0.2f), 20);
            shown |= bar.IsShown;
        }
        Release();
        Assert.True(shown, "The rub should show how much is left once the bar before it has gone.");
    }

    /// <summary>Throws what it holds on a surface below it, as a shaker does, wherever the finger is.</summary>
    private sealed class Thrower : Component
    {
        /// <summary>
        /// Required, so a Thrower cannot be made without naming the surface it works on.
        /// </summary>
        public required ScratchSurface Onto { get; init; }

        protected override void OnUpdate()
        {
            // The pattern fails both when the node has no tool and when its tool is not held, so
            // nothing is thrown in either case. The spot worked lies one unit below the node, not
            // under the finger.
            if (Node.Get<ITool>() is { IsHeld: true })
                Onto.ScratchAt(Node.Position - new Vector2(0, 1));
        }
    }

    [Fact]
    public void A_surface_that_the_level_works_itself_under_a_dragged_tool_shows_its_bar()
    {
        var crust = BeginWith(root =>
        {
            var crust = Disc(root, "crust", Work).AddDirt(brushRadius: 0.25f);
            // With Measuring off the test still expects DoneShare to grow and the bar to show.
            crust.Measuring = false;
            // The Thrower goes on the same node as the Draggable, since that is where it looks for
            // its tool. The shaker is not told to rub the crust, so the crust is worked only
            // through ScratchAt.
            Disc(root, "shaker", Home).AddTool(new Brask.Draggable()).Node.Add(new Thrower { Onto = crust });
            return crust;
        });
        var bar = Find<ProgressBar>("crust progress");

        Press(Home);
        // The shaker is led one unit above the crust to make up for the unit that the Thrower
        // takes off, so the scratches fall along the middle of the crust.
        MoveTo(Work + new Vector2(-0.7f, 1));
        MoveTo(Work + new Vector2(0.7f, 1), 20);
        // DoneShare proves that work was done, and IsScratching being false proves that it was no
        // ordinary stroke. A bar that waited for IsScratching would fail the next check.
        Assert.True(crust.DoneShare > 0.05f && !crust.IsScratching);
        Assert.True(bar.IsShown, "A surface worked by what a tool throws should show how much is left.");
        Release();
        Seconds(ProgressBars.StaysAfterStroke + 0.5f);
        Assert.False(bar.IsShown);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(12)]
    public void A_bar_over_a_surface_by_the_edge_lies_whole_on_screen_however_wide_the_view(float cameraSize)
    {
        // Positions grow with the camera, so the sponge and the dirt keep their places in the view
        // at either size.
        var scale = cameraSize / Camera.DefaultSize;
        // Half the width of an upright 1080 by 1920 view. DefaultSize times scale is just
        // cameraSize, so a size of 5 gives 2.8125 and a size of 12 gives 6.75.
        var edge = Camera.DefaultSize * 1080f / 1920 * scale;
        // The middle of the dirt lies 0.9 inside the left edge at either size: x is -1.9125 for a
        // size of 5 and -5.85 for 12. A bar centred over it could stick out of the view.
        var (work, home) = (new Vector2(0.9f - edge, Work.Y * scale), Home * scale);
        BeginWith(root =>
        {
            // Set before the dirt is made, so the surface and its bar come into being under the
            // camera size being tested.
            Camera.Main.Size = cameraSize;
            var dirt = Disc(root, "dirt", work).AddDirt(brushRadius: 0.25f);
            Disc(root, "sponge", home).AddTool(new Brask.Draggable()).Rubs(dirt);
            return dirt;
        });
        var bar = Find<ProgressBar>("dirt progress");

        Press(home);
        // A shorter stroke than in the other tests: reaching 0.5 to the left still leaves the
        // finger 0.4 inside the view.
        MoveTo(work + new Vector2(-0.5f, 0.2f));
        MoveTo(work + new Vector2(0.5f, 0.2f), 20);
        Assert.True(bar.IsShown);
        var view = Camera.Main.View;
        // The position is the middle of the bar, and Length is its unscaled length. The node's
        // scale must be counted in, or the ends would be reckoned wrongly wherever the bar is
        // scaled.
        var half = ProgressBar.Length / 2 * bar.Node.Scale.X;
        Assert.InRange(bar.Node.Position.X - half, view.Min.X, view.Max.X);
        Assert.InRange(bar.Node.Position.X + half, view.Min.X, view.Max.X);
        Release();
    }

    [Fact]
    public void Two_surfaces_worked_by_one_stroke_show_one_bar_the_first_shown_keeping_it()
    {
        var (scuffs, dust) = BeginWith(root =>
        {
            var scuffs = Disc(root, "scuffs", Work).AddDirt(brushRadius: 0.25f);
            var dust = Disc(root, "dust", Work).AddPaint(brushRadius: 0.25f);
            // One tool rubs both surfaces, and they lie on the same spot, so a single stroke works
            // them together and both have cause to show a bar.
            Disc(root, "sandpaper", Home).AddTool(new Brask.Draggable()).Rubs(scuffs, dust);
            return (scuffs, dust);
        });
        var bars = new[] { Find<ProgressBar>("scuffs progress"), Find<ProgressBar>("dust progress") };

        Press(Home);
        MoveTo(Work + new Vector2(-0.7f, 0.2f));
        // Collects whichever bars were seen during the stroke. Bars that took turns would pass the
        // check for one at a time but leave two entries here.
        var shown = new HashSet<ProgressBar>();
        for (var step = 1; step <= 20; step++)
        {
            // Twenty steps of 0.07 cover the 1.4 from -0.7 to 0.7, one frame each, so that a bar
            // flashing up between steps is not overlooked.
            MoveTo(Work + new Vector2(-0.7f + 0.07f * step, 0.2f), 1);
            // None is allowed as well as one, since the bar need not be up from the first step.
            Assert.True(bars.Count(bar => bar.IsShown) <= 1, $"Two bars show at once after {step} moves.");
            shown.UnionWith(bars.Where(bar => bar.IsShown));
        }
        // If only one surface had been worked, a single bar would prove nothing.
        Assert.True(scuffs.DoneShare > 0 && dust.DoneShare > 0, "The stroke should work both surfaces.");
        Assert.Single(shown);
        Release();
    }

    [Fact]
    public void A_surface_laid_on_as_side_work_shows_no_bar_while_told_and_its_bar_once_it_is_its_turn()
    {
        var sideWork = true;
        BeginWith(root =>
        {
            var dust = Disc(root, "dust", Work).AddPaint(brushRadius: 0.25f).NoBarWhile(() => sideWork);
            Disc(root, "brush", Home).AddTool(new Brask.Draggable()).Rubs(dust);
            return dust;
        });
        var bar = Find<ProgressBar>("dust progress");

        Press(Home);
        MoveTo(Work + new Vector2(-0.7f, 0.2f));
        MoveTo(Work + new Vector2(0.7f, 0.2f), 20);
        Assert.False(bar.IsShown);
        Release();

        // Flipped while the level runs, so the condition given to NoBarWhile has to be asked again
        // and not settled once when the level is built.
        sideWork = false;
        Press(Home);
        MoveTo(Work + new Vector2(-0.7f, -0.2f));
        MoveTo(Work + new Vector2(0.7f, -0.2f), 20);
        Assert.True(bar.IsShown);
        Release();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_patch_on_a_figure_shows_its_bar_over_or_under_the_whole_figure_not_across_it(bool under)
    {
        var (patch, figure) = BeginWith(root =>
        {
            var figure = Disc(root, "figure", Work);
            // The figure is twice the patch's scale about the same middle, so a bar set just
            // beyond the patch's own edge would still lie across the figure.
            figure.Scale = new(2, 2);
            var paint = Disc(root, "patch", Work).AddPaint(brushRadius: 0.25f);
            var patch = under ? paint.BarUnder(figure) : paint.BarOver(figure);
            Disc(root, "brush", Home).AddTool(new Brask.Draggable()).Rubs(patch);
            return (patch, figure);
        });
        var bar = Find<ProgressBar>("patch progress");

        Press(Home);
        MoveTo(Work + new Vector2(-0.7f, 0.2f));
        MoveTo(Work + new Vector2(0.7f, 0.2f), 20);

        Assert.True(bar.IsShown);
        Assert.True(patch.DoneShare > 0);
        var figureBounds = Picture.BoundsOf(figure);
        // Held against the far edge of the whole figure: its lowest point when the bar goes under,
        // its highest when it goes over.
        Assert.True(
            under ? bar.Node.Position.Y < figureBounds.Min.Y : bar.Node.Position.Y > figureBounds.Max.Y,
            $"The bar at {bar.Node.Position} should lie {(under ? "under" : "over")} the figure, not across it."
        );
        Release();
    }

    [Fact]
    public void A_stir_that_is_no_surface_shows_the_same_bar_while_it_goes_on_and_gives_way_to_the_steps_own()
    {
        var stepsOwn = 0f;
        var (spoon, pot) = BeginWith(root =>
        {
            var spoon = Disc(root, "spoon", Home).AddTool(new DragAndDropByCollider());
            // Add returns the component, so pot is the Stirring itself and gives both WorkDone and
            // its Node. No bar is asked for here; being an IMeasuredWork is enough.
            var pot = Disc(root, "pot", Work).Add(new Stirring(spoon.Node));
            root.ShowProgress(Aside, () => stepsOwn);
            return (spoon.Node, pot);
        });
        var bar = Find<ProgressBar>("pot progress");
        Assert.False(bar.IsShown);

        Press(spoon.Position);
        MoveTo(Work + new Vector2(-0.6f, 0));
        // A sweep of 1.2 over a whole way of 10 adds 0.12, and the way in over the pot may add a
        // little. That falls well inside the range checked below.
        MoveTo(Work + new Vector2(0.6f, 0), 20);
        Assert.True(bar.IsShown, "A begun stir should show how much is left.");
        Assert.InRange(bar.Filled, 0.05f, 0.9f);
        // WorkDone already runs from 0 to 1, so it is compared as it stands, with no division by a
        // done mark as for a surface.
        Assert.Equal(pot.WorkDone, bar.Filled, 0.01f);
        Assert.True(bar.Node.Position.Y > Picture.BoundsOf(pot.Node).Max.Y, "The bar lies over what is stirred.");
        Release();
        Seconds(ProgressBars.StaysAfterStroke + 0.5f);
        Assert.False(bar.IsShown);

        // Where the step shows a measure of its own, the stir's bar gives way to it.
        stepsOwn = 0.5f;
        // Pressed where the spoon now is, so the test does not depend on where a released spoon
        // comes to lie.
        Press(spoon.Position);
        MoveTo(Work + new Vector2(-0.6f, 0));
        MoveTo(Work + new Vector2(0.6f, 0), 20);
        Assert.False(bar.IsShown);
        Release();
        stepsOwn = 0;
        Seconds(ProgressBars.StaysAfterStroke + 1);

        Press(spoon.Position);
        // A turn there and back adds about 0.24, so a few turns finish the stir. The limit of
        // eight makes a stir that does not advance fail the check below instead of looping for
        // ever.
        for (var turn = 0; turn < 8 && pot.WorkDone < 1; turn++)
        {
            MoveTo(Work + new Vector2(-0.6f, 0), 10);
            MoveTo(Work + new Vector2(0.6f, 0), 10);
        }
        Assert.Equal(1, pot.WorkDone);
        Assert.True(bar.IsShown, "The bar shows full as the stir is done.");
        Assert.Equal(1, bar.Filled);
        Release();
    }

    [Fact]
    public void A_work_whose_tool_rests_over_its_top_shows_its_bar_under_it()
    {
        var (spoon, pot) = BeginWith(root =>
        {
            var spoon = Disc(root, "spoon", Home).AddTool(new DragAndDropByCollider());
            // The side is chosen on the work itself as it is made, where a surface is told through
            // BarUnder or BarOver.
            var pot = Disc(root, "pot", Work).Add(new Stirring(spoon.Node) { BarUnder = true });
            return (spoon.Node, pot);
        });
        var bar = Find<ProgressBar>("pot progress");
        Press(spoon.Position);
        MoveTo(Work + new Vector2(-0.6f, 0));
        MoveTo(Work + new Vector2(0.6f, 0), 20);
        Assert.True(bar.IsShown);
        Assert.True(bar.Node.Position.Y < Picture.BoundsOf(pot.Node).Min.Y, "The bar does not lie under the work.");
        Release();
    }

    /// <summary>A pot that thickens as the spoon is moved over it while held, as a level's stir would.</summary>
    private sealed class Stirring(Node spoon) : Component, IMeasuredWork
    {
        /// <summary>
        /// The length of path over the pot that makes the work whole, in world units: 1.2 of
        /// stirring is worth 0.12.
        /// </summary>
        private const float WholeWay = 10;
        /// <summary>
        /// Where the spoon was in the frame before, or null if it was not stirring then.
        /// </summary>
        private Vector2? last;

        /// <summary>
        /// Only grows, from 0 up to 1, and keeps its value between stirs.
        /// </summary>
        public float WorkDone { get; private set; }

        public Node WorkedOn => Node;

        public bool BarUnder { get; init; }

        protected override void OnUpdate()
        {
            // It is the spoon's own position that must lie within the pot's bounds, not the
            // finger's, and the pointer must be down.
            var over = Pointer.IsPressed && Picture.BoundsOf(Node).Contains(spoon.Position);
            // The first frame over the pot has no earlier place and adds nothing. After that a
            // move of 0.5 adds 0.05, and the cap makes the finished work exactly 1.
            if (over && last is { } from)
                WorkDone = MathF.Min(1, WorkDone + from.DistanceTo(spoon.Position) / WholeWay);
            // Cleared whenever the spoon leaves or the pointer is up. Otherwise coming back over
            // the pot would count the whole jump from where it last stirred.
            last = over ? spoon.Position : null;
        }
    }

    [Fact]
    public void A_tool_is_taken_by_its_whole_picture_even_where_a_neighbours_generous_hit_area_reaches()
    {
        var swab = BeginWith(root =>
        {
            // A swab whose hit area is only its cotton tip, and a cup beside its stick whose round hit area is generous.
            var swab = root.AddChild("swab", Home);
            Disc(swab, "swab stick", Vector2.Zero);
            Disc(swab, "swab tip", new(0, 1.4f));
            // The collider sits on the swab and is shifted up to the tip, while the stick has a
            // picture but no hit area.
            swab.Add(new CircleCollider { Radius = 0.4f, Offset = new(0, 1.4f) });
            swab.AddTool(new DragAndDropByCollider());
            var cup = Disc(root, "cup", Home + new Vector2(1.8f, 0));
            // The cup's area reaches to within 0.3 of the swab's middle line. The press below, 0.5
            // right and 0.3 down, is about 1.33 from the cup's centre and so inside 1.5, but about
            // 1.77 from the tip and so well outside 0.4.
            cup.Add(new CircleCollider { Radius = 1.5f });
            cup.AddTool(new DragAndDropByCollider());
            return swab;
        });
        // On the stick, well away from the tip and inside the cup's hit area, which is drawn above it.
        Press(Home + new Vector2(0.5f, -0.3f));
        MoveTo(Aside);
        // The swab was pressed about 0.58 off its middle and may keep that offset while carried,
        // hence a tolerance of 0.6.
        Assert.True(swab.Position.DistanceTo(Aside) < 0.6f, $"The swab is at {swab.Position}.");
        // The cup must not have moved: the press goes to one tool only, though both could claim
        // it.
        AssertAt(Home + new Vector2(1.8f, 0), Find<SpriteRenderer>("cup").Node);
        Release();
    }

    [Fact]
    public void The_glow_of_what_is_due_lies_round_it_and_a_waiting_tool_keeps_its_colours()
    {
        var plum = new Color(0.5f, 0.25f, 0.75f);
        var (roll, next) = BeginWith(root =>
        {
            var roll = Disc(root, "roll", Home);
            roll.Sprite.Color = plum;
            var next = Disc(root, "next", OtherHome).AddTool(new DragAndDropByCollider()).Node;
            next.Sprite.Color = plum;
            next.Collider.SwitchOff();
            // The condition holds throughout, so next counts as waiting for the whole test, and
            // its faded colour can be checked at the end.
            next.FadeWhileWaiting(() => true);
            root.Guide(() => true, roll, Disc(root, "plate", Work));
            return (roll, next);
        });
        Seconds(TutorialLayout.DueGlowTime + 1);
        // The colour in the middle of the roll once its first glow is over, kept as the measure
        // for the same point under the halo.
        var before = new Snapshot()[Home.X, Home.Y];
        // Once its sweep of light has passed, the halo that stays leaves its colours alone.
        Tap(OtherHome);
        Seconds(1.2f);
        // Checked before the colours are compared, since with no glow on they would match for the
        // wrong reason.
        Assert.True(roll.Get<Glow>()?.IsActive);
        var shot = new Snapshot();
        Assert.Equal(before, shot[Home.X, Home.Y]);
        // Only the alpha may differ from the colour the level gave; red, green and blue stay as
        // they were.
        Assert.Equal(plum.WithAlpha(Cues.WaitingAlpha), next.Sprite.Color);
    }

    [Fact]
    public void A_carried_things_destination_shows_its_outline_where_it_has_no_picture_and_glows_where_it_has()
    {
        var bowl = BeginWith(root =>
        {
            var spot = root.AddChild("rug spot", Work);
            // The spot has a size but nothing drawn, so it has no picture to light up, while the
            // bowl is a disc and has one.
            spot.Add(new BoxCollider { Size = new(1.5f, 1) });
            var cushion = Disc(root, "cushion", Home).AddTool(new DragAndDropByCollider()).Node;
            root.Guide(() => true, cushion, spot);
            var spoon = Disc(root, "spoon", OtherHome).AddTool(new DragAndDropByCollider()).Node;
            var bowl = Disc(root, "bowl", Aside);
            root.Guide(() => true, spoon, bowl);
            return bowl;
        });
        Seconds(TutorialLayout.DueGlowTime + 1);
        // Searched as a list because no such line is expected yet. It is found by name once the
        // cushion has been picked up.
        Assert.DoesNotContain(Level.Node.GetAllInChildren<Polyline>(), line => line.Node.Name == "rug spot outline");

        Press(Home);
        // Carried only a short way, so the place must show because the cushion is in hand and not
        // because it has arrived.
        MoveTo(Home + new Vector2(0.8f, 0.8f));
        var outline = Find<Polyline>("rug spot outline").Node;
        Assert.True(outline.Active, "The place on the bare rug should show while the cushion is carried.");
        Release();
        Frames(2);
        // The same node is looked at again: on release the outline is switched off, not
        // necessarily removed.
        Assert.False(outline.Active);

        Press(OtherHome);
        MoveTo(OtherHome + new Vector2(-0.8f, 0.8f));
        Assert.True(bowl.Get<Glow>()?.IsActive, "The bowl should light up while the spoon is carried to it.");
        Release();
        Frames(2);
        Assert.False(bowl.Get<Glow>()?.IsActive == true);
    }

    [Fact]
    public void A_thing_pulled_off_lights_no_place_as_where_it_goes_though_the_hand_still_pulls_it()
    {
        var guide = BeginWith(root =>
        {
            var away = root.AddChild("pull away", Work);
            var cover = Disc(root, "cover", Home).AddTool(new DragAndDropByCollider()).Node;
            return root.GuidePull(() => true, cover, away);
        });
        var shown = 0;
        // Counts how often the hand plays, so the test can tell a guide that lights no place from
        // one that does nothing at all.
        guide.OnPlayTutorial.Add(() => shown++);
        Press(Home);
        MoveTo(Home + new Vector2(0.8f, 0.8f));
        Assert.DoesNotContain(Level.Node.GetAllInChildren<Polyline>(), line => line.Node.Name == "pull away outline");
        Release();

        // The release starts the idle time over, so the wait covers the hand's full delay with
        // room to spare.
        Seconds(guide.TutorialDisappearTime + TutorialLayout.DueGlowTime + 1);
        Assert.True(shown > 0, "The hand should still show the pull.");
    }

    [Fact]
    public void A_tap_on_a_thing_that_must_be_carried_lights_where_it_goes_a_moment()
    {
        var (bowl, spot) = BeginWith(root =>
        {
            var spot = root.AddChild("rug spot", Work);
            spot.Add(new BoxCollider { Size = new(1.5f, 1) });
            var cushion = Disc(root, "cushion", Home).AddTool(new DragAndDropByCollider()).Node;
            root.Guide(() => true, cushion, spot);
            var spoon = Disc(root, "spoon", OtherHome).AddTool(new DragAndDropByCollider()).Node;
            var bowl = Disc(root, "bowl", Aside);
            root.Guide(() => true, spoon, bowl);
            return (bowl, spot);
        });
        Seconds(TutorialLayout.DueGlowTime + 1);
        Assert.False(bowl.Get<Glow>()?.IsActive == true);

        // A tap carries nothing, so the light on the bowl can only be the answer to the tap.
        Tap(OtherHome);
        Frames(2);
        Assert.True(bowl.Get<Glow>()?.IsActive, "A tap on the spoon should light the bowl it goes to.");
        Tap(Home);
        Frames(2);
        Assert.True(Find<Polyline>("rug spot outline").Node.Active, "A tap on the cushion should show its place.");
        // Both lights are meant to last NotYetTime; the extra second covers the later of the two
        // taps and the fading out.
        Seconds(Cues.NotYetTime + 1);
        Assert.False(bowl.Get<Glow>()?.IsActive == true);
        Assert.False(Find<Polyline>("rug spot outline").Node.Active);
        Assert.NotNull(spot);
    }

    [Fact]
    public void A_tool_that_slides_in_takes_presses_and_beckons_only_once_it_has_come_to_rest()
    {
        var knife = BeginWith(root =>
        {
            var knife = Disc(root, "knife", Home).AddTool(new DragAndDropByCollider()).Node;
            knife.Hide();
            // The step is due only while the knife is active, so the guide stays quiet until the
            // slide brings the hidden knife in.
            root.Guide(() => knife.Active, knife, Disc(root, "board", Work));
            return knife;
        });
        Game.Invoke(() => knife.SlideIn(duration: 1));
        // Less than half of the slide's one second, so the knife is still moving when it is
        // pressed.
        Seconds(0.4f);
        // Pressed where the knife is at this moment. A press at Home could miss simply because the
        // knife is not there yet.
        var onItsWay = knife.Position;
        Press(onItsWay);
        MoveTo(Aside);
        Release();
        Assert.False(knife.Position.DistanceTo(Aside) < 0.5f, "A tool on its way should not be taken.");
        Assert.False(knife.Get<Glow>()?.IsActive == true);

        // Together with the 0.4 before, this goes past the end of the slide and leaves the knife
        // at rest.
        Seconds(1);
        AssertAt(Home, knife);
        Assert.True(knife.Get<Glow>()?.IsActive, "At rest, it is what is due.");
        Press(Home);
        MoveTo(Aside);
        Assert.True(knife.Position.DistanceTo(Aside) < 0.1f);
        Release();
    }

    [Fact]
    public void A_button_that_no_step_listens_to_answers_a_press_as_one_out_of_turn_and_clicks_once_one_does()
    {
        var clicks = 0;
        var (button, spray) = BeginWith(root =>
        {
            var knob = Disc(root, "knob", Work);
            knob.AddHitArea();
            // Nothing listens to the button yet, and that is what puts it out of turn; its click
            // event is added only later in the test.
            var button = knob.Add(new KorrinCommon.Button2D());
            var spray = Disc(root, "spray", Home).AddTool(new DragAndDropByCollider()).Node;
            root.Guide(() => true, spray, knob).TutorialDisappearTime = 60;
            return (button, spray);
        });
        Seconds(TutorialLayout.DueGlowTime + 1);

        Press(Work);
        Frames(5);
        Assert.True(Voices(ESound.Miss) > 0, "A press on a button whose turn has not come should say so.");
        Assert.True(spray.Get<Glow>()?.IsActive, "What is due should light up.");
        Release();
        Seconds(1);

        // Taken after the first answer has had time to end, so the last check can tell a new miss
        // from an old one.
        var missed = Voices(ESound.Miss);
        button.AddClickEvent(() => clicks++);
        Tap(Work);
        Frames(3);
        // Both halves matter: the listener ran exactly once, and the tap brought no further miss
        // sound.
        Assert.Equal((1, missed), (clicks, Voices(ESound.Miss)));
    }

    /// <summary>A note of the level's own, which takes presses itself and turns over only when it is let.</summary>
    private sealed class Note : Component, IPressHandler
    {
        public bool TurnsOver { get; set; }

        /// <summary>
        /// The press is taken either way. When TurnsOver is false it changes nothing, which is the
        /// case the toolkit is expected to notice and answer.
        /// </summary>
        public void OnPointerPress()
        {
            if (TurnsOver)
                Node.LocalAngle += 180;
        }
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_press_that_a_levels_own_handler_takes_and_that_comes_to_nothing_is_answered_as_one_out_of_turn(
        bool turnsOver
    )
    {
        var (note, spray) = BeginWith(root =>
        {
            var note = Disc(root, "note", Work);
            note.AddHitArea();
            var spray = Disc(root, "spray", Home).AddTool(new DragAndDropByCollider()).Node;
            root.Guide(() => true, spray, Disc(root, "shoe", Aside)).TutorialDisappearTime = 60;
            return (note.Add(new Note { TurnsOver = turnsOver }), spray);
        });
        Seconds(TutorialLayout.DueGlowTime + 1);

        Tap(Work);
        // Leaves time to see whether the press came to anything. With no change the miss and the
        // glow follow; with the note turned over, neither may.
        Seconds(0.4f);
        Assert.Equal(!turnsOver, Voices(ESound.Miss) > 0);
        Assert.Equal(!turnsOver, spray.Get<Glow>()?.IsActive == true);
        Seconds(1);
        // After the extra second a turned note rests at half a turn, and an unturned one has
        // settled back to 0 after any shake.
        Assert.Equal(turnsOver ? 180 : 0, note.Node.LocalAngle, 1);
    }

    [Fact]
    public void A_thing_tapped_once_answers_a_later_press_as_one_out_of_turn()
    {
        var taps = 0;
        var (shoe, spray) = BeginWith(root =>
        {
            var shoe = Disc(root, "shoe", Work);
            shoe.OnTap(() => taps++);
            var spray = Disc(root, "spray", Home).AddTool(new DragAndDropByCollider()).Node;
            // The tap that finishes the shoe also makes the spray due, so after it the test must
            // again wait out a first glow.
            root.Guide(() => taps > 0, spray, shoe).TutorialDisappearTime = 60;
            return (shoe, spray);
        });
        Seconds(1);
        Tap(Work);
        Assert.Equal(1, taps);
        Seconds(TutorialLayout.DueGlowTime + 1);

        Press(Work);
        Frames(5);
        Assert.Equal(1, taps);
        Assert.True(Voices(ESound.Miss) > 0, "A press on the tapped shoe should say it is not its turn.");
        Assert.True(spray.Get<Glow>()?.IsActive, "What is due should light up.");
        Release();
    }

    [Fact]
    public void A_thing_carried_to_one_of_several_targets_lights_the_one_it_is_over_and_not_the_first()
    {
        var (stones, handlers) = BeginWith(root =>
        {
            var mallet = Disc(root, "mallet", Home).AddTool(new DragAndDropByCollider()).Node;
            Node[] stones = [Disc(root, "stone-1", Aside), Disc(root, "stone-2", Work), Disc(root, "stone-3", Panel)];
            // The handlers are used below by the index of their stone, so handlers[1] is the one
            // that leads to stone-2.
            return (stones, root.GuideToAny(() => true, mallet, stones));
        });
        Seconds(TutorialLayout.DueGlowTime + 1);
        bool Lit(Node stone) => stone.Get<Glow>()?.IsActive == true;

        Press(Home);
        MoveTo(Work + new Vector2(0.1f, 0), frames: 20);
        Assert.True(Lit(stones[1]), "The stone under the mallet should light up.");
        Assert.False(Lit(stones[0]));

        // The mallet is still in hand from the move before, so the light must pass from one stone
        // to the next within one carry.
        MoveTo(Panel, frames: 20);
        Assert.True(Lit(stones[2]));
        Assert.False(Lit(stones[1]));
        Release();
        Frames(2);
        Assert.DoesNotContain(stones, Lit);

        // The hand leads to the first stone that is still there.
        Game.Invoke(() => stones[0].Hide());
        Seconds(handlers[1].TutorialDisappearTime + 1);
        // Single throws if a handler has no hand or more than one, so a renamed or doubled hand
        // shows up here.
        Node Hand(int index) => handlers[index].Node.Children.Single(child => child.Name == "tutorial hand");
        Assert.True(Hand(1).Active);
        // Stone-3 is still there too, but the hand goes only to the first that is left, not to
        // each of them.
        Assert.False(Hand(2).Active);
    }

    [Fact]
    public void A_quick_click_whose_press_and_release_fall_in_one_frame_puts_the_idle_hand_away()
    {
        var handler = BeginWith(root =>
        {
            var spoon = Disc(root, "spoon", Home).AddTool(new DragAndDropByCollider()).Node;
            var handler = root.Guide(() => true, spoon, Disc(root, "bowl", Work));
            handler.TutorialDisappearTime = 2;
            return handler;
        });
        var hand = handler.Node.Children.Single(child => child.Name == "tutorial hand");
        Seconds(2.5f);
        Assert.True(hand.Active);

        // Speaks to the input directly and runs no frame between press and release, so both fall
        // in one. The input takes screen coordinates, hence the conversion.
        Game.Input.Press(Camera.Main.WorldToScreen(Aside));
        Game.Input.Release();
        Frames(2);
        Assert.False(hand.Active, "The click should put the hand away, as a slower tap does.");
        // The click starts the idle time over, and 2.5 seconds is again longer than the delay of
        // 2.
        Seconds(2.5f);
        Assert.True(hand.Active, "Idle again, the player sees the hand again.");
    }

    [Fact]
    public void The_idle_hand_lights_its_thing_again_once_the_first_glow_is_over()
    {
        var spoon = BeginWith(root =>
        {
            var spoon = Disc(root, "spoon", Home).AddTool(new DragAndDropByCollider()).Node;
            // The hand comes two seconds after the first glow's time is up. One second after it
            // neither is on, and the two seconds waited below bring the test to three, past the
            // hand's start.
            root.Guide(() => true, spoon, Disc(root, "bowl", Work)).TutorialDisappearTime =
                TutorialLayout.DueGlowTime + 2;
            return spoon;
        });
        Seconds(TutorialLayout.DueGlowTime + 1);
        Assert.False(spoon.Get<Glow>()?.IsActive == true);

        Seconds(2);
        Assert.True(spoon.Get<Glow>()?.IsActive, "With the hand, what it leads from should glow again.");
    }

    [Fact]
    public void The_idle_hand_waits_for_its_thing_to_rest_and_goes_as_its_step_moves_on()
    {
        var due = true;
        var (handler, mould) = BeginWith(root =>
        {
            var mould = Disc(root, "mould", Home).AddTool(new DragAndDropByCollider()).Node;
            var handler = root.Guide(() => due, mould, Disc(root, "tray", Work));
            handler.TutorialDisappearTime = 2;
            return (handler, mould);
        });
        var hand = handler.Node.Children.Single(child => child.Name == "tutorial hand");

        // The mould comes down while the step waits: no hand on a moving thing.
        Game.Invoke(() => mould.MoveBy(new(0, 2), 3).From());
        // Longer than the hand's delay of 2 but shorter than the move of 3, so only the movement
        // can be keeping the hand away.
        Seconds(2.5f);
        Assert.False(hand.Active);
        // Now 5.5 seconds in: the mould came to rest at 3, which leaves 2.5 of rest, more than the
        // delay.
        Seconds(3);
        Assert.True(hand.Active, "Once it rests and the player idles, the hand shows the move.");

        due = false;
        Frames(2);
        Assert.False(hand.Active);
        // Twice the delay, to show that the hand does not come back once its step is over.
        Seconds(4);
        Assert.False(hand.Active);
    }

    [Fact]
    public void A_tool_with_a_working_end_works_under_the_finger_wherever_it_was_pressed()
    {
        var scissors = BeginWith(root =>
            Disc(root, "scissors", Home)
                .AddTool(new DragAndDropByCollider())
                .WithTip(root.AddChild("blades", Home + new Vector2(0, 0.7f)), radius: 0.2f)
        );
        // Pressed below and to the left of the middle, away from the blades, so the tip has a way
        // to go before it is under the finger.
        Press(Home + new Vector2(-0.4f, -0.3f));
        MoveTo(Work, 20);
        // The tip glides to the finger instead of jumping there, so it is given the whole glide
        // before it is checked.
        Seconds(TipAtFinger.GlideTime);
        AssertAt(Pointer.WorldPosition, scissors.Tip);
        MoveTo(Aside, 10);
        // No wait this time: once the glide is over the tip keeps up with the finger.
        AssertAt(Aside, scissors.Tip);
        Release();
    }

    [Fact]
    public void A_quick_sweep_works_under_the_finger_from_its_first_short_way()
    {
        var tube = BeginWith(root =>
            Disc(root, "tube", Home)
                .AddTool(new DragAndDropByCollider())
                .WithTip(root.AddChild("nozzle", Home + new Vector2(-0.9f, 0)), radius: 0.2f)
        );
        // Pressed by its far end and swept on at once, far quicker than the glide's time.
        Press(Home + new Vector2(0.4f, 0));
        // Three frames and no wait for the glide. The nozzle starts 1.3 from the finger and must
        // have closed that gap by the end of this short way.
        MoveTo(Work, 3);
        AssertAt(Pointer.WorldPosition, tube.Tip);
        MoveTo(Aside, 2);
        AssertAt(Aside, tube.Tip);
        Release();
    }
}
