using Kivora.KorrinDrag;

namespace Kivora.Toolkit.Tests;

/// <summary>What a level gets by wiring its tools and guides, and writing nothing more.</summary>
public sealed class PlainByDefaultTests : ToolkitTest
{
    [Fact]
    public void A_press_on_a_tool_out_of_turn_wiggles_it_with_the_miss_sound_and_lights_what_is_due()
    {
        var (spoon, glasses) = BeginWith(root =>
        {
            var spoon = Disc(root, "spoon", Home).AddTool(new DragAndDropByCollider());
            var glasses = Disc(root, "glasses", OtherHome).AddTool(new DragAndDropByCollider());
            glasses.Node.Collider.SwitchOff();
            root.Guide(() => true, spoon.Node, Disc(root, "bowl", Work));
            return (spoon.Node, glasses.Node);
        });
        Seconds(TutorialLayout.DueGlowTime + 1);
        Assert.False(spoon.Get<Glow>()?.IsActive == true);

        // On the bare table: nothing to answer.
        Tap(Aside);
        Frames(3);
        Assert.Equal(0, Voices(ESound.Miss));

        Press(OtherHome);
        Frames(5);
        Assert.NotEqual(0, glasses.LocalAngle, 1);
        Assert.True(Voices(ESound.Miss) > 0);
        Assert.True(spoon.Get<Glow>()?.IsActive, "What is due should light up.");
        Release();
        AssertAt(OtherHome, glasses);

        // The thing that was lit is taken: it acts, and goes out.
        Seconds(1);
        Press(Home);
        MoveTo(Aside);
        Assert.False(spoon.Get<Glow>()?.IsActive == true);
        Assert.True(spoon.Position.DistanceTo(Aside) < 0.1f);
        Release();
    }

    [Fact]
    public void A_surface_shows_a_bar_of_what_is_left_while_it_is_rubbed_and_gives_way_to_the_steps_own()
    {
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
        Assert.InRange(bar.Filled, 0.05f, 0.9f);
        Assert.Equal(dirt.DoneShare / dirt.DoneAt, bar.Filled, 0.01f);
        Assert.True(bar.Node.Position.Y > Picture.BoundsOf(dirt.Node).Max.Y, "The bar lies over the surface.");
        Release();
        Seconds(ProgressBars.StaysAfterStroke + 0.5f);
        Assert.False(bar.IsShown);

        // Where the step shows a measure of its own, the surface's bar gives way to it.
        stepsOwn = 0.5f;
        Press(Home);
        MoveTo(Work + new Vector2(-0.7f, -0.2f));
        MoveTo(Work + new Vector2(0.7f, -0.2f), 20);
        Assert.False(bar.IsShown);
        Release();
        stepsOwn = 0;

        Press(Home);
        Rub(Work);
        Assert.True(dirt.IsCompleted);
        Assert.Equal(1, bar.Filled);
    }
}
