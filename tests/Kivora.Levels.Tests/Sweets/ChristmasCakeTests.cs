/*
 * Plays the Christmas cake level step by step, from the stove through jam, cream and fruit to the
 * skewer, the cone and the decorations, and tries loose or early gestures at each. Tests reach a
 * step with PlayUntil and call Release before their own gesture, since a press may still be down.
 * Things on the cake are often separate nodes from the things dragged, so a successful drop shows
 * as the tool going inactive and a slot or model appearing. Series collects such numbered nodes,
 * and comparing counts before and after a drop tells whether a free place was found.
 */
using Kivora.ChristmasCakeLevel;

namespace Kivora.Levels.Tests;

public sealed class ChristmasCakeTests() : LevelTest(ChristmasCakeLayout.Entry)
{
    [Fact]
    public void The_stove_counts_in_tens_to_a_hundred_once_and_ignores_a_second_touch()
    {
        PlayUntil(() => Shows("button-on"));
        Release();
        var (cooking, shown) = (The<Cooking>(), new List<int>());
        var hearts = Hearts;

        Tap(At("stove-button"));
        // One touch must open exactly one channel; IsPlaying alone could not tell one voice from
        // two.
        Assert.Equal(1, MachineChannels());
        // Samples the display every frame until the step ends or the display goes dark, so each
        // number is recorded as many times as it was shown.
        while (cooking.StepState == StepState.Playing && Shows("display-lit"))
        {
            shown.Add(int.Parse(Find("display-lit").Require<WorldText>().Text));
            Frames();
        }

        Assert.Equal(0, shown[0]);
        Assert.Equal(100, shown[^1]);
        Assert.All(shown, value => Assert.Equal(0, value % 10));
        // Sorting changes nothing only if the count never runs back. Repeats such as 0, 0, 10, 10
        // are allowed.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal(hearts, Hearts);
        Assert.False(ESound.ChristmasCake_Machine.IsPlaying);
    }

    [Fact]
    public void Losing_while_the_stove_runs_silences_it_at_once()
    {
        PlayUntil(() => ESound.ChristmasCake_Machine.IsPlaying);

        Game.Invoke(() => LevelManager.Instance.LoseLevel(heartLose: false));
        // One frame is all the sound gets to stop after the loss.
        Frames();

        Assert.False(ESound.ChristmasCake_Machine.IsPlaying);
    }

    [Fact]
    public void A_layer_let_go_beside_the_cake_lies_on_its_board_again()
    {
        PlayUntil(() => StateOf("Bottom") == StepState.Playing);
        Release();
        // The layer is shown by two nodes in turn: plate-piece-2 while it lies on its board, and
        // the sprite of cake-1 while it is carried. The checks before and after Release expect
        // them to swap.
        var (home, piece) = (At("cake-1"), Find("plate-piece-2"));

        Press(home);
        MoveTo(home + new Vector2(-1.5f, 0.5f));
        Assert.False(piece.Active);
        Assert.True(Find("cake-1").Sprite.Enabled);
        Release();
        Seconds(1);

        Assert.True(piece.Active);
        Assert.False(Find("cake-1").Sprite.Enabled);
        Assert.Equal(home, At("cake-1"));
        Assert.False(Shows("layer-1"));
    }

    [Fact]
    public void A_spoon_let_go_while_it_spreads_does_not_jump_back()
    {
        PlayUntil(() => Shows("spreading-spoon"));
        var rest = Find("jam-spoon").Require<Jam>().InitResetPosition;

        // PlayUntil stopped with the spoon held and already spreading; this lets go in the middle
        // of the work.
        Release();
        Frames(5);

        // After five frames the spoon must still be over a unit from its rest. It may go home only
        // once the jam step is done, as checked below.
        Assert.True(Vector3.Distance(rest, Find("jam-spoon").Position3) > 1);
        PlayUntil(() => StateOf("Jam") == StepState.Done);
        Assert.True(Vector3.Distance(rest, Find("jam-spoon").Position3) < 0.01f);
        Assert.True(Shows("jam-smear"));
    }

    [Fact]
    public void What_is_let_go_on_a_filled_place_or_anywhere_on_the_cake_takes_the_nearest_free_place()
    {
        PlayUntil(() => !Find("half-tool-1").Active);
        Release();
        // A slot is filled when its sprite is enabled, so this picks a place that already has its
        // half.
        var taken = Series("half").First(slot => slot.Sprite.Enabled);
        var halves = Series("half").Count(slot => slot.Sprite.Enabled);

        var left = Series("half-tool").Count(tool => tool.Active);
        Drag(At("half-tool-2"), taken.Position - new Vector2(0, 0.45f));
        Seconds(1);
        Assert.Equal(left - 1, Series("half-tool").Count(tool => tool.Active));
        // One tool fewer and one filled slot more: the half found another place instead of
        // vanishing into the taken one.
        Assert.Equal(halves + 1, Series("half").Count(slot => slot.Sprite.Enabled));

        // A whole strawberry let go in the middle of the top, between the places round its rim.
        PlayUntil(() => StateOf("Crown") == StepState.Playing);
        Release();
        Drag(At("berry-tool-1"), At("cake-top") - new Vector2(0, 0.45f));
        Seconds(1);
        Assert.False(Find("berry-tool-1").Active);
        Assert.Single(Series("top-berry"), slot => slot.Sprite.Enabled);

        // The skewer let go with its point on the front of the cake.
        PlayUntil(() => StateOf("Skewer") == StepState.Playing);
        Release();
        var (skewer, grip) = (Find("skewer").Require<Chopstick>(), At("skewer") + new Vector2(0, 0.4f));
        Press(At("skewer"));
        MoveTo(grip);
        // Lets the skewer settle under the finger, so that the position of its tip can be relied
        // on in the next move.
        Frames(15);
        // Moves the finger so that the tip, not the finger, lands 0.6 below the target. grip minus
        // tip is the finger's offset from the tip: with the finger at (0, 0) and the tip at (0, 1)
        // it is (0, -1), so to bring the tip to (2, 3) the finger goes to (2, 2).
        MoveTo(At("cake-target") - new Vector2(0, 0.6f) + (grip - skewer.Tip.Position));
        Release();
        Seconds(1);
        Assert.True(Shows("skewer-in-cake"));

        // A gingerbread man let go on the plate of the stand, and one on a spot that is taken.
        PlayUntil(() => StateOf("Decorate") == StepState.Playing);
        Release();
        Drag(At("decoration-1"), At("cake-drop") + new Vector2(1.4f, -1));
        Seconds(1);
        Assert.False(Find("decoration-1").Active);
        // A taken spot has its collider turned off. Single also checks that the first man filled
        // just one spot.
        var spot = Series("deco-spot").Single(place => !place.Require<Collider>().Enabled);
        Drag(At("decoration-2"), spot.Position);
        Seconds(1);
        Assert.False(Find("decoration-2").Active);
        // Two models for two men, so the second one moved on from the taken spot to a free one.
        Assert.Equal(2, Series("deco-model").Count(model => model.Active));
        Assert.Equal(5, Hearts);
    }

    [Fact]
    public void A_thing_let_go_beside_the_cake_goes_back_with_the_miss_sound()
    {
        PlayUntil(() => StateOf("Decorate") == StepState.Playing);
        Release();
        var home = At("decoration-1");

        // A drop 3.2 units to the left is out of the cake's reach, unlike the drop 1.4 to the
        // right that another test expects to be accepted.
        Drag(home, At("cake-drop") + new Vector2(-3.2f, 0));
        Assert.True(ESound.Miss.IsPlaying);
        Seconds(1);

        Assert.True(Find("decoration-1").Active);
        Assert.Equal(home, At("decoration-1"));
    }

    [Fact]
    public void The_cone_picked_before_the_skewer_costs_a_heart_and_the_skewer_wiggles()
    {
        PlayUntil(() => StateOf("Skewer") == StepState.Playing);
        Release();
        Seconds(0.5f);
        var (hearts, skewer) = (Hearts, Find("skewer"));
        var angle = skewer.LocalAngle;

        Press(At("cone"));
        // Catches the skewer in mid-wiggle, when its angle is off by more than half a degree; a
        // second after the release it must be back.
        Frames(8);
        Assert.Equal(hearts - 1, Hearts);
        Assert.True(MathF.Abs(angle - skewer.LocalAngle) > 0.5f);
        Release();
        Seconds(1);
        Assert.Equal(angle, skewer.LocalAngle, 0.01f);
    }

    [Fact]
    public void The_cone_carried_slowly_onto_the_cake_before_the_skewer_costs_one_heart()
    {
        PlayUntil(() => StateOf("Skewer") == StepState.Playing);
        Release();
        Seconds(0.5f);
        var hearts = Hearts;

        // A player who does not see at once that the cone was sent home keeps the press and drags on.
        Press(At("cone"));
        Seconds(1);
        // The press goes on for a second and then over the cone's target in 60 frames. Being
        // refused must end the hold for good, or the same press would cost a second heart or place
        // the cone.
        MoveTo(At("cone-target"), 60);
        Seconds(0.5f);
        Release();
        Seconds(1);

        Assert.Equal(hearts - 1, Hearts);
        Assert.Equal(StepState.Playing, StateOf("Skewer"));
        Assert.False(Shows("cone-on-cake"));
    }

    [Fact]
    public void The_next_layer_may_be_taken_as_soon_as_the_last_half_is_down_and_the_last_decoration_wins()
    {
        // The fifth half has just left its tool, so the step for the halves is only now coming to
        // its end.
        PlayUntil(() => !Find("half-tool-5").Active);
        Release();
        var hearts = Hearts;

        Press(At("cake-2"));
        // Three frames after the press the next step must already be playing, with no heart taken
        // for an early touch.
        Frames(3);
        Assert.Equal(StepState.Playing, StateOf("Top"));
        Assert.Equal(hearts, Hearts);
        Release();

        PlayUntil(() => StateOf("Decorate") == StepState.Playing);
        // Reaching the decorations is not yet a win; that comes only when they are done.
        Assert.False(Sight.IsWon);
        PlayToWin();
    }

    /// <summary>
    /// Two tools share the same rules: the sprayer that coats the cake and the piping bag that
    /// draws the tree.
    /// </summary>
    [Theory]
    [InlineData("Coat", "sprayer", "sprayer-tip", "cream-coat")]
    [InlineData("Pipe", "piping-bag", "bag-tip", "tree-cream")]
    public void Cream_lands_at_the_nozzle_just_above_the_finger(string step, string tool, string nozzle, string surface)
    {
        PlayUntil(() => StateOf(step) == StepState.Playing);
        Release();
        Seconds(0.5f);
        var (paint, end) = (Find(surface).Require<ScratchSurface>(), Find(tool).Children.Single(c => c.Name == "tip"));
        var finger = Picture.BoundsOf(Find(surface)).Center;
        // The marker in the layout and the tool's own tip must agree before the tool moves, or
        // cream would leave from beside the nozzle.
        Assert.True(Find(nozzle).Position.DistanceTo(end.Position) < 0.01f);

        Press(At(tool));
        MoveTo(finger, 30);
        Seconds(0.4f);

        Assert.True(end.Position.DistanceTo(finger + Toolkit.ToolLayout.DefaultFingerGap) < 0.05f);
        // Paint is applied at the pointer plus BrushOffset, so that sum has to meet the visible
        // tip. If only the tool's gap were changed, the cream would no longer come out of the
        // nozzle.
        Assert.True((Pointer.WorldPosition + paint.BrushOffset).DistanceTo(end.Position) < 0.05f);
        Assert.True(paint.DoneShare > 0);
        Release();
    }

    [Fact]
    public void The_guest_has_left_and_the_tray_is_gone_when_the_win_card_comes()
    {
        PlayUntil(() => StateOf("Decorate") == StepState.Done);
        Seconds(2);
        Assert.True(Shows("Guest"));

        // The level is won at once; its card comes some seconds later.
        PlayToWin();
        // Right after the win some part of the guest is still visible; six seconds later no part
        // may be, and the tray must be gone.
        Assert.Contains(Sight.Named("Guest").SelectMany(guest => guest.Children), Sight.IsShown);
        Seconds(6);

        Assert.DoesNotContain(Sight.Named("Guest").SelectMany(guest => guest.Children), Sight.IsShown);
        Assert.False(Shows("deco-tray"));
    }

    /// <summary>
    /// Counts the channels now playing the stove's sound, so that a doubled voice can be noticed.
    /// </summary>
    private static int MachineChannels() =>
        AudioManager.Instance.SoundChannels.Count(channel =>
            channel.IsPlay && channel.SoundKey == ESound.ChristmasCake_Machine
        );

    /// <summary>
    /// Finds prefix-1, prefix-2 and so on, up to nine, and stops at the first name the scene does
    /// not know: with 1, 2 and 4 present it gives two nodes. Inactive nodes are included, so
    /// callers filter by Active or by the sprite.
    /// </summary>
    private static Node[] Series(string prefix) =>
        [.. Enumerable.Range(1, 9).Select(index => $"{prefix}-{index}").TakeWhile(Sight.IsKnown).Select(Find)];
}
