using Brindle.LevelCleanAirpod;

namespace Kivora.Levels.Tests;

public sealed class EarbudsTests() : LevelTest(EarbudsLayout.Entry)
{
    [Fact]
    public void The_wax_looks_soaked_as_the_spray_works_and_its_gloss_goes_with_it()
    {
        PlayUntil(() => StateOf("TipSpray") == StepState.Playing);
        Frames(2);
        var soaked = The<SoakedWax>();
        var gloss = Find("mesh-wax-gloss").Sprite;
        Assert.Equal(0, soaked.Wetness);
        Assert.Equal(0, gloss.Alpha, 0.01f);

        PlayUntil(() => StateOf("TipStick") == StepState.Playing);
        Frames(2);
        Assert.Equal(1, soaked.Wetness);
        Assert.True(gloss.Alpha > 0.5f, $"The soaked wax should glisten, its gloss is at {gloss.Alpha}.");
        Assert.NotEqual(Color.White, Find("mesh-wax-1").Sprite.Color);

        PlayUntil(() => StateOf("TipWipe") == StepState.Playing);
        Frames(2);
        Assert.True(gloss.Alpha < 0.2f, $"The gloss should go with the wax, it is at {gloss.Alpha}.");
    }

    private void UntilPickable(string name) =>
        Until(() =>
            Find(name).Get<Brask.Draggable>() is { _collider2d.Enabled: true } && Settling.IsAtRest(Find(name))
        );

    /// <summary>
    /// A bud in the open case follows only the finger's rise: drawn past one and a half units it is out, and let go
    /// short of that (or pulled down) it shakes, stays in and the hand shows it drawn up. The way is given as the
    /// finger's points from the bud, in turn.
    /// </summary>
    [Theory]
    [InlineData(true, 1.2f, -0.8f, 1.2f, 1.4f, 0f, 1.7f)]
    [InlineData(false, 0.3f, -2f)]
    public void An_earbud_in_its_case_only_rises_with_the_finger_and_is_out_past_one_and_a_half_units(
        bool comesOut,
        params float[] way
    )
    {
        PlayUntilStep("Open");
        Until(() => Find("case-shut").Active && Settling.IsAtRest(Find("swipe-area")));
        Drag(At("swipe-from"), At("swipe-to"));
        UntilPickable("bud-1");
        var bud = Find("bud-1");
        var home = bud.Position;

        Press(home);
        foreach (var point in way.Chunk(2).Select(xy => new Vector2(xy[0], xy[1])))
        {
            MoveTo(home + point, 20);
            if (point.Y < 1.5f)
                Assert.Equal(
                    (home.X, home.Y + MathF.Max(point.Y, 0)),
                    (bud.Position.X, bud.Position.Y),
                    new Tolerance(0.05f)
                );
        }
        Release();
        if (comesOut)
        {
            Seconds(0.7f);
            Assert.False(bud.Active);
            Assert.Equal(StepState.Playing, StateOf("Open"));
            return;
        }
        Frames(4);
        Assert.True(Tween.IsTweening(bud), "A bud let go in its case should shake.");
        Until(HandShows, seconds: 1);
        Seconds(0.5f);
        Assert.True(bud.Position.DistanceTo(home) < 0.01f);
        Assert.True(bud.Active);
    }

    [Fact]
    public void The_due_bud_shows_its_way_up_and_each_bud_drawn_out_waits_on_the_tray_until_the_buds_are_wiped()
    {
        PlayUntilStep("Open");
        Until(() => Find("case-shut").Active && Settling.IsAtRest(Find("swipe-area")));
        Assert.False(Shows("bud-1 pull"));
        Drag(At("swipe-from"), At("swipe-to"));
        UntilPickable("bud-1");
        Assert.True(Shows("bud-1 pull"), "The bud due should show that it is drawn out upwards.");
        Assert.False(Shows("bud-2 pull"));

        var ring = Find("bud-1 out").Position;
        var home = Find("bud-1").Position;
        Press(home);
        Assert.False(Shows("bud-1 pull"));
        MoveTo(ring, 20);
        Release();
        Seconds(1);
        Assert.False(Find("bud-1").Active);
        Assert.True(Shows("bud-1 waiting"));
        // It lies where the bud is later taken to be put back, on the tray (that bud waits parked to the side).
        Assert.Equal(Find("wear-bud-1").Position.Y, Find("bud-1 waiting").Position.Y, 0.05f);
        Assert.True(Shows("bud-2 pull"));

        PlayUntilStep("Buds");
        Seconds(1);
        Assert.False(Shows("bud-1 waiting"));
        Assert.False(Shows("bud-2 waiting"));
    }

    [Fact]
    public void A_close_up_tool_picked_out_of_turn_costs_a_heart_and_goes_back()
    {
        PlayUntilStep("TipBrush");
        UntilPickable("dryer");
        var home = Find("dryer").Position;
        Press(home);
        MoveTo(home + new Vector2(0, 2), 20);
        Release();
        Seconds(0.5f);
        Assert.Equal(4, Hearts);
        Assert.True(Find("dryer").Position.DistanceTo(home) < 0.05f);
    }

    [Fact]
    public void Mist_sprayed_across_the_middle_of_the_mesh_wets_it_all_and_the_step_ends_as_its_bar_fills()
    {
        PlayUntilStep("TipSpray");
        Release();
        UntilPickable("cleaner-spray");
        var mist = Find("mesh-spray").Require<ScratchSurface>();
        var mesh = Kivora.Toolkit.Picture.BoundsOf(Find("mesh-spray"));
        var home = Find("cleaner-spray").Position;

        // Over the wax in the middle band, as a player sprays it: the top and bottom rims are never swept.
        Press(At("cleaner-spray"));
        for (var stroke = 0; stroke < 16 && StateOf("TipSpray") == StepState.Playing; stroke++)
        {
            var y = mesh.Min.Y + mesh.Size.Y * (0.4f + 0.2f * (stroke % 3) / 2);
            MoveTo(new(mesh.Min.X + 0.2f, y), 10);
            MoveTo(new(mesh.Max.X - 0.2f, y), 10);
            if (mist.DoneShare < mist.DoneAt)
                continue;
            // A full bar ends the step while the finger is still down.
            // A full bar ends the step while the finger is still down: the bottle goes home at once.
            Until(() => Find("cleaner-spray").Position.DistanceTo(home) < 0.05f, seconds: 0.5f);
            Until(() => StateOf("TipSpray") != StepState.Playing, seconds: 2);
        }
        Assert.NotEqual(StepState.Playing, StateOf("TipSpray"));
        Release();
    }

    [Fact]
    public void The_cotton_bud_step_goes_on_after_one_waxy_place_and_ends_with_the_second()
    {
        PlayUntilStep("TipStick");
        UntilPickable("cotton-bud");
        Game.Invoke(() => Find("mesh-wax-1").Require<Brask.ScratchProgressHelper>().CheckProgress(1));
        Seconds(0.5f);
        Assert.Equal(StepState.Playing, StateOf("TipStick"));
        Game.Invoke(() => Find("mesh-wax-2").Require<Brask.ScratchProgressHelper>().CheckProgress(1));
        Seconds(1.5f);
        Assert.Equal(StepState.Done, StateOf("TipStick"));
    }

    [Fact]
    public void A_bud_carried_onto_its_well_is_taken_there_and_sinks_into_it()
    {
        PlayUntil(() => StateOf("PutBack") == StepState.Playing);
        Release();
        UntilPickable("wear-bud-1");
        var well = Find("well-1").Position;

        // From the tray straight up to the hole it is drawn in, where its faded likeness waits just over it.
        Drag(At("wear-bud-1"), well);
        Seconds(1);
        Assert.True(Find("wear-bud-1").Position.DistanceTo(well) < 0.05f);
        Assert.True(Find("bud-ghost-1").Position.DistanceTo(well) < 0.5f);
        Assert.Equal(StepState.Playing, StateOf("PutBack"));
    }

    private sealed class Tolerance(float within) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < within && MathF.Abs(a.Item2 - b.Item2) < within;

        public int GetHashCode((float, float) value) => 0;
    }
}
