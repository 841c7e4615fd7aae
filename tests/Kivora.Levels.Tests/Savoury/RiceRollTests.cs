using Kivora.LevelReriva;

namespace Kivora.Levels.Tests;

public sealed class RiceRollTests() : LevelTest(RiceRollLayout.Entry)
{
    /// <summary>A little more than 200 screen pixels, in world units.</summary>
    private const float LongSwipe = 1.15f;

    /// <summary>A little less.</summary>
    private const float ShortSwipe = 0.95f;

    private static bool IsPickable(string name) => Shows(name) && Find(name).Collider.Enabled;

    [Fact]
    public void A_bowl_dropped_on_the_mat_out_of_its_turn_costs_a_heart_lays_nothing_and_flies_back()
    {
        PlayUntil(() => IsPickable("bowl-salmon") && StateOf("Seaweed") == StepState.Playing);
        Release();
        var (plate, laid) = (At("plate-4"), Shows("nori"));

        Drag(Find("bowl-salmon").Position, At("mat-zone"));

        Assert.Equal(HeartHandler.MaxHearts - 1, Hearts);
        Assert.True(ESound.Miss.IsPlaying);
        Assert.Equal((laid, false), (Shows("nori"), Shows("salmon")));
        Seconds(0.5f);
        Assert.True(Find("bowl-salmon").Position.DistanceTo(plate) < 0.01f);
    }

    [Fact]
    public void Each_bowl_of_a_group_rises_onto_its_own_plate_and_is_picked_only_once_there()
    {
        PlayUntil(() => StateOf("Tuna") == StepState.Playing);
        Release();
        string[] bowls = ["bowl-tuna", "bowl-crab", "bowl-shrimp", "bowl-lettuce"];
        // A bowl seen on its way in never stands where another will be picked.
        for (var frame = 0; frame < 90 && !bowls.All(IsPickable); frame++)
        {
            foreach (var (i, bowl) in bowls.Index())
            {
                var (at, plate) = (Find(bowl).Position, At($"plate-{i + 1}"));
                if (!Shows(bowl))
                    continue;
                Assert.True(MathF.Abs(at.X - plate.X) < 0.01f, $"{bowl} at {at} on its way to {plate}");
                if (at.DistanceTo(plate) > 0.01f)
                    Assert.False(Find(bowl).Collider.Enabled, $"{bowl} can be picked on its way");
            }
            Frames(1);
        }
        Assert.True(bowls.All(IsPickable));
        // The due bowl is lit all over for a while, and its gleam is a narrow band.
        Seconds(1);
        var lit = Find("bowl-tuna").GetAllInChildren<Glow>(includeInactive: true);
        Assert.Contains(lit, glow => glow.IsActive);
        Assert.DoesNotContain(Find("bowl-crab").GetAllInChildren<Glow>(includeInactive: true), glow => glow.IsActive);
        var gleams = Find("bowl-tuna").GetAllInChildren<Shine>(includeInactive: true);
        Assert.NotEmpty(gleams);
        Assert.All(gleams, shine => Assert.True(shine.Width < 0.5f));
    }

    [Fact]
    public void The_first_bowl_glows_from_the_start_until_it_is_taken()
    {
        PlayUntil(() => IsPickable("bowl-nori"));
        Release();
        Seconds(8);
        static bool Lit(string bowl) =>
            Find(bowl).GetAllInChildren<Glow>(includeInactive: true).Any(glow => glow.IsActive);
        Assert.True(Lit("bowl-nori"));
        Assert.False(Lit("bowl-rice"));

        Press(Find("bowl-nori").Position);
        Frames(2);
        Assert.False(Lit("bowl-nori"));
        Release();
    }

    [Fact]
    public void The_place_of_the_next_filling_shows_as_soon_as_the_one_before_is_laid()
    {
        PlayUntil(() => IsPickable("bowl-salmon") && StateOf("Salmon") == StepState.Playing);
        Release();
        Drag(Find("bowl-salmon").Position, At("salmon spot"));
        Frames(2);
        Assert.True(Shows("salmon"));
        // The next group has not begun, and its bowls are still to come, but the mat says that more goes on it.
        Assert.Equal(StepState.None, StateOf("Tuna"));
        Assert.True(Shows("tuna ghost") && Shows("tuna spot"));
        Assert.False(Shows("crab ghost"));
    }

    [Fact]
    public void A_filling_dropped_on_the_rice_away_from_its_place_lays_nothing_and_costs_nothing()
    {
        PlayUntil(() => IsPickable("bowl-cucumber") && StateOf("Cucumber") == StepState.Playing);
        Release();
        var plate = At("plate-3");

        Drag(Find("bowl-cucumber").Position, At("cucumber") + new Vector2(0, 0.7f));

        Assert.True(ESound.Miss.IsPlaying);
        Assert.Equal(HeartHandler.MaxHearts, Hearts);
        Assert.False(Shows("cucumber"));
        Seconds(0.5f);
        Assert.True(Find("bowl-cucumber").Position.DistanceTo(plate) < 0.01f);
        PlayToWin();
    }

    [Fact]
    public void The_filling_that_is_due_shows_faintly_where_it_goes()
    {
        PlayUntil(() => IsPickable("bowl-cucumber") && StateOf("Cucumber") == StepState.Playing);
        Release();
        Assert.True(Shows("cucumber ghost"));
        Assert.False(Shows("salmon ghost"));

        Drag(Find("bowl-cucumber").Position, At("cucumber spot"));
        Frames(2);
        Assert.True(Shows("cucumber"));
        Assert.False(Shows("cucumber ghost"));
        Until(() => Shows("salmon ghost"), seconds: 1);
    }

    [Fact]
    public void The_mat_rolls_on_a_long_swipe_to_the_right_and_opens_on_one_to_the_left()
    {
        PlayUntil(() => StateOf("Roll") == StepState.Playing);
        Release();
        Frames(2);
        // Nothing on the mat says that it rolls, so the hand shows the swipe at once.
        Assert.Contains(Sight.Named("tutorial hand"), Sight.IsShown);
        var mat = At("mat-zone");

        foreach (var way in new[] { new Vector2(-LongSwipe, 0), new Vector2(0, 2), new Vector2(ShortSwipe, 0) })
        {
            Drag(mat, mat + way);
            Seconds(0.2f);
            Assert.False(Shows("rolled-mat"), $"a swipe by {way} rolled the mat");
        }

        // An arrow shows the way; a long swipe the wrong way is answered with the miss sound.
        Assert.True(Shows("swipe-arrow"));
        Drag(mat, mat + new Vector2(-LongSwipe, 0));
        Assert.True(ESound.Miss.IsPlaying);
        Seconds(0.6f);

        Drag(mat, mat + new Vector2(LongSwipe, 0));
        // Rolling, what lies on the mat goes into the roll with it: nothing is left lying flat behind the rolled mat.
        var nori = Find("nori");
        var sheet = Picture.BoundsOf(nori);
        Until(() => Find("rolled-mat").Position.X > sheet.Center.X);
        Assert.False(Shows("cucumber"));
        Assert.True(Shows("lettuce") && Shows("nori"));
        Assert.True(Picture.BoundsOf(nori).Min.X > sheet.Min.X + sheet.Width / 3, "the sheet lies flat behind the mat");
        Assert.Equal(sheet.Max.X, Picture.BoundsOf(nori).Max.X, 0.02f);
        Until(() => !Shows("lettuce"));
        Assert.True(Shows("rolled-mat"));
        Assert.False(Shows("roll"));
        Seconds(0.6f);
        // Rolled, the mat lies flat no more, and a second roll is answered as a wrong way.
        Assert.True(Find("mat").Scale.X < 0.2f);
        Drag(mat, mat + new Vector2(LongSwipe, 0));
        Assert.True(ESound.Miss.IsPlaying);
        Seconds(0.6f);
        Drag(mat, mat + new Vector2(-LongSwipe, 0));
        Until(() => Shows("roll"));
        PlayToWin();
    }

    [Fact]
    public void The_knife_cuts_only_when_dropped_on_the_roll()
    {
        PlayUntil(() => IsPickable("knife"));
        Release();
        var knife = Find("knife");
        var rest = knife.Position;

        Drag(knife.Position, At("plate-1"));
        Assert.True(ESound.Miss.IsPlaying);
        Seconds(0.5f);
        Assert.True(knife.Position.DistanceTo(rest) < 0.01f);
        Assert.False(Shows("cut-line-1"));

        // It cuts the line nearest where it is let go, not the next from the top, and is home and ready again as soon
        // as the cut is made.
        Drag(knife.Position, At("cut-place-3"));
        Until(() => Shows("cut-line-3"));
        Until(() => knife.Position.DistanceTo(rest) < 0.01f, seconds: 0.4f);
        Assert.True(IsPickable("knife"));
        Assert.False(Shows("cut-line-1") || Shows("cut-line-2") || Shows("cut-line-4"));
        // The guides of the cuts still to make stay.
        Assert.False(Shows("cut-guide-3"));
        Assert.True(Shows("cut-guide-1") && Shows("cut-guide-2") && Shows("cut-guide-4"));

        // Held, the knife brings the middle of its blade under the finger.
        Until(() => IsPickable("knife"));
        Press(knife.Position);
        Seconds(0.3f);
        var blade = knife.Children.Single(child => child.Name == ToolLayout.TipName).Position;
        Assert.True(blade.DistanceTo(Pointer.WorldPosition) < 0.05f, $"blade at {blade}");
        // Level along the lines, so that the line under the blade is the one cut, wherever along it the finger is.
        Assert.Equal(90, knife.LocalAngle, 1f);
        var line = Picture.BoundsOf(Find("cut-guide-1"));
        MoveTo(new Vector2(line.Max.X - 0.1f, line.Center.Y + 0.15f));
        Release();
        Until(() => Shows("cut-line-1"));
        Assert.False(Shows("cut-line-2"));
        PlayToWin();
    }

    [Fact]
    public void A_swipe_along_a_cut_line_with_the_knife_at_rest_makes_the_knife_glow_with_the_miss_sound()
    {
        PlayUntil(() => IsPickable("knife"));
        Release();
        var line = Picture.BoundsOf(Find("cut-guide-2"));
        Drag(new Vector2(line.Min.X + 0.02f, line.Center.Y), new Vector2(line.Max.X - 0.02f, line.Center.Y));
        Assert.True(ESound.Miss.IsPlaying);
        Assert.True(Find("knife").Get<Glow>()?.IsActive);
        Assert.False(Shows("cut-line-2"));
        // The knife goes home after a cut, and the hand shows the next cut at once.
        Drag(Find("knife").Position, At("cut-place-2"));
        Until(() => IsPickable("knife"));
        Seconds(0.5f);
        Assert.True(Shows("trail"));
    }

    [Fact]
    public void A_piece_is_taken_only_near_a_free_place_and_the_next_one_waits_its_turn()
    {
        PlayUntil(() => IsPickable("cut-1"));
        Release();
        var tray = Find("tray").Position;

        // On the tray, but below the places for the pieces.
        Drag(Find("cut-1").Position, tray + new Vector2(0, -0.6f));
        Seconds(0.5f);
        Assert.False(Shows("piece-1") || Shows("piece-2") || Shows("piece-3"));
        Assert.False(Find("cut-2").Collider.Enabled);

        Drag(Find("cut-1").Position, At("piece-1 spot"));
        Assert.True(Shows("piece-1"));
        Assert.True(Find("cut-2").Collider.Enabled);
        PlayToWin();
    }

    [Fact]
    public void A_second_decoration_needs_the_first_on_its_piece_and_a_sauce_waits_for_both()
    {
        PlayUntil(() => Shows("mayo-1") && IsPickable("bowl-roe") && IsPickable("soy"));
        Release();
        Assert.Equal(StepState.Playing, StateOf("Mayo"));
        // Only the next piece shows the faint topping, so that a topped piece is told from one still to top; every
        // free piece shows its ring.
        Assert.True(Shows("mayo-2 ghost") && Shows("mayo-3 spot"));
        Assert.False(Shows("mayo-3 ghost"));

        Drag(Find("bowl-roe").Position, At("roe-5 spot"));
        Assert.Equal(HeartHandler.MaxHearts - 1, Hearts);
        Assert.False(Shows("roe-5"));

        // On a piece that has its first decoration, it is taken though the first is still being laid.
        Drag(Find("bowl-roe").Position, At("roe-1 spot"));
        Assert.True(Shows("roe-1"));

        var home = At("plate-3");
        Drag(Find("soy").Position, At("tray-zone"));
        Assert.Equal(HeartHandler.MaxHearts - 2, Hearts);
        Seconds(0.5f);
        Assert.True(Find("soy").Position.DistanceTo(home) < 0.01f);
    }

    [Fact]
    public void A_sauce_goes_to_the_free_spot_nearest_to_where_it_is_let_go()
    {
        PlayUntil(() => StateOf("Sauce") == StepState.Playing && IsPickable("soy") && IsPickable("wasabi"));
        Release();
        var (left, right) = (At("sauce-spot-1"), At("sauce-spot-2"));
        // The empty spots show which dish may go on each.
        Assert.True(Shows("sauce-spot-1 soy ghost") && Shows("sauce-spot-2 wasabi ghost"));

        Drag(Find("soy").Position, right + new Vector2(0, 0.2f));
        Assert.True(Find("soy").Position.DistanceTo(right) < 0.01f);
        Assert.True(Shows("sauce-spot-1 wasabi ghost"));
        Assert.False(Shows("sauce-spot-2 wasabi ghost") || Shows("sauce-spot-1 soy ghost"));

        // Let go on the taken spot, the other sauce goes to the one left.
        Drag(Find("wasabi").Position, right);
        Assert.True(Find("wasabi").Position.DistanceTo(left) < 0.01f);
        Assert.Equal(HeartHandler.MaxHearts, Hearts);
    }

    [Theory]
    [InlineData(16f / 9, 1)]
    [InlineData(4f / 3, 1)]
    [InlineData(19.5f / 9, 0.8205f)]
    public void Only_a_screen_taller_than_the_standard_shrinks_a_responsive_object(float ratio, float factor)
    {
        var scale = AutoResponsive.Scaled(new(2, 1, 3), ratio, 16f / 9);

        Assert.Equal(2 * factor, scale.X, 0.001f);
        Assert.Equal(factor, scale.Y, 0.001f);
        Assert.Equal(factor < 1 ? 1 : 3, scale.Z);
    }
}
