/*
 * Plays the hair-washing level with a simulated finger and checks what shows on screen, where
 * tools end up and which step is playing. Tests of a later step first play on until that step has
 * begun, let go of the finger and wait a second, and only then read the places of the tools. That
 * order matters, because a home read while things still move would spoil the distance checks made
 * against it later. Places are looked up by node name, so the gestures follow the layout instead
 * of fixed coordinates.
 */
using Kivora.HeadWashingLevel;
using Kivora.KorrinCommon;
using Kivora.KorrinTutorial;

namespace Kivora.Levels.Tests;

public sealed class HairWashTests() : LevelTest(HairWashLayout.Entry)
{
    [Fact]
    public void A_press_on_a_bit_in_the_hair_shows_what_to_use_first()
    {
        Seconds(1);
        // No step has been played yet, so the bow has to go before any dirt. The tap falls on the
        // dirt, but it is the bow that must light.
        Tap(At("dirt-2"));
        Seconds(0.5f);
        Assert.True(Find("bow").Get<Glow>()?.IsActive);
        // A parent named "holder" would mean that the tap had picked the piece up. The pattern
        // fails on a null parent as well, so a piece cut loose from the hair does not pass either.
        Assert.True(Find("dirt-2").Parent is { } hair && hair.Name != "holder");

        PlayUntil(() => StateOf("RemoveDirtyInHair") == StepState.Playing);
        Release();
        Seconds(1);
        Tap(At("grey-1"));
        Seconds(0.5f);
        Assert.True(Find("tweezers-1").Get<Glow>()?.IsActive);
    }

    [Fact]
    public void Tweezers_let_go_with_a_piece_bring_it_home_and_drop_it_in_the_dish_later()
    {
        PlayUntil(() => StateOf("RemoveDirtyInHair") == StepState.Playing);
        Release();
        Seconds(1);
        var tweezers = The<HeadWashingLevel.Tweezers>();
        var home = At("tweezers-1");

        Press(home);
        // Crossing the piece picks it up. The move then ends on the face, away from the dish, so
        // that the release comes with the piece still in the tweezers.
        MoveTo(At("dirt-1"), 20);
        MoveTo(At("face-middle"), 20);
        Release();
        Seconds(1);
        Assert.True(tweezers.IsPickup);
        Assert.True(Find("dirt-1").IsLive);
        Assert.Equal(tweezers.TfHolder, Find("dirt-1").Parent);
        Assert.True(At("tweezers-1").DistanceTo(home) < 0.01f);
        // Home over the mat, the piece still shows in the tweezers' tip.
        Assert.True(Find("dirt-1").Sprite.SortingOrder > Find("mat").Sprite.SortingOrder);
        Assert.True(Find("dirt-1").Sprite.SortingOrder > Find("tweezers-1-front").Sprite.SortingOrder);

        // The tweezers start this drag already loaded, so going straight from home to the dish is
        // enough. One drop is counted and the step plays on, since other pieces are still in the
        // hair.
        Drag(home, At("dish-spot"));
        Seconds(0.5f);
        Assert.False(tweezers.IsPickup);
        Assert.Equal(1, tweezers.CurrentDropCount);
        Assert.Equal(StepState.Playing, StateOf("RemoveDirtyInHair"));
        // The piece lies in the dish, where it was seen to land, and is not picked up again from there.
        Assert.True(Find("dirt-1").IsLive);
        Assert.Equal(Find("dish"), Find("dirt-1").Parent);
        Press(home);
        // Empty again, the tweezers cross the dropped piece and move on within the dish. If it
        // could still be picked, IsPickup would turn true here.
        MoveTo(At("dirt-1"), 20);
        MoveTo(At("dish-spot"), 10);
        Assert.False(tweezers.IsPickup);
        Release();
        Seconds(1);
        Assert.Equal(Find("dish"), Find("dirt-1").Parent);
    }

    [Fact]
    public void A_tool_out_of_turn_costs_a_heart_and_a_pause_lets_go_only_of_the_held_one()
    {
        PlayUntil(() => StateOf("RemoveDirtyInHair") == StepState.Playing);
        Release();
        Seconds(1);
        var (hearts, comb, tweezers) = (Hearts, At("comb"), At("tweezers-1"));

        // The comb is not the tool of this step, so using it on the hair costs exactly one heart
        // and it flies home.
        Drag(comb, At("hair-middle"));
        Seconds(1);
        Assert.Equal(hearts - 1, Hearts);
        Assert.True(At("comb").DistanceTo(comb) < 0.01f);

        Press(tweezers);
        MoveTo(At("face-middle"), 20);
        // The pause comes with the tweezers in the hand, so they must go home by themselves.
        // Hearts staying at one below the start shows that the lost hold is not charged as a
        // second mistake.
        PauseAndResume();
        Release();
        Seconds(1);
        Assert.Equal(hearts - 1, Hearts);
        Assert.True(At("tweezers-1").DistanceTo(tweezers) < 0.01f);
        Assert.True(At("comb").DistanceTo(comb) < 0.01f);
        Assert.Equal(StepState.Playing, StateOf("RemoveDirtyInHair"));
    }

    [Fact]
    public void The_shampoo_is_pumped_once_and_put_away_only_when_let_go_after_it()
    {
        PlayUntil(() => StateOf("UseShampoo") == StepState.Playing);
        Release();
        Seconds(1);
        var home = At("shampoo");

        // This spot, 2.5 units below the middle of the face, is off the hair. The bottle must go
        // home with the miss sound and leave no blob.
        Drag(home, At("face-middle") + new Vector2(0, -2.5f));
        Assert.True(ESound.Miss.IsPlaying);
        Seconds(0.5f);
        Assert.True(At("shampoo").DistanceTo(home) < 0.01f);
        Assert.False(Find("shampoo-blob").IsLive);

        Press(home);
        MoveTo(At("hair-middle"), 20);
        // The blob appears on reaching the hair, while the bottle is still held. The step stays
        // open until the release.
        Assert.True(Find("shampoo-blob").IsLive);
        Assert.Equal(StepState.Playing, StateOf("UseShampoo"));
        // Off the hair and back without letting go, so a second arrival is tried before the
        // release ends the step.
        MoveTo(At("face-middle"), 10);
        MoveTo(At("hair-middle"), 10);
        Release();
        Until(() => StateOf("UseShampoo") == StepState.Done, seconds: 2);
        Seconds(1);
        Assert.False(Find("shampoo").IsLive);
    }

    [Fact]
    public void The_dryer_let_go_halfway_keeps_what_it_dried()
    {
        PlayUntil(() => StateOf("DryHair") == StepState.Playing);
        Release();
        Seconds(1);
        var dryer = At("dryer");
        var damp = Find("damp").Sprite;

        Press(dryer);
        // The move of 80 frames and the hold of 60 dry the hair only in part, which the later
        // range check on the damp picture relies on.
        MoveTo(At("hair-middle"), 80);
        Frames(60);
        // Held, it blows down onto the hair from above her head; at home it lies flat.
        Assert.Equal(HairDryer.AimAngle, Find("dryer").LocalAngle, 0.5f);
        Release();
        Seconds(1);
        Assert.Equal(0, Find("dryer").LocalAngle, 0.5f);
        var halfway = damp.Alpha;
        // The damp picture fades as the hair dries. The range rules out both a dryer that did
        // nothing and hair that is as good as dry.
        Assert.InRange(halfway, 0.2f, 0.9f);
        Assert.True(At("dryer").DistanceTo(dryer) < 0.01f);
        Assert.Equal(StepState.Playing, StateOf("DryHair"));

        Press(dryer);
        MoveTo(At("hair-middle"), 40);
        // This approach lasts 40 frames against 140 in the first hold, so an alpha already below
        // the kept value shows that drying went on from there and did not start over.
        Assert.True(damp.Alpha < halfway);
        Frames(200);
        Release();
        Until(() => StateOf("Curl") == StepState.Playing, seconds: 4);
        Assert.False(Shows("damp"));
    }

    [Fact]
    public void The_towel_lights_up_dry_and_the_new_bow_is_taken_anywhere_on_her_hair()
    {
        PlayUntil(() => StateOf("Towel") == StepState.Playing);
        Release();
        Seconds(1);
        Assert.Equal(0, Find("towel-damp").Sprite.Alpha, 0.01f);
        Assert.Equal(Color.White, Find("towel").Sprite.Color);

        PlayUntil(() => StateOf("WearNewBow") == StepState.Playing);
        Release();
        Seconds(1);
        // One unit left of the middle and a little above it, to show that the bow need not be put
        // on one exact spot.
        Drag(At("pin"), At("hair-middle") + new Vector2(-1, 0.3f));
        Seconds(0.5f);
        Assert.True(Shows("pin-on"));
        Assert.Equal(StepState.Done, StateOf("WearNewBow"));
    }

    /// <summary>
    /// Inactive nodes are searched too and then filtered by whether their hand is shown. The list
    /// is built anew on each read, so a wait can poll it.
    /// </summary>
    private static List<HandPath> Hands =>
        [.. Sight.Scene.GetAllInChildren<HandPath>(includeInactive: true).Where(hand => Sight.IsShown(hand.tfHand))];

    [Fact]
    public void Tweezers_picked_empty_light_the_pieces_they_take_and_take_them_at_the_finger()
    {
        PlayUntil(() => StateOf("RemoveDirtyInHair") == StepState.Playing);
        Release();
        Seconds(1);

        Press(At("tweezers-1"));
        MoveTo(At("face-middle"), 20);
        Seconds(0.3f);
        Assert.All(["dirt-1", "dirt-2", "dirt-3"], piece => Assert.True(Find(piece).Get<Glow>()?.IsActive, piece));
        // NotEqual(true) accepts a glow that is off as well as a piece with no Glow at all, where
        // the result is null.
        Assert.All(["grey-1", "grey-2", "grey-3"], piece => Assert.NotEqual(true, Find(piece).Get<Glow>()?.IsActive));
        // Let go over a piece, the points are on it: it is picked where the finger is.
        MoveTo(At("dirt-2"), 20);
        Assert.True(The<HeadWashingLevel.Tweezers>().IsPickup);
        Release();
    }

    [Fact]
    public void The_hand_strokes_the_iron_down_the_lock_that_has_more_left_to_curl()
    {
        PlayUntil(() => StateOf("Curl") == StepState.Playing);
        Release();
        var curls = Kivora.Toolkit.Picture.BoundsOf(Find("curls"));
        // Waits up to 8 seconds for a hand to appear. Single then throws if two hands show at
        // once, so each call also checks that there is only one.
        Vector2[] Shown()
        {
            Until(() => Hands.Count > 0, seconds: 8);
            return Hands.Single().Positions();
        }

        var stroke = Shown();
        Assert.True(stroke[^1].X < curls.Center.X, "The hand begins on the left lock.");
        // The last two points of the path are the stroke, the upper end at [^2] and the lower at
        // [^1], so a positive difference means downward.
        Assert.True(stroke[^2].Y - stroke[^1].Y > curls.Height / 2, "The hand strokes down the lock.");

        // The left lock wound, the hand moves on to the right one.
        Press(At("curler"));
        // Four passes down the left lock, at the X the hand itself showed, without letting go of
        // the iron. The right lock is left alone, which is why the step must still be playing
        // afterwards.
        for (var pass = 0; pass < 4; pass++)
        {
            MoveTo(new(stroke[^1].X, curls.Max.Y), 15);
            MoveTo(new(stroke[^1].X, curls.Min.Y), 15);
        }
        Release();
        Seconds(1);
        Assert.Equal(StepState.Playing, StateOf("Curl"));
        Assert.True(Shown()[^1].X > curls.Center.X, "The hand stays on the wound lock.");
    }
}
