/*
 * Plays the car wash level with a simulated finger and checks how its steps end, what may be
 * counted only once and what a pause stops. A test brings the level to a step with PlayUntil or
 * Arrive, acts through presses and drags on named nodes, lets game time run, then reads the
 * controller's current step or the nodes. Positions that serve as references are read before the
 * action that moves things.
 */
using Kivora.CarWash;
using Kivora.Common;
using static Kivora.CarWash.ECarWashStepType;

namespace Kivora.Levels.Tests;

public sealed class CarWashTests() : LevelTest(CarWashLayout.Entry)
{
    private static ECarWashStepType Current => The<CarWashLevelController>().CurStepType;

    [Fact]
    public void A_finished_step_waits_for_the_release_and_hands_over_once_however_its_tool_is_tapped()
    {
        // The finger is still down when the mud is fully gone, so the two seconds below show that
        // time alone does not end the step.
        PlayUntil(() => Find("mud").Require<ScratchSurface>().DoneShare == 1);
        var entries = 0;
        The<CarWashApplySoapStep>().Entered.Add(() => entries++);
        Seconds(2);
        Assert.Equal(CleanDirt, Current);

        Release();
        Assert.False(ESound.CarWash_Spray.IsPlaying);
        Until(() => !Find("hose").Require<CarWashTool>().IsTweening);
        Tap(At("hose"));
        Seconds(2);

        Assert.Equal((ApplySoap, 1), (Current, entries));
    }

    [Fact]
    public void The_sponge_raises_each_patch_of_bubbles_once_and_a_bare_finger_none()
    {
        Arrive(ApplySoap);
        var patches = The<CarWashApplySoapStep>().Node.GetAllInChildren<MultiScratchCardManager>()[0];
        List<float> shares = [];
        // Shares and the final event go into one list, with -1 marking the latter, so a single
        // comparison checks values, order and repeats.
        patches.OnSpriteEnableProgress.Add(shares.Add);
        patches.OnAllSpriteEnabled.Add(() => shares.Add(-1));
        Tap(patches._scratches[0].Node.Position);
        Assert.Empty(shares);

        Press(At("sponge"));
        // The patches are visited twice over; a patch raised again on the second round would add a
        // further share to the list.
        foreach (var patch in patches._scratches.Concat(patches._scratches))
            MoveTo(patch.Node.Position);

        Assert.Equal([0.25f, 0.5f, 0.75f, 1, -1], shares);
    }

    [Fact]
    public void Wiping_finishes_when_one_layer_was_gone_before_the_other()
    {
        Arrive(BrushCar);
        var step = The<CarWashBrushCarStep>();
        Game.Invoke(step._soapScratch.Fill);
        Game.Invoke(step._soapScratch.Node.Hide); // It reports no more.

        PlayUntil(() => Current == RemoveTrashTop);
    }

    [Fact]
    public void A_seat_that_is_out_is_not_counted_again()
    {
        Arrive(RemoveChair);
        var (seat, place) = (Find("seat-1"), At("seat-1"));
        for (var tap = 0; tap < 4; tap++)
        {
            // The seat is put back under the finger before each tap, otherwise the later taps
            // would hit an empty place.
            seat.Position = place;
            Tap(place);
            Seconds(1.2f);
        }

        Assert.Equal(RemoveChair, Current);
        Assert.True(seat.Position.DistanceTo(place) < 1e-4f);
    }

    [Fact]
    public void A_pause_drops_the_vacuum_and_silences_it()
    {
        PlayUntil(() => ESound.CarWash_HutBui.IsPlaying);
        Assert.True(VibrationManager.Instance.IsLooping);

        PauseAndResume();

        Assert.False(Find("vacuum").Require<CarWashTool>().IsBeingHeld);
        Assert.False(ESound.CarWash_HutBui.IsPlaying);
        Assert.False(VibrationManager.Instance.IsLooping);
    }

    [Fact]
    public void A_seat_fits_only_close_to_its_own_place_and_cannot_be_picked_again()
    {
        Arrive(AddChair);
        var (home, place) = (At("spare-1"), At("fitted-seat-1"));
        // Together with the 0.48 drop below, the miss at 0.52 pins the fitting distance between
        // those two values.
        foreach (var miss in (Vector2[])[At("fitted-seat-2"), place + new Vector2(0.52f, 0)])
        {
            Drag(home, miss);
            Assert.Equal(home, At("spare-1"));
        }

        Drag(home, place + new Vector2(0.48f, 0));
        Assert.True(Shows("fitted-seat-1"));
        for (var tap = 0; tap < 3; tap++)
            Tap(place);
        Seconds(1);

        Assert.Equal(AddChair, Current);
    }

    /// <summary>Plays up to a step, and waits for its tool to fly in.</summary>
    private void Arrive(ECarWashStepType step)
    {
        PlayUntil(() => Current == step);
        // PlayUntil can stop in mid-stroke, so the finger is lifted before a test makes its own
        // presses.
        Release();
        Seconds(0.6f);
    }

    [Fact]
    public void The_cabin_clears_the_top_bar_and_a_tapped_seat_flies_out_over_the_top()
    {
        Arrive(RemoveChair);
        // Screen heights grow upwards, so 0.88 marks the lower edge of the top 12 per cent, which
        // the cabin must stay below.
        var top = Camera.Main.ScreenToWorld(new(0, Screen.Height * 0.88f)).Y;
        Assert.True(Find("interior").Sprite.Bounds.Max.Y < top);

        Tap(Find("seat-1").Sprite.Bounds.Center);
        Seconds(1.2f);

        Assert.True(Find("seat-1").Sprite.Bounds.Min.Y > Camera.Main.ScreenToWorld(new(0, Screen.Height)).Y);
    }
}
