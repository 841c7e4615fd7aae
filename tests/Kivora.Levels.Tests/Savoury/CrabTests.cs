using Kivora.CrabLevel;
using Kivora.CrabLevel.Step1;

namespace Kivora.Levels.Tests;

public sealed class CrabTests() : LevelTest(CrabLayout.Entry)
{
    [Fact]
    public void A_remover_brought_up_between_two_meats_pushes_out_one_and_is_drawn_as_before()
    {
        PlayUntil(() => Find("remover").Get<LevelUtilities.Draggable>() is { _isActive: true } && !Shows("scissors-1"));
        Release();
        Seconds(0.5f);
        var remover = Find("remover");
        // Picked, the remover brings its tip just above the finger.
        var (order, grip) = (remover.Sprite.SortingOrder, Toolkit.ToolLayout.DefaultFingerGap);
        var between = (At("meat-1") + At("meat-2")) / 2;

        Press(remover.Position);
        MoveTo(between - grip - new Vector2(0, 1.2f), frames: 20);
        MoveTo(between - grip, frames: 10);
        Release();
        Seconds(2);

        Assert.Equal(1, The<CrabLevelStep1>().MeatCount);
        Assert.Single(Series("meat"), meat => !meat.Require<Collider>().Enabled);
        Assert.Equal(order, remover.Sprite.SortingOrder);
    }

    [Fact]
    public void A_knife_that_reaches_the_second_meat_before_leaving_the_first_rubs_only_the_second()
    {
        PlayUntil(() => Find("knife").Get<LevelUtilities.Draggable>() is { _isActive: true });
        Release();
        Seconds(0.5f);
        var (first, second) = (Find("flesh-1"), Find("flesh-2"));
        var knife = Find("knife");

        Press(knife.Position);
        Seconds(0.3f);
        var grip = knife.Children.First(child => child.Name == "tip").Position - Pointer.WorldPosition;
        MoveTo(first.Position - new Vector2(0, 1.5f) - grip, frames: 20);
        MoveTo(first.Position - grip, frames: 10);
        Assert.True(first.Require<ScratchSurface>().InputEnabled);

        // The other piece comes under the blade while it still lies on the first.
        second.Position = first.Position + new Vector2(0.2f, 0);
        Frames(3);

        Assert.False(first.Require<ScratchSurface>().InputEnabled);
        Assert.True(second.Require<ScratchSurface>().InputEnabled);
        Release();
        Assert.False(second.Require<ScratchSurface>().InputEnabled);
    }

    [Fact]
    public void The_idle_hand_carries_the_heap_of_meat_into_the_cup()
    {
        PlayUntil(() => Find("heap").Get<LevelUtilities.Draggable>() is { _isActive: true } && Shows("cup"));
        Release();
        // The cup has risen into its place.
        Seconds(1);
        var (heap, cup) = (At("heap"), At("cup"));
        List<Vector2> run = [];
        for (var frame = 0; frame < 60 * 10 && run.Count < 150; frame++)
        {
            Frames(1);
            if (Sight.Named("tutorial hand").FirstOrDefault(Sight.IsShown) is { } hand)
                run.Add(hand.Position);
        }
        Assert.True(run.Count >= 150, "the hand never showed for long");
        Assert.True(run[0].DistanceTo(heap) < run[0].DistanceTo(cup), $"the hand starts at {run[0]}");
        Assert.True(
            run.Exists(place => place.DistanceTo(cup) < place.DistanceTo(heap) / 3),
            "the hand does not reach the cup"
        );
    }

    private static Node[] Series(string prefix) => [.. Enumerable.Range(1, 8).Select(k => Find($"{prefix}-{k}"))];
}
