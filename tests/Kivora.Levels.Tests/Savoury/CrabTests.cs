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
        var (order, grip) = (
            remover.Sprite.SortingOrder,
            remover.Children.First(child => child.Name == "tip").Position - remover.Position
        );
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
        Frames(2);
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

    private static Node[] Series(string prefix) => [.. Enumerable.Range(1, 8).Select(k => Find($"{prefix}-{k}"))];
}
