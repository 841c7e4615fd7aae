using Kivora.Veltor;
using Kivora.Veltor.Level2;

namespace Kivora.Levels.Tests;

public sealed class MakeupBoxTests() : LevelTest(MakeupBoxLayout.Entry)
{
    [Fact]
    public void A_piece_goes_only_into_the_cup_of_its_colour_and_a_held_piece_takes_no_other()
    {
        var grab = The<Step1CheckGrab>();
        PlayUntil(() => grab.IsHolding);
        var held = grab.HoldingFrag!;
        var right = Colour(held.Type);
        var other = The<Step1>()._fragList.First(frag => frag.Type != held.Type && frag.Node.IsLive);
        var left = The<Step1>().FragmentsLeft;

        MoveTo(other.Node.Position);
        foreach (var wrong in new[] { "red", "pink", "white" }.Where(colour => colour != right))
            MoveTo(At($"cup-{wrong}-zone"));
        Assert.Equal(held, grab.HoldingFrag);
        Assert.True(other.Node.IsLive);
        Assert.Equal(left, The<Step1>().FragmentsLeft);

        MoveTo(At($"cup-{right}-zone"));
        Release();
        Assert.False(grab.IsHolding);
        Assert.False(held.Node.Active);
        Assert.Equal(left - 1, The<Step1>().FragmentsLeft);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.6f)]
    public void The_tweezers_are_taken_by_a_press_on_their_arms_not_only_their_grip(float fromTip)
    {
        var tweezers = The<Tweezer>();
        PlayUntil(() => StateOf("Open") == StepState.Playing && tweezers._collider2d.Enabled);
        Release();
        Seconds(1);
        Assert.False(((ITool)tweezers).IsHeld);

        Press(Vector2.Lerp(tweezers.Tip.Position, At("tweezers"), fromTip));
        Frames(5);
        Assert.True(((ITool)tweezers).IsHeld);
        Release();
    }

    private static string Colour(ItemColorType type) => type.ToString().ToLowerInvariant();

    [Fact]
    public void A_cup_put_down_while_another_pours_pours_itself_and_the_step_waits_for_all_three()
    {
        PlayUntil(() =>
            StateOf("Pour") == StepState.Playing && Find("mix-pink").Require<DragToPosition>()._collider2d.Enabled
        );
        Release();
        Seconds(0.5f);
        var step = The<Step15>();

        Drag(At("mix-red"), At("plate-left"));
        Frames(10);
        Assert.True(Find("pouring-left").Active);
        Drag(At("mix-white"), At("plate-extra"));
        Seconds(3);

        Assert.Equal(2, step.Poured);
        Assert.Equal(StepState.Playing, step.StepState);
        Assert.Equal(1, Find("mess-left").Sprite.Alpha, 0.01f);
        Assert.Equal(1, Find("mess-extra").Sprite.Alpha, 0.01f);
        Assert.Equal(0, Find("mess-right").Sprite.Alpha, 0.01f);

        Drag(At("mix-pink"), At("plate-right"));
        Seconds(3);
        Assert.Equal(3, step.Poured);
        Assert.NotEqual(StepState.Playing, step.StepState);
    }

    [Fact]
    public void A_rub_whose_goal_is_met_ends_though_the_tool_was_let_go_before_the_goal_was_seen()
    {
        PlayUntil(() => StateOf("Sweep") == StepState.Playing);
        Release();
        Until(() => The<Step2>()._brush._collider2d.Enabled);
        foreach (var colour in (string[])["red", "pink", "white"])
            Find($"crumbs-{colour}").Require<ScratchSurface>().Fill();
        Press(At("duster"));
        Release();
        Seconds(2);

        Assert.NotEqual(StepState.Playing, StateOf("Sweep"));
    }

    [Fact]
    public void The_third_plate_fitted_wins_once()
    {
        PlayToWin();
        Seconds(4);

        Assert.True(Sight.IsWon);
        Assert.Equal(3, The<Step18>().PlatesDone);
    }
}
