/*
 * Plays the aquarium level by finger to check its tools, its fish and its water. Tests typically
 * let PlayUntil bring the level to the step in question, lift the finger and wait for things to
 * settle before they press, move and release for themselves. They then read node positions, step
 * states and the pictures shown. Positions are noted before a press, because later checks compare
 * a tool with the place where it lay.
 */
using Brindle.LevelCleanAquariumFish;

namespace Kivora.Levels.Tests;

public sealed class AquariumTests() : LevelTest(AquariumLayout.Entry)
{
    [Fact]
    public void A_tool_picked_before_its_step_costs_a_heart_shakes_once_and_stays_where_it_lay()
    {
        // Catch is the step being played, so the brush, which belongs to the later Gravel step, is
        // the wrong tool.
        PlayUntil(() => StateOf("Catch") == StepState.Playing);
        Release();
        Seconds(1);
        var brush = Find("brush");
        var lay = brush.Position;
        var hearts = Hearts;

        Press(lay);
        Frames(2);
        Assert.Equal(hearts - 1, Hearts);
        // The wrong pick costs a heart but never starts a drag.
        Assert.False(brush.Require<CleanDraggable>().IsDragging);
        Release();
        // A second pick while it shakes costs a heart too, but does not shake it again.
        Press(lay);
        Release();
        Assert.Equal(hearts - 2, Hearts);
        Seconds(0.5f);
        // The comparison is exact, so a shake that left even a slight offset would fail.
        Assert.Equal(lay, brush.Position);
        Assert.Equal(StepState.None, StateOf("Gravel"));
    }

    [Fact]
    public void A_brush_rubs_only_in_the_tank_and_keeps_within_its_walls_until_lifted_out()
    {
        PlayUntil(() => StateOf("Gravel") == StepState.Playing);
        Release();
        Seconds(1);
        var brush = Find("brush").Require<CleanDraggable>();
        var sludge = Find("sludge").Require<ScratchSurface>();
        var before = sludge.DoneShare;

        Press(brush.Node.Position);
        // This point is outside the tank, so the brush keeps its outside drawing order and cannot
        // rub yet.
        MoveTo(new Vector2(0, -3.5f));
        Assert.False(brush.IsChangeSortingOrder);
        Assert.False(sludge.InputEnabled);
        MoveTo(new Vector2(-2, -2.2f));
        Assert.True(brush.IsChangeSortingOrder);
        // Inside the tank the brush is drawn at order 2; once lifted out and let go it is back at
        // 10.
        Assert.Equal(2, brush.Node.Sprite.SortingOrder);
        // Seven stops, from -3 to 3, sweep the brush across the sludge with four frames for each.
        for (var x = -3f; x < 4; x += 1)
            MoveTo(new Vector2(x, -2.2f), 4);
        Assert.True(sludge.DoneShare > before);

        // Held against the floor and the walls, it stays inside; lifted above the rim, it is out again.
        MoveTo(new Vector2(9, -5));
        // The finger is far beyond the corner, so the brush has to stop at the limit node; 0.01
        // allows for rounding.
        Assert.InRange(brush.Node.Position.X, 0, Find("limit-right-bottom").Position.X + 0.01f);
        Assert.True(brush.Node.Position.Y >= Find("limit-right-bottom").Position.Y - 0.01f);
        MoveTo(new Vector2(0, 8));
        Frames(2);
        Assert.False(brush.IsChangeSortingOrder);
        Release();
        Assert.Equal(10, brush.Node.Sprite.SortingOrder);
    }

    [Fact]
    public void A_scraper_let_go_over_the_interface_is_let_go_and_stops_scraping()
    {
        PlayUntil(() => StateOf("Moss") == StepState.Playing);
        Release();
        Seconds(1);
        var scraper = Find("scraper");
        var home = scraper.Position;
        var moss = Find("moss").Require<ScratchSurface>();

        Press(home);
        MoveTo(new Vector2(0, 1));
        Assert.True(moss.InputEnabled);
        // Twenty frames carry the scraper out to the button, still held.
        MoveTo(HudButton(), 20);
        // Makes sure the finger really is over the interface; otherwise the release below would
        // prove nothing.
        Assert.True(Feedback.IsPointerOverUI);
        Release();
        Seconds(1);

        // The release must reach the scraper although the interface lies under the finger, or the
        // moss would go on being scraped with no finger down.
        Assert.False(moss.InputEnabled);
        Assert.False(scraper.Require<CleanDraggable>().IsDragging);
        Assert.True(scraper.Position.DistanceTo(home) < 0.01f, $"The scraper is at {scraper.Position}.");
        Assert.Equal(StepState.Playing, StateOf("Moss"));
    }

    [Fact]
    public void A_pause_lets_go_of_a_held_net_only_for_that_net_and_a_full_net_carried_to_the_bowl_then_ends_the_catch()
    {
        PlayUntil(() => StateOf("Catch") == StepState.Playing);
        Release();
        Seconds(1);
        var net = Find("net");
        // A pause with the net on the mat turns nothing and ends nothing.
        PauseAndResume();
        Assert.Equal(0, net.LocalAngle, 0.01f);
        Assert.Equal(StepState.Playing, StateOf("Catch"));

        // The step's own lists are read to follow the fish, since they swim and have no fixed
        // place to aim at.
        var catching = The<StepFishRacket>();
        Press(net.Position);
        MoveTo(new Vector2(0, 0));
        // The list is copied because a caught fish leaves it during the loop. Each fish is chased
        // for up to 40 moves of two frames, aiming afresh at its present position.
        foreach (var fish in catching._fishes.ToArray())
            for (var i = 0; i < 40 && catching._fishes.Contains(fish); i++)
                MoveTo(fish.Node.Position, 2);
        Frames(2);
        // The catch is complete while the net is still held, yet the step ends only after the net
        // is let go at the bowl.
        Assert.True(catching.IsStepCompleted());
        // Carried out through the wall to the bowl beside the tank, the net stays under the finger.
        var bowl = Find("bowl").Position;
        MoveTo(bowl, 20);
        Assert.True(net.Position.DistanceTo(bowl) < 0.05f, $"The net is at {net.Position}, the bowl at {bowl}.");
        // The pause itself lets go of the net; the Release after it lifts the test's finger.
        PauseAndResume();
        Release();
        Seconds(1);

        Assert.NotEqual(StepState.Playing, StateOf("Catch"));
        // Caught fish are inactive, so they must be included in the search: without them the list
        // could be empty, and the check would pass on nothing. The name filter leaves out nodes
        // such as bowl-fish-1.
        Assert.All(
            Sight.Scene.GetAllInChildren<Fish>(includeInactive: true).Where(f => f.Node.Name.StartsWith("fish")),
            f => Assert.False(f.Node.Active)
        );
        Assert.All(Enumerable.Range(1, 3), k => Assert.True(Shows($"bowl-fish-{k}")));
    }

    [Fact]
    public void A_net_let_go_in_the_water_without_a_catch_is_refused_and_the_due_fish_lights()
    {
        PlayUntil(() => StateOf("Catch") == StepState.Playing);
        Release();
        Seconds(1);
        var net = Find("net");
        var home = net.Position;
        var catching = The<StepFishRacket>();
        // The first fish in the list is the one expected to light up as a hint.
        var due = catching._fishes[0].Node;

        // Dipped in at the bottom corner, far from every fish's lane, and let go there.
        Press(home);
        MoveTo(Find("limit-right-bottom").Position, 10);
        Frames(5);
        // Confirms that the net is empty before it is let go; a fish caught by chance would make
        // this a different case.
        Assert.Empty(catching._fishesInRacket);
        Release();
        Seconds(0.2f);
        // The glow may sit on the fish itself or on one of its children, so both are searched.
        Assert.True(
            due.Get<Glow>()?.IsActive == true || due.GetAllInChildren<Glow>().Exists(glow => glow.IsActive),
            "The due fish does not light."
        );
        Seconds(1);
        Assert.True(net.Position.DistanceTo(home) < 0.01f, $"The net is at {net.Position}.");
        // A refused scoop costs no fish: all three still swim.
        Assert.Equal(3, catching._fishes.Count);
    }

    [Fact]
    public void A_scoop_between_two_fish_lanes_takes_at_most_one_fish()
    {
        PlayUntil(() => StateOf("Catch") == StepState.Playing);
        Release();
        Seconds(1);
        var catching = The<StepFishRacket>();
        // The second and third fish in the list swim in neighbouring lanes, and the net is held at
        // the height halfway between them.
        var (upper, lower) = (catching._fishes[1].Node, catching._fishes[2].Node);
        Press(Find("net").Position);
        MoveTo(new Vector2(0, 0), 10);
        // Held midway between the two lanes, across the whole tank, while the fish swim by.
        var mid = (upper.Position.Y + lower.Position.Y) / 2;
        // From -3.5 to 3.5 in steps of 0.25 makes 29 stops of three frames, 87 frames in which the
        // fish swim past.
        for (var x = -3.5f; x <= 3.5f; x += 0.25f)
            MoveTo(new Vector2(x, mid), 3);
        // Catching none also passes; what must not happen is one scoop taking fish from both
        // lanes.
        Assert.True(catching._fishesInRacket.Count <= 1, $"{catching._fishesInRacket.Count} fish in one scoop.");
        Release();
    }

    [Fact]
    public void Fresh_water_rises_by_itself_the_fish_leave_the_bowl_for_the_tank_and_the_win_follows_the_camera_closing_in()
    {
        PlayUntil(() => StateOf("Fill") == StepState.Playing);
        Release();
        var water = Find("clean-water");
        // Lands halfway through the rise. The range is wide because the test asks for water partly
        // risen, not for an exact curve.
        Seconds(StepPumpWater.FillDelay + StepPumpWater.FillTime / 2);
        Assert.InRange(water.Scale.Y, 0.1f, 0.7f);
        // Waiting a whole FillTime more goes half of it past the end, so the water must have
        // stopped at its full height.
        Seconds(StepPumpWater.FillTime);
        Assert.Equal(StepPumpWater.FullScale, water.Scale.Y, 0.01f);

        PlayToWin();
        Assert.Equal(CleanAquariumFishLevel.WinCameraSize, Camera.Main.Size, 0.05f);
        Assert.All(Enumerable.Range(1, 3), k => Assert.True(Shows($"home-fish-{k}")));
        // They came home from the bowl, which is empty again.
        Assert.All(Enumerable.Range(1, 3), k => Assert.False(Shows($"bowl-fish-{k}")));
    }

    [Fact]
    public void The_spray_bottle_mists_at_the_finger_and_turns_about_it_as_it_tilts_and_straightens()
    {
        PlayUntil(() => StateOf("Spray") == StepState.Playing);
        Release();
        Seconds(1);
        var bottle = Find("spray");
        // The press is on the middle of the bottle, so the tip has to come to the finger by
        // itself.
        Press(bottle.Sprite.Bounds.Center);
        // The three spots lie left, right and centre at falling heights, so the tip is checked at
        // different places, and after ten frames of settling at each.
        foreach (var at in (Vector2[])[new(-3, 4), new(3, 2), new(0, -2)])
        {
            MoveTo(at, 20);
            Frames(10);
            Assert.True(
                ToolLayout.TipOf(bottle).Position.DistanceTo(at) < 0.05f,
                $"The mist is at {ToolLayout.TipOf(bottle).Position}, the finger at {at}."
            );
        }
        // Straightened, as on the stroke that ends the step, the nozzle's mist stays where the finger let go.
        Assert.Equal(30, bottle.LocalAngle, 0.5f);
        var end = ToolLayout.TipOf(bottle).Position;
        // Turning a node leaves its own origin in place, so the tip stays put from 30 degrees to 0
        // only while it lies at that origin.
        bottle.LocalAngle = 0;
        Assert.True(ToolLayout.TipOf(bottle).Position.DistanceTo(end) < 0.01f);
        Release();
    }

    [Fact]
    public void The_siphon_is_carried_to_the_lit_water_seen_going_to_where_it_hangs_and_the_bucket_fills()
    {
        PlayUntil(() => StateOf("Drain") == StepState.Playing);
        Release();
        var siphon = Find("siphon");
        // The siphon must lie still first, or the press could miss it.
        Until(() => Settling.IsAtRest(siphon));
        Seconds(0.3f);
        Assert.False(Shows("bucket-water"), "The bucket should be empty before the tank drains.");

        Press(At("siphon"));
        // Lifting the siphon clear while holding it is enough to light its goal.
        MoveTo(At("siphon") + new Vector2(0, 2), 10);
        Assert.True(Find("dirty-water").Get<Glow>() is { IsActive: true }, "The murky water should glow as its goal.");
        // Towards the water a frame at a time, until the siphon is taken from the finger as it reaches it.
        var tool = siphon.Require<Brask.Draggable>();
        var (from, to) = (At("siphon"), At("siphon-target"));
        // The loop ends as soon as the siphon leaves the finger. If forty steps pass without that,
        // the check after the loop fails.
        for (var step = 1; step <= 40 && tool.IsDragging; step++)
            MoveTo(Vector2.Lerp(from, to, step / 40f), 1);
        Assert.False(tool.IsDragging);
        var hang = Find("siphon-hang").Position;
        // The distance is taken from the middle of the picture rather than from the node's
        // position, as it is the visible siphon that must be seen to move.
        var before = Picture.BoundsOf(siphon).Center.DistanceTo(hang);
        Release();
        // Eight frames are enough for the siphon to come 0.3 nearer while it is still visible and
        // on its way.
        Frames(8);
        Assert.True(siphon.Active);
        Assert.True(
            Picture.BoundsOf(siphon).Center.DistanceTo(hang) < before - 0.3f,
            "The siphon should go to its place."
        );
        // The working siphon is a separate node: it appears once HangTime has passed, and the
        // carried one is then switched off.
        Assert.False(Shows("siphon-on"));
        Seconds(StepSuckWater.HangTime);
        Assert.True(Shows("siphon-on"));
        Assert.False(siphon.Active);

        // Stops when Drain is reset or Moss has begun, so the bucket is read after the draining.
        Until(() => StateOf("Drain") == StepState.None || StateOf("Moss") != StepState.None);
        Assert.True(Shows("bucket-water"));
        Assert.Equal(1, Find("bucket-water").Sprite.Alpha, 0.01f);
    }

    /// <summary>
    /// Finds a live button by its height on the screen, above 1690, but returns its world position,
    /// since MoveTo takes world points. First throws if no button qualifies.
    /// </summary>
    private Vector2 HudButton() =>
        Game
            .Root.GetAllInChildren<Button>()
            .First(button => button.Node.IsLive && Camera.Main.WorldToScreen(button.Node.Position).Y > 1690)
            .Node.Position;
}
