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
        Assert.Equal(1, MachineChannels());
        while (cooking.StepState == StepState.Playing && Shows("display-lit"))
        {
            shown.Add(int.Parse(Find("display-lit").Require<WorldText>().Text));
            Frames();
        }

        Assert.Equal(0, shown[0]);
        Assert.Equal(100, shown[^1]);
        Assert.All(shown, value => Assert.Equal(0, value % 10));
        Assert.Equal(shown.Order(), shown);
        Assert.Equal(hearts, Hearts);
        Assert.False(ESound.ChristmasCake_Machine.IsPlaying);
    }

    [Fact]
    public void Losing_while_the_stove_runs_silences_it_at_once()
    {
        PlayUntil(() => ESound.ChristmasCake_Machine.IsPlaying);

        Game.Invoke(() => LevelManager.Instance.LoseLevel(heartLose: false));
        Frames();

        Assert.False(ESound.ChristmasCake_Machine.IsPlaying);
    }

    [Fact]
    public void A_layer_let_go_beside_the_cake_lies_on_its_board_again()
    {
        PlayUntil(() => StateOf("Bottom") == StepState.Playing);
        Release();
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

        Release();
        Frames(5);

        Assert.True(Vector3.Distance(rest, Find("jam-spoon").Position3) > 1);
        PlayUntil(() => StateOf("Jam") == StepState.Done);
        Assert.True(Vector3.Distance(rest, Find("jam-spoon").Position3) < 0.01f);
        Assert.True(Shows("jam-smear"));
    }

    [Fact]
    public void A_filled_place_takes_no_second_strawberry_or_decoration()
    {
        PlayUntil(() => !Find("half-tool-1").Active);
        Release();
        var taken = Series("half").First(slot => slot.Sprite.Enabled);
        var (other, home) = (Find("half-tool-2"), At("half-tool-2"));

        Drag(home, taken.Position - new Vector2(0, 0.45f));
        Seconds(1);
        Assert.True(other.Active);
        Assert.Equal(home, other.Position);

        PlayUntil(() => !Find("decoration-1").Active);
        Release();
        var spot = Series("deco-spot").Single(place => !place.Require<Collider>().Enabled);
        var models = Series("deco-model").Count(model => model.Active);
        (other, home) = (Find("decoration-2"), At("decoration-2"));

        Drag(home, spot.Position);
        Seconds(1);

        Assert.True(other.Active);
        Assert.Equal(home, other.Position);
        Assert.Equal(models, Series("deco-model").Count(model => model.Active));
    }

    [Fact]
    public void The_next_layer_may_be_taken_as_soon_as_the_last_half_is_down_and_the_last_decoration_wins()
    {
        PlayUntil(() => !Find("half-tool-5").Active);
        Release();
        var hearts = Hearts;

        Press(At("cake-2"));
        Frames(3);
        Assert.Equal(StepState.Playing, StateOf("Top"));
        Assert.Equal(hearts, Hearts);
        Release();

        PlayUntil(() => StateOf("Decorate") == StepState.Playing);
        Assert.False(Sight.IsWon);
        PlayToWin();
    }

    private static int MachineChannels() =>
        AudioManager.Instance.SoundChannels.Count(channel =>
            channel.IsPlay && channel.SoundKey == ESound.ChristmasCake_Machine
        );

    private static Node[] Series(string prefix) =>
        [.. Enumerable.Range(1, 9).Select(index => $"{prefix}-{index}").TakeWhile(Sight.IsKnown).Select(Find)];
}
