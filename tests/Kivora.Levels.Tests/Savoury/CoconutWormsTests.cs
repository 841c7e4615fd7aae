/*
 * Tries the level's scoring rules on bare numbers, then the handling of its tongs, worms, knife,
 * match and grill in real plays. In a play the walkthrough leads to a step, and most tests then
 * let go and make their own gestures, often ones that the walkthrough would not make. Numbered
 * names tie the stages together: "grub-8" is a worm in the bowl, "place-1" a place on a skewer,
 * and "on-skewer-1" the worm seen there. A closing PlayToWin shows that the odd gesture did not
 * leave the level stuck.
 */
using Kivora.CoconutWormLevel;
using Kivora.KorrinTutorial;

namespace Kivora.Levels.Tests;

public sealed class CoconutWormsTests() : LevelTest(CoconutWormsLayout.Entry)
{
    /// <summary>
    /// The pull starts at (2, 3) and needs a length of 1. Exactly 1 is enough, straight down or
    /// sideways, and (-1, -0.5) is about 1.12 long; 0.9 is too short. A rise of just 0.01 spoils a
    /// pull that is long enough.
    /// </summary>
    [Theory]
    [InlineData(0, -1, true)]
    [InlineData(1, 0, true)]
    [InlineData(-1, -0.5f, true)]
    [InlineData(0, -0.9f, false)]
    [InlineData(0, 2, false)]
    [InlineData(1, 0.01f, false)]
    public void A_pull_eats_when_it_is_long_enough_and_not_upwards(float x, float y, bool eats) =>
        Assert.Equal(eats, EatingSkewer.IsPull(new(2, 3), new Vector2(2, 3) + new Vector2(x, y), 1));

    /// <summary>
    /// The score is 1 - erased, so 0.4 gives 0.6, but only if the foam is scratched now or the
    /// previous score is above zero. Without that condition the first case, untouched and with
    /// nothing erased, would score a full 1.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, 0)]
    [InlineData(1, false, 0, 0)]
    [InlineData(0.4f, true, 0, 0.6f)]
    [InlineData(0.4f, false, 0.5f, 0.6f)]
    public void Soap_counts_only_once_a_stroke_has_touched_the_foam(
        float erased,
        bool scratched,
        float previous,
        float expected
    ) => Assert.Equal(expected, SoakingWorm.Judge(erased, scratched, previous), 3);

    [Fact]
    public void Spice_is_judged_over_every_skewer_and_an_untouched_one_counts_as_none()
    {
        // A touched skewer scores 1 minus its first number, an untouched one 0, and the result is
        // the mean: (1 + 1 + 0) / 3 = 0.667. The second line shows why the flag is needed, as (0,
        // false) would otherwise count as fully spiced.
        Assert.Equal(0.667f, SprinklingSkewer.Judge([(0, true), (0, true), (1, false)]), 3);
        Assert.Equal(0.667f, SprinklingSkewer.Judge([(0, true), (0, true), (0, false)]), 3);
        // The scores 0.9, 0.8 and 0.7 have a mean of 0.8, which must be enough to pass.
        Assert.True(
            SprinklingSkewer.Judge([(0.1f, true), (0.2f, true), (0.3f, true)]) >= SprinklingSkewer.SpicedEnough
        );
    }

    [Fact]
    public void The_worms_in_the_bowl_stay_put_until_their_skewers_are_ready()
    {
        PlayUntil(() => StateOf("WashWorm") == StepState.Playing);
        Release();
        var worm = Find("grub-1");
        var home = worm.Position;
        // A full drag, pressed right on the worm, which would carry it off if it could be taken
        // during the washing. Worms are taken only in the later step SkeweringWorm.
        Press(home);
        MoveTo(home + new Vector2(0, -2));
        Release();
        Seconds(0.5f);
        Assert.Equal(home, worm.Position);
        Assert.Equal(StepState.Playing, StateOf("WashWorm"));
        PlayToWin();
    }

    [Fact]
    public void A_pause_during_the_pull_eats_nothing_and_a_real_pull_afterwards_still_wins()
    {
        PlayUntil(() => StateOf("PullingToEat") == StepState.Playing);
        Release();
        var skewer = Find("grill-skewer-1");
        Press(skewer.Position);
        MoveTo(skewer.Position + new Vector2(0, -2));
        // The pull is already long enough here and lacks only the release. The pause must call it
        // off, so that letting go afterwards eats nothing.
        LevelManager.Instance.PauseTime();
        Frames(2);
        LevelManager.Instance.ContinueTime();
        Release();
        Seconds(0.5f);
        Assert.Equal(StepState.Playing, StateOf("PullingToEat"));
        Assert.False(Shows("eaten-1"));

        // Read again, so that the new pull is measured from wherever the skewer came to rest after
        // the pause.
        var from = skewer.Position;
        Press(from);
        MoveTo(from + new Vector2(0, -1.5f));
        Release();
        Until(() => Shows("eaten-1"));
        PlayToWin();
    }

    [Fact]
    public void The_fire_that_crackled_when_the_level_was_lost_crackles_again_on_its_return()
    {
        PlayUntil(() => StateOf("PlacingSkewerOnGrill") == StepState.Playing);
        Assert.True(ESound.Worm_Fire_Grilled.IsPlaying);
        var levels = LevelManager.Instance;
        // Sets the state directly and checks the sound with no frame in between, so the fire has
        // to answer the change of state itself and not a later update.
        levels.CurLevelState.Value = ELevelState.Lose;
        Assert.False(ESound.Worm_Fire_Grilled.IsPlaying);
        levels.CurLevelState.Value = ELevelState.Playing;
        Assert.True(ESound.Worm_Fire_Grilled.IsPlaying);
    }

    [Fact]
    public void Tongs_let_go_with_a_worm_wait_there_and_the_next_drag_gives_it_to_the_bowl()
    {
        // The step may be playing before the tongs can be taken, so both are waited for.
        PlayUntil(() => StateOf("PickupWorm") == StepState.Playing && Find("tongs").Require<FoodTong>().CanDrag);
        Release();
        var tongs = Find("tongs");
        var home = tongs.Position;
        Press(home);
        MoveTo(Find("coco-worm-1").Position);
        Release();
        Seconds(0.5f);
        Assert.True(tongs.Require<FoodTong>().IsPickup);
        // The tongs have stayed out by the worm. Had they slid home, the next press, made at their
        // present position, would prove nothing about a drag taken up halfway.
        Assert.True(Vector2.Distance(home, tongs.Position) > 1);

        Press(tongs.Position);
        MoveTo(Find("bowl-zone").Position);
        Release();
        Seconds(0.5f);
        Assert.False(tongs.Require<FoodTong>().IsPickup);
        // The first worm given to the bowl appears there as "grub-1", and the emptied tongs go
        // home.
        Assert.True(Find("grub-1").Active);
        Assert.True(Vector2.Distance(home, tongs.Position) < 0.05f);
        PlayToWin();
    }

    [Fact]
    public void A_worm_takes_the_place_it_is_let_go_on_not_one_it_was_carried_over_and_a_pause_takes_none()
    {
        PlayUntil(() => StateOf("SkeweringWorm") == StepState.Playing);
        Release();
        // The last worm lies on top of the others.
        var worm = Find("grub-8");
        var home = worm.Position;
        Press(home);
        MoveTo(Find("place-1").Position);
        // Pauses with the worm held over a free place. The drag ends there, so the release that
        // follows must not put the worm on the skewer.
        LevelManager.Instance.PauseTime();
        Frames(2);
        LevelManager.Instance.ContinueTime();
        Release();
        Seconds(0.5f);
        Assert.True(worm.Active);
        Assert.Equal(home, worm.Position);
        Assert.False(Shows("on-skewer-1"));

        Press(worm.Position);
        // Crosses place 1 and ends on place 7 in one drag: only the place under the release may
        // take the worm, even though the places before it are free.
        MoveTo(Find("place-1").Position);
        MoveTo(Find("place-7").Position);
        Release();
        Until(() => !worm.Active);
        Assert.True(Shows("on-skewer-7"));
        Assert.False(Shows("on-skewer-1"));
        PlayToWin();
    }

    [Fact]
    public void A_worm_goes_onto_the_skewer_it_is_let_go_on_and_a_full_skewer_takes_none()
    {
        PlayUntil(() => StateOf("SkeweringWorm") == StepState.Playing);
        Release();
        var upper = Find("place-1").Position;
        // Let go on the first place again and again: the next free place of that skewer takes each, though the place
        // below on the other skewer lies nearer.
        foreach (var (grub, place) in new[] { (8, 1), (7, 2), (6, 3), (5, 4) })
        {
            Drag(Find($"grub-{grub}").Position, upper);
            Until(() => !Find($"grub-{grub}").Active);
            Assert.True(Shows($"on-skewer-{place}"), $"grub-{grub} did not go to place {place}");
            Assert.False(Shows("on-skewer-5"));
        }

        // The fifth worm finds no room. It must go home with the sound of a miss, and not slip
        // down to place 5, which is free on the other skewer.
        var worm = Find("grub-4");
        var home = worm.Position;
        Drag(home, upper);
        // Checked before any waiting, as the sound may be over by the time the worm is home.
        Assert.True(ESound.Miss.IsPlaying);
        Seconds(0.5f);
        Assert.True(worm.Active);
        Assert.Equal(home, worm.Position);
        Assert.False(Shows("on-skewer-5"));
        PlayToWin();
    }

    [Theory]
    [InlineData("WashWorm", "hose", "bowl-middle")]
    [InlineData("SoakingWorm", "soap-bottle", "bowl-middle")]
    [InlineData("SprinklingSkewer", "spice", "spice-1")]
    public void A_rubbing_tool_works_just_above_the_finger_and_its_picture_stays_by_it(
        string step,
        string tool,
        string over
    )
    {
        PlayUntil(() => StateOf(step) == StepState.Playing && Find(tool).Active);
        Release();
        Seconds(0.5f);
        var node = Find(tool);
        Press(Picture.PressPoint(node));
        var finger = Find(over).Position;
        MoveTo(finger);
        // Gives the tool time to catch up with the finger before its tip and picture are measured.
        Seconds(0.4f);
        var tip = ToolLayout.TipOf(node).Position;
        // The box around the active children that have a sprite. Hidden parts are left out, so
        // they cannot stretch it.
        var looks = Rect.Enclosing([
            .. node
                .Children.Where(static child => child.Active && child.Get<SpriteRenderer>() is { Sprite: not null })
                .SelectMany(static child =>
                    new[] { child.Get<SpriteRenderer>()!.Bounds.Min, child.Get<SpriteRenderer>()!.Bounds.Max }
                ),
        ]);
        // The working end is just above the fingertip, and the tool's picture begins right there, not a hand away.
        Assert.True(Vector2.Distance(tip, finger) < 0.3f, $"{tool} works at {tip}, the finger is at {finger}");
        Assert.InRange(looks.Min.Y - finger.Y, -0.3f, 0.3f);
        Assert.InRange(finger.X, looks.Min.X - 0.1f, looks.Max.X + 0.1f);
        Release();
    }

    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(8)]
    public void The_tongs_take_the_worm_under_their_tips(int aimed)
    {
        PlayUntil(() => StateOf("PickupWorm") == StepState.Playing && Find("tongs").Require<FoodTong>().CanDrag);
        Release();
        var tongs = Find("tongs");
        Press(tongs.Position);
        // The tips work at a set gap from the finger, so the finger goes that much short of the
        // worm to bring the tips, and not itself, over it.
        MoveTo(Find($"coco-worm-{aimed}").Position - ToolLayout.DefaultFingerGap);
        Seconds(0.3f);
        Assert.True(tongs.Require<FoodTong>().IsPickup);
        // Checks all eight: the aimed worm must be gone from its place and the other seven still
        // there, which rules out a neighbour taken by mistake or along with it.
        foreach (var worm in Enumerable.Range(1, 8))
            Assert.Equal(worm != aimed, Find($"coco-worm-{worm}").Active);
        Release();
    }

    [Fact]
    public void The_knife_laid_on_the_bamboo_cuts_nothing_until_it_is_drawn_across()
    {
        PlayUntil(() => StateOf("BambooCutting") == StepState.Playing && Find("knife").Require<Knife>().CanDrag);
        Release();
        // Shifted by the finger gap, so that the blade and not the finger comes to lie on the
        // bamboo.
        var bamboo = Find("bamboo-zone").Position - ToolLayout.DefaultFingerGap;
        Press(Picture.PressPoint(Find("knife")));
        MoveTo(bamboo);
        Seconds(0.5f);
        Release();
        Seconds(0.5f);
        Assert.Equal(StepState.Playing, StateOf("BambooCutting"));

        Press(Picture.PressPoint(Find("knife")));
        // A stroke one unit wide, from left of the middle to right of it. The earlier press
        // reached the same spot and only stayed there, so the movement across makes the
        // difference.
        MoveTo(bamboo + new Vector2(-0.5f, 0));
        MoveTo(bamboo + new Vector2(0.5f, 0));
        Until(() => StateOf("BambooCutting") != StepState.Playing);
        Release();
        PlayToWin();
    }

    [Fact]
    public void A_skewer_that_waits_for_the_grill_glows_golden_and_no_bright_sweep_hides_the_faces()
    {
        PlayUntil(() => Find("PlacingSkewerOnGrill").Require<Step>().StepState == StepState.Playing);
        Release();
        // Leaves the level alone long enough for the cues of a waiting step to appear.
        Seconds(7);

        var lit = Sight
            .Scene.GetAllInChildren<Glow>(includeInactive: true)
            .Where(glow => glow.IsActive && glow.Node.Name.StartsWith("on-skewer"))
            .ToList();
        // Needed because Assert.All passes on an empty list: with nothing lit, the two checks
        // below would prove nothing.
        Assert.NotEmpty(lit);
        Assert.All(lit, glow => Assert.NotEqual(Color.White, glow.Tint));
        // A glowing worm without a Shine fails as well, since null < 0.5f is false.
        Assert.All(lit, glow => Assert.True(glow.Node.Get<Shine>()?.Brightness < 0.5f));
        PlayToWin();
    }

    [Fact]
    public void The_tongs_glow_as_the_level_opens_before_any_hand_is_due()
    {
        PlayUntil(() => Find("PickupWorm").Require<Step>().StepState == StepState.Playing);
        // Short on purpose: the glow has to be there soon after the opening, not only once the
        // player has been idle for a while.
        Seconds(0.5f);
        Assert.Contains(
            Sight.Scene.GetAllInChildren<Glow>(includeInactive: true),
            glow => glow.IsActive && IsIn(glow.Node, "tongs")
        );
    }

    /// <summary>
    /// Climbs from the node through its parents, the node itself included, because the glow may sit
    /// on a part of the tongs. It gives false once it has passed the root.
    /// </summary>
    private static bool IsIn(Node node, string name)
    {
        for (var at = node; at is not null; at = at.Parent)
            if (at.Name == name)
                return true;
        return false;
    }

    [Fact]
    public void The_struck_match_is_led_to_the_coals_at_once()
    {
        PlayUntil(() => Shows("match-flame"));
        Release();
        Seconds(1.5f);
        // Hidden hands are searched too, so it is not enough that a path exists: its hand must be
        // on screen.
        Assert.Contains(
            Sight.Scene.GetAllInChildren<HandPath>(includeInactive: true),
            hand => Sight.IsShown(hand.tfHand)
        );
        PlayToWin();
    }

    [Fact]
    public void A_bar_over_the_grill_fills_while_the_skewers_grill()
    {
        PlayUntil(() => Find("WaitingSkewerGrilled").Require<Step>().StepState == StepState.Playing);
        Release();
        Seconds(2);
        // Exactly one bar may be shown; the predicate passes over the hidden ones that the search
        // also returns.
        var bar = Assert.Single(Sight.Scene.GetAllInChildren<ProgressBar>(includeInactive: true), bar => bar.IsShown);
        // Two seconds in, the bar must be partly full. The wide range leaves the grilling time
        // free but rules out a bar that stays empty or is full at once.
        Assert.InRange(bar.Filled, 0.2f, 0.8f);
        PlayToWin();
    }
}
