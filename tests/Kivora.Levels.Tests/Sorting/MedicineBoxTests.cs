using Brindle.LevelMedicineSort;

namespace Kivora.Levels.Tests;

public sealed class MedicineBoxTests() : LevelTest(MedicineBoxLayout.Entry)
{
    private static readonly string[] Medicines =
    [
        "thermometer",
        "pills",
        "capsules",
        "bandage",
        "syrup",
        "ointment",
        "plaster",
    ];

    [Fact]
    public void A_medicine_dropped_on_another_place_flies_home_and_one_put_down_in_the_base_stays_there()
    {
        var pills = Opened("pills");
        var home = pills.Node.Position;
        Drag(home, At("place-capsules"));
        Assert.Equal(1, Voices(ESound.Miss));
        Seconds(0.5f);
        Assert.True(pills.Node.Position.DistanceTo(home) < 0.01f, $"The pills are at {pills.Node.Position}.");
        Assert.True(pills.Enabled);

        var aside = At("place-capsules") with { Y = home.Y - 0.6f };
        Drag(home, aside);
        Seconds(0.5f);
        Assert.Equal(0, Voices(ESound.Miss));
        Assert.True(pills.Node.Position.DistanceTo(aside) < 0.01f, $"The pills are at {pills.Node.Position}.");
        Assert.Equal(StepState.Playing, Level.stepList[0].StepState);
    }

    [Fact]
    public void Medicines_put_away_while_the_step_done_sound_plays_all_count_and_stay_in_their_places()
    {
        Opened("pills");
        foreach (var name in Medicines)
        {
            Drag(Find(name).Position, At($"place-{name}"));
            Seconds(0.1f);
        }
        Until(() => Sight.IsWon, seconds: 8);
        foreach (var name in Medicines)
            Assert.True(Shows(name), $"The {name} should still show in its place.");
    }

    [Theory]
    [InlineData(-40, 40)]
    [InlineData(40, 40)]
    [InlineData(-40, -40)]
    [InlineData(40, -40)]
    public void A_medicine_pushed_into_a_corner_stays_whole_on_the_screen_below_the_buttons(float x, float y)
    {
        var thermometer = Opened("thermometer");
        Press(thermometer.Node.Position);
        MoveTo(new(x, y), frames: 60);
        Release();
        Seconds(0.5f);

        var below = Camera.Main.View with { Max = Camera.Main.View.Max - new Vector2(0, 0.12f * 12) };
        var picture = Picture.BoundsOf(thermometer.Node);
        Assert.True(below.Grown(0.05f).Contains(picture.Min) && below.Grown(0.05f).Contains(picture.Max), $"{picture}");
        Press(Picture.PressPoint(thermometer.Node));
        Assert.True(thermometer.IsHeld);
        Release();
    }

    [Fact]
    public void A_press_on_the_shut_case_only_jiggles_it_and_the_lock_still_opens_on_its_own_time()
    {
        PlayUntil(() => Find("digit-1 wheel").Get<WorldText>()!.Text != "0");
        var shut = Find("box-closed");
        Press(Picture.PressPoint(shut));
        Seconds(0.05f);
        Assert.Equal(1, Voices(ESound.Miss));
        Assert.NotEqual(0, shut.LocalAngle, 0.01f);
        Release();

        // The wheels spin for 1.2 s and the bolts take another second: the press took none of it away.
        Seconds(1.5f);
        Assert.False(Shows("lid"));
        Assert.Equal(0, shut.LocalAngle, 0.01f);
        Seconds(1);
        Assert.True(Shows("lid"));
    }

    [Fact]
    public void The_medicines_lie_apart_in_the_base_and_none_glows_as_if_it_were_the_one_due()
    {
        PlayUntil(() => Shows("lid"));
        var pictures = Medicines.Select(name => (name, Bounds: Picture.BoundsOf(Find(name)))).ToArray();
        foreach (var (i, (name, bounds)) in pictures.Index())
        foreach (var (other, otherBounds) in pictures.Skip(i + 1))
            Assert.False(bounds.Overlaps(otherBounds), $"The {name} lies over the {other}.");

        Seconds(1.5f);
        foreach (var name in Medicines)
            Assert.False(
                Picture.Of(Find(name)).Any(picture => picture.Node.Get<Glow>()?.IsActive == true),
                $"The {name} glows."
            );
    }

    /// <summary>Plays until the case has opened and the medicines stand still, and returns one of them.</summary>
    private ItemDraggable Opened(string name)
    {
        PlayUntil(() => Shows("lid"));
        Seconds(0.5f);
        return Find(name).Require<ItemDraggable>();
    }

    private static int Voices(ESound sound) =>
        AudioManager.Instance.SoundChannels.Count(channel => channel.IsPlay && channel.SoundKey == sound);
}
