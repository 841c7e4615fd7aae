using Brindle.LevelCeramicVase;
using Brindle.LevelMedicineSort;

namespace Kivora.Levels.Tests;

public sealed class VaseTests() : LevelTest(VaseLayout.Entry)
{
    private static readonly string[] Shards = ["shard-1", "shard-2", "shard-3", "shard-4", "shard-5", "shard-6"];

    [Fact]
    public void Shards_put_back_in_any_order_one_right_after_another_all_count_and_stay_in_their_gaps()
    {
        Pickable();
        // From the last to the first, each as soon as the one before is in: every one but the first comes while a
        // step hands over to the next.
        var places = Shards.ToDictionary(name => name, name => At($"place-{name}"));
        var placed = new List<string>();
        foreach (var name in Shards.Reverse())
        {
            PutBack(name, $"place-{name}");
            Frames(1);
            placed.Add(name);
            Assert.False(Find(name).Require<ItemDraggable>().Enabled, $"The {name} should be in its gap.");
            if (placed.Count < Shards.Length)
                foreach (var other in placed)
                    Assert.True(Shows(other), $"The {other} should still show in its gap.");
        }
        Assert.All(Level.stepList, step => Assert.Equal(StepState.Done, step.StepState));
        Seconds(0.3f);
        foreach (var name in Shards)
        {
            var shard = Find(name);
            Assert.True(shard.Position.DistanceTo(places[name]) < 0.01f, $"The {name} is at {shard.Position}.");
            Assert.Equal(0, shard.LocalAngle, 0.5f);
        }
        Assert.False(Shows("pieces"));
        Until(() => Sight.IsWon, seconds: 6);
    }

    [Fact]
    public void A_shard_dropped_in_another_gap_flies_home_and_one_put_down_on_the_mat_stays_there()
    {
        Pickable();
        var shard = Find("shard-2");
        var home = shard.Position;
        PutBack("shard-2", "place-shard-5");
        Assert.Equal(1, Voices(ESound.Miss));
        Seconds(0.6f);
        Assert.True(shard.Position.DistanceTo(home) < 0.01f, $"The shard is at {shard.Position}.");
        Assert.True(Shows("hole-5") && Shows("hole-2"));

        var aside = home + new Vector2(0.8f, -0.5f);
        Drag(Picture.PressPoint(shard), Picture.PressPoint(shard) + (aside - home));
        Seconds(0.5f);
        Assert.Equal(0, Voices(ESound.Miss));
        Assert.True(shard.Position.DistanceTo(aside) < 0.01f, $"The shard is at {shard.Position}.");
        Assert.Equal(StepState.Playing, Level.stepList[0].StepState);
    }

    [Theory]
    [InlineData(1.1f, 0)]
    [InlineData(0, -1.1f)]
    public void A_shard_let_go_with_most_of_it_over_its_gap_goes_in(float dx, float dy)
    {
        Pickable();
        var shard = Find("shard-4");
        var place = At("place-shard-4");
        var grip = Picture.PressPoint(shard);
        Drag(grip, place + new Vector2(dx, dy) + (grip - shard.Position));
        Assert.False(shard.Require<ItemDraggable>().Enabled);
        Assert.True(shard.Position.DistanceTo(place) < 0.01f, $"The shard is at {shard.Position}.");
    }

    [Fact]
    public void The_last_shard_gives_way_to_the_whole_vase_and_the_level_is_won_as_it_shines()
    {
        Pickable();
        foreach (var name in Shards)
        {
            PutBack(name, $"place-{name}");
            Seconds(0.2f);
        }
        var whole = Find("vase").Sprite;
        Assert.True(
            Shards.All(name => !Find(name).Require<ItemDraggable>().Enabled),
            string.Join(", ", Shards.Where(name => Find(name).Require<ItemDraggable>().Enabled))
        );
        Assert.False(Shows("pieces"));
        Assert.True(whole.Alpha < 1);
        Assert.False(Shows("shine"));
        Seconds(CeramicVaseLevel.FadeTime - 0.4f);
        Assert.False(Sight.IsWon);

        Seconds(0.3f);
        Assert.Equal(1, whole.Alpha, 0.01f);
        Assert.Equal(0, Find("debris").Sprite.Alpha, 0.01f);
        Assert.True(Shows("shine"));
        Assert.True(Sight.IsWon);
    }

    /// <summary>Plays until the shards have been nudged about the mat and can be picked.</summary>
    private void Pickable()
    {
        PlayUntil(() => Shards.All(name => Find(name).Get<Collider>()?.Enabled == true));
        Seconds(0.5f);
    }

    /// <summary>Carries a shard by a point of its picture so that its middle ends on a place.</summary>
    private void PutBack(string shard, string place)
    {
        var node = Find(shard);
        var grip = Picture.PressPoint(node);
        Drag(grip, At(place) + (grip - node.Position));
    }

    private static int Voices(ESound sound) =>
        AudioManager.Instance.SoundChannels.Count(channel => channel.IsPlay && channel.SoundKey == sound);
}
