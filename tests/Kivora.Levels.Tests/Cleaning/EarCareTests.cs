/*
 * Drives the ear care level by finger and checks which object each tool or earring takes, when it
 * takes it and where it comes to rest. Tests play on until a named step is Playing, release the
 * finger, wait for things to settle and only then record home positions. From there they compare
 * parents, colliders, angles and the step's own counters. The timing of the waits matters, since
 * several checks look at a state that lasts only a moment.
 */
using Level3.EarTreatment;

namespace Kivora.Levels.Tests;

public sealed class EarCareTests() : LevelTest(EarCareLayout.Entry)
{
    [Fact]
    public void Each_earring_lies_in_its_own_slot_whichever_is_taken_first()
    {
        Seconds(1);
        // The second earring goes first, so a tray that filled its slots in order of arrival would
        // put it in the wrong one.
        Drag(At("earring-2"), At("tray-zone"));
        Frames(2);
        Assert.Same(Find("tray-slot-2"), Find("earring-2").Parent);
        Assert.Equal(StepState.Playing, StateOf("RemoveEarring"));

        Drag(At("earring-1"), At("tray-zone"));
        Frames(2);
        Assert.Same(Find("tray-slot-1"), Find("earring-1").Parent);
        Until(() => StateOf("CleanOutside1") == StepState.Playing, seconds: 3);
    }

    [Fact]
    public void The_earrings_that_the_tray_brings_back_can_be_picked_and_only_go_into_their_own_holes()
    {
        PlayUntil(() => StateOf("WearEarrings") == StepState.Playing);
        Release();
        Seconds(1.5f);
        // The dish is still a dish: touching it again must not lock the earrings on it.
        Assert.All(["earring-1", "earring-2"], (string name) => Assert.True(Find(name).Require<Collider>().Enabled));
        var home = At("earring-1");

        // The wrong hole must send the earring back to its exact start and leave it a child of its
        // tray slot.
        Drag(home, At("hole-2"));
        Seconds(1);
        Assert.Equal(home, At("earring-1"));
        Assert.Same(Find("tray-slot-1"), Find("earring-1").Parent);

        Drag(home, At("hole-1"));
        Frames(2);
        Assert.Same(Find("hole-1"), Find("earring-1").Parent);
        Assert.Equal(Vector2.One, Find("earring-1").Scale);
    }

    [Fact]
    public void A_speck_let_go_on_takes_the_needle_for_three_seconds_and_one_only_crossed_stays()
    {
        PlayUntil(() => StateOf("CleanOutside1") == StepState.Playing);
        Release();
        Seconds(1);
        var home = At("needle");
        // The collider doubles as the sign of a busy needle: it is off while the needle works on a
        // speck and on again once it can be picked.
        var needle = Find("needle").Require<Collider>();

        // Crossing a speck on the way takes nothing; let go away from every speck, the needle goes home.
        Press(home);
        MoveTo(At("spot-1"));
        Seconds(0.3f);
        Assert.True(Find("needle").Require<Needle>().Tip.Position.DistanceTo(At("spot-1")) < 0.2f);
        MoveTo(At("spot-1") + new Vector2(0, 1.2f));
        Release();
        Seconds(1);
        Assert.True(needle.Enabled);
        Assert.True(Shows("spot-1"));
        Assert.Equal(home, At("needle"));

        // Let go with the loop on it, it stays on the speck while the foam lifts it.
        Press(home);
        MoveTo(At("spot-1"));
        Seconds(0.3f);
        Release();
        Assert.False(needle.Enabled);
        // This looks 1.9 seconds after the release, when the needle must still be busy; the next
        // wait brings it to 3.4 seconds, past the three it needs.
        Seconds(1.9f);
        Assert.False(needle.Enabled);
        Assert.True(Shows("spot-2"));
        Seconds(1.5f);
        Assert.True(needle.Enabled);
        Assert.False(Shows("spot-1"));
        Assert.Equal(home, At("needle"));
    }

    [Fact]
    public void A_lump_let_go_inside_the_ear_is_removed_and_a_pause_drops_the_tweezers_with_the_next()
    {
        PlayUntil(() => StateOf("CleanInside1") == StepState.Playing);
        Release();
        Seconds(1);
        var step = Find("CleanInside1").Require<StepCleanInside1>();
        var tweezers = Find("tweezers");
        var home = At("tweezers");

        // The tweezers work where the finger is, though they turn to their working slant when picked.
        Press(home);
        MoveTo(At("lump-1"));
        Seconds(0.4f);
        Assert.True(tweezers.Require<Tweezers>().Tip.Position.DistanceTo(At("lump-1")) < 0.1f);
        // The lump is already noted as the current one while the finger hovers; it is the release
        // that removes and counts it.
        Assert.Same(Find("lump-1"), step.currentDirty);
        Release();
        Frames(2);
        Assert.False(Shows("lump-1"));
        Assert.Equal(1, step.indexCount);

        // The position is read afresh, because two frames after the release the tweezers need not
        // be back at their home.
        Press(At("tweezers"));
        MoveTo(At("lump-2"));
        Seconds(0.4f);
        Assert.Same(Find("lump-2"), step.currentDirty);
        // The finger is still down here, so it is the pause that lets go, and the lump under the
        // tweezers counts as if released on.
        PauseAndResume();
        Assert.False(Shows("lump-2"));
        Assert.Equal(2, step.indexCount);
        Assert.Equal(Turned(RubbingStep.Resting), Turned(tweezers.LocalAngle), 0.01f);
        Release();
    }

    [Fact]
    public void Letting_go_of_the_brush_over_the_interface_stops_the_rubbing_and_lays_it_down()
    {
        PlayUntil(() => StateOf("CleanOutside2") == StepState.Playing);
        Release();
        Seconds(1);
        // Any live button high on the screen will do, so it is found by its screen height; First
        // throws if there is none.
        var hud = Game
            .Root.GetAllInChildren<Button>()
            .First(button => button.Node.IsLive && Camera.Main.WorldToScreen(button.Node.Position).Y > 1690);
        var dust = Find("ear-dust").Require<ScratchSurface>();

        Press(At("brush"));
        Assert.Equal(Turned(RubbingStep.Working), Turned(Find("brush").LocalAngle), 0.01f);
        MoveTo(At("ear-dust"));
        // The dust takes input while the brush is over it, which makes the later check that it is
        // off meaningful.
        Assert.True(dust.InputEnabled);
        MoveTo(hud.Node.Position);
        Release();
        Seconds(1);

        Assert.False(dust.InputEnabled);
        Assert.Equal(Turned(RubbingStep.Resting), Turned(Find("brush").LocalAngle), 0.01f);
        Assert.Equal(StepState.Playing, StateOf("CleanOutside2"));
    }

    [Fact]
    public void A_stroke_of_the_tweezers_leaves_the_lump_it_crosses_and_takes_the_one_it_is_let_go_on()
    {
        PlayUntil(() => StateOf("CleanInside1") == StepState.Playing);
        Release();
        Seconds(1);
        var step = Find("CleanInside1").Require<StepCleanInside1>();

        Press(At("tweezers"));
        MoveTo(At("lump-1"));
        // Two frames over the first lump give the step time to notice it, so the empty list shows
        // that crossing alone takes nothing.
        Frames(2);
        MoveTo(At("lump-2"));
        Frames(2);
        Assert.Empty(step.carried);
        Release();
        Frames(2);
        // The lump let go on rides home with the tweezers, then is gone.
        Assert.Equal(["lump-2"], step.carried.Select(lump => lump.Name));
        Seconds(0.6f);

        Assert.False(Shows("lump-2"));
        Assert.True(Shows("lump-1") && Shows("lump-3"));
        Assert.Equal(1, step.indexCount);
    }

    [Fact]
    public void The_brush_is_picked_by_its_handle_as_well_as_by_its_bristles()
    {
        PlayUntil(() => StateOf("CleanOutside2") == StepState.Playing);
        Release();
        Seconds(1);
        var brush = Find("brush");
        var (pivot, tip) = (brush.Position, brush.Require<Brask.Draggable>().Tip.Position);
        foreach (var along in (ReadOnlySpan<float>)[-0.8f, 0.8f])
        {
            // A negative share leads from the pivot towards the bristles and a positive one the
            // opposite way along the handle. With the pivot at (0, 0) and the tip at (0, -1), -0.8
            // presses (0, -0.8) and 0.8 presses (0, 0.8).
            Press(pivot + (pivot - tip) * along);
            Frames(2);
            Assert.True(brush.Require<Brask.Draggable>().IsDragging, $"Not picked at {along} of the way to the end.");
            Release();
            Seconds(1);
        }
    }

    /// <summary>
    /// Brings an angle into 0 to 360, with 360 itself left out, so equal directions compare equal:
    /// -30 gives 330 and 390 gives 30. The second remainder is what turns 360 back into 0.
    /// </summary>
    private static float Turned(float degrees) => (degrees % 360 + 360) % 360;
}
