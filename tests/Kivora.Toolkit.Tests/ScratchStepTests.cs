/*
 * Plays the steps that are finished by rubbing a surface with a tool, and the helpers that follow
 * a surface's progress. BeginRubbing makes the common level, with the rubbing step alone or under
 * a phase, and two plain steps after it; the other tests build their own scenes. The pointer then
 * presses the tool at Home and rubs over Work, and the results are read from DoneShare, the tool's
 * position and the level's step index. Surface and Sponge find their objects by node name, so a
 * scene that uses them must name its nodes "surface" and "sponge".
 */
using Kivora.KorrinCommon;

namespace Kivora.Toolkit.Tests;

public sealed class ScratchStepTests : ToolkitTest
{
    /// <summary>
    /// Looked up anew at each read, so it can be used only after the scene has been begun.
    /// </summary>
    private ScratchSurface Surface => Find<ScratchSurface>("surface");
    private DraggableObject Sponge => Find<DraggableObject>("sponge");

    [Theory]
    [InlineData(typeof(DragAndDropByCollider), false, false)]
    [InlineData(typeof(DragAndDropByCollider), true, true)]
    [InlineData(typeof(DragScratchObject), false, true)]
    [InlineData(typeof(DragAndDropByInterface), true, false)]
    public void A_half_done_job_sends_the_tool_home_and_a_whole_one_ends_the_step(Type kind, bool inPhase, bool paints)
    {
        BeginRubbing(kind, inPhase, paints);
        Drag(Home, Work);
        Seconds(0.5f);
        AssertAt(Home, Sponge.Node);
        // One straight pass over Work must leave the job part done, or the test would not show
        // what happens to a half-done one.
        Assert.InRange(Surface.DoneShare, 0.1f, 0.9f);
        // Once the tool is out of the hand the surface stops taking strokes, so a bare finger
        // could not finish the job.
        Assert.False(Surface.InputEnabled);

        Press(Home);
        Rub(Work);
        Release();
        Until(() => Level.CurrentStepIndex == 1);
        // No heart is lost either, although the first drag was let go with the job unfinished.
        Assert.Equal((1, false, 0), (Surface.DoneShare, Sponge.Node.Active, HeartsLost));
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_drag_that_strays_onto_the_interface_ends_the_step_once(bool inPhase)
    {
        BeginRubbing(typeof(DragAndDropByCollider), inPhase, paints: false);
        Press(Home);
        Rub(Work);
        MoveTo(Panel);
        // The long waits on both sides of the release give an ending started by the interface and
        // one started by the release time to happen, so that a doubled one would be seen.
        Seconds(5);
        Release();
        Seconds(5);
        // Another step follows "next", so ending twice would show as index 2.
        Assert.Equal(1, Level.CurrentStepIndex);
    }

    [Fact]
    public void A_tool_that_must_be_dipped_first_rubs_only_from_then_on()
    {
        Begin<StepController>(level =>
        {
            var surface = Disc(level.Node, "surface", Work).AddDirt();
            var soap = Disc(level.Node, "soap", OtherHome).AddHitArea();
            level.AddStep(
                "rub",
                new ScratchStep
                {
                    _scratchCardManagerList = [surface],
                    _scratchObject = Disc(level.Node, "sponge", Home)
                        .AddTool(new DragAndDropByCollider())
                        .Touching(soap),
                    NeedToTouchSomethingFirstBeforeScratch = true,
                    SprAfterTouch = TinyLevel.Sheet["wrong"],
                    TfObjectToTouch = soap.Node,
                }
            );
        });
        Press(Home);
        Rub(Work);
        // Exactly 0, not merely little: before the dip the strokes must leave no trace.
        Assert.Equal(0, Surface.DoneShare);

        // The finger has been down since Home, so the dip happens in passing and the rubbing goes
        // on in the same drag.
        MoveTo(OtherHome);
        Rub(Work);
        Release();
        Until(() => Find<ScratchStep>("rub").StepState == StepState.Done);
        Assert.False(Find<Collider>("soap").Node.Active);
    }

    [Fact]
    public void An_object_that_only_grows_with_the_progress_appears()
    {
        var foam = BeginWith(root =>
        {
            var surface = Disc(root, "surface", Work).AddDirt();
            // No step runs in this scene to open the surface for strokes, so the test does it.
            surface.InputEnabled = true;
            return Disc(root, "foam", Home)
                .Add(new HandleObjWithProgress { _eraseProgress = surface, _isScale = true });
        });
        Assert.Equal(0, foam.Node.Scale.X);
        Press(Work);
        // One touch clears part of the disc, which shows the scale following the progress instead
        // of jumping from 0 to 1.
        Assert.InRange(foam.Node.Scale.X, 0.1f, 0.9f);
        Rub(Work);
        Assert.Equal(1, foam.Node.Scale.X);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_surface_can_be_set_to_erase_however_it_started(bool restores)
    {
        var helper = BeginWith(root =>
            Disc(root, "surface", Work)
                .AddDirt()
                .Node.Add(new StepSystem.ScratchCardHelper { _setToRestoreModeWhenStart = restores })
        );
        Seconds(0.2f);
        // A surface started in restore mode begins at progress 1, the other at 0; the picture is
        // shown in both cases.
        Assert.Equal((restores ? 1 : 0, true), (Surface.Progress, Surface.Picture.Enabled));
        helper.SetToEraseMode();
        // In the restoring case the switch must also bring the progress from 1 back to 0, not just
        // change the mode.
        Assert.Equal((0, ScratchMode.Erase), (Surface.Progress, Surface.Mode));
    }

    /// <summary>
    /// A collider tool asked to be held by its end, and an image tool, which is by default, turned as it is picked:
    /// both rub where the end is, at the finger, not where the end would be untilted.
    /// </summary>
    [Theory, InlineData(false), InlineData(true)]
    public void A_tool_held_by_its_working_end_rubs_at_that_end_just_above_the_finger(bool turnedImage)
    {
        Begin<StepController>(level =>
        {
            var surface = Disc(level.Node, "surface", Work).AddPaint();
            var node = Disc(level.Node, "sponge", Home);
            var nozzle = level.Node.AddChild("nozzle", Home + new Vector2(0, -1.2f));
            DraggableObject tool = turnedImage
                ? node.AddTool(new DragAndDropByEventTrigger { isOffsetWithMouse = true }).WithTip(nozzle)
                : node.AddTool(new DragAndDropByCollider { isOffsetWithMouse = true }).WithTip(nozzle).TipAtFinger();
            // The turn starts after the pick, so an end worked out once at the press would be
            // wrong by the time the tool reaches the surface.
            if (turnedImage)
                tool.onBeginDrag.Bind(() => tool.Node.LocalRotateTo(50, 0.1f));
            level
                .AddStep("phase", new StepBasePhase2())
                .AddStep(
                    "rub",
                    new ScratchStepPhase2
                    {
                        _scratchCardManagerList = [surface],
                        _scratchObject = tool,
                        draggableObjects = [tool],
                        IsTouchedFullScreen = true,
                        BaseOffsetScratch = tool.TipOffset * tool.scaleWhenDrag,
                    }
                );
            level.AddStep("next", new Step());
        });
        // The working end is looked for among the tool's own children, and Single fails if there
        // is none or more than one.
        var nozzle = Sponge.Node.Children.Single(child => child.Name == ToolLayout.TipName);

        // Pressed off centre, so that the spot where the tool was gripped would show as an error
        // in the checks below.
        Press(Home + new Vector2(0.3f, 0.2f));
        MoveTo(Work, 20);
        // Leaves the 0.1 s turn time to finish before positions are compared.
        Seconds(0.3f);

        AssertAt(Work + ToolLayout.DefaultFingerGap, nozzle);
        // The first check ties the end to the finger, this one ties the brush to the end; together
        // they prove that paint appears where the end is seen.
        AssertAt(Pointer.WorldPosition + Surface.BrushOffset, nozzle);
        Assert.True(Surface.DoneShare > 0);
    }

    private void BeginRubbing(Type kind, bool inPhase, bool paints) =>
        Begin<StepController>(level =>
        {
            var picture = Disc(level.Node, "surface", Work);
            List<ScratchSurface> surfaces = [paints ? picture.AddPaint() : picture.AddDirt()];
            // The kind is created by reflection, so it must derive from DraggableObject and have a
            // public constructor without parameters.
            var tool = Disc(level.Node, "sponge", Home).AddTool((DraggableObject)Activator.CreateInstance(kind)!);
            if (inPhase)
                level
                    .AddStep("phase", new StepBasePhase2())
                    .AddStep(
                        "rub",
                        new ScratchStepPhase2
                        {
                            _scratchCardManagerList = surfaces,
                            _scratchObject = tool,
                            draggableObjects = [tool],
                            _endStepHandler = EndStepHandler.FadeAway,
                        }
                    );
            else
                level.AddStep("rub", new ScratchStep { _scratchCardManagerList = surfaces, _scratchObject = tool });
            // Two steps follow, so that a level which moves on twice can be told from one which
            // moves on once.
            level.AddStep("next", new Step());
            level.AddStep("last", new Step());
        });
}
