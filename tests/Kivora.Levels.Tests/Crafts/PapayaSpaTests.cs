using Kivora.Level.Papaya;

namespace Kivora.Levels.Tests;

public sealed class PapayaSpaTests() : LevelTest(PapayaSpaLayout.Entry)
{
    [Fact]
    public void A_tool_pressed_out_of_turn_while_it_slides_in_costs_a_heart_and_still_ends_at_its_place()
    {
        var headband = Find("headband");
        var home = headband.Require<Headband>();
        PlayUntil(() => headband.IsLive);
        // Its place on the tray, where the sheet draws it.
        var place = new Vector2(2.5f, headband.Position.Y);
        Release();
        Frames(12);
        Tap(headband.Position);

        Assert.Equal(4, Hearts);
        Seconds(1);
        Assert.Equal(place, headband.Position);
        Assert.Equal(Vector2.One, headband.Scale);
        Assert.False(home.IsDone);
    }

    [Fact]
    public void A_wipe_let_go_early_goes_back_and_keeps_what_it_did()
    {
        var dirt = Find("dirt").Require<ScratchSurface>();
        var towel = Find("towel");
        PlayUntil(() => towel.IsLive && dirt.Progress > 0.2f && dirt.Progress < 0.6f);
        var progress = dirt.Progress;
        Release();
        Seconds(1);

        Assert.True(Shows("towel"));
        Assert.Equal(progress, dirt.Progress, 0.01f);
        Assert.False(ESound.Treasure_Scratch_2.IsPlaying);
    }

    [Fact]
    public void Leaving_while_the_mask_counts_down_stops_the_ticking_and_frees_the_tools()
    {
        PlayUntil(() => ESound.count_down.IsPlaying);
        Assert.True(Mask.IsAnyWorn);

        Leave();

        Assert.False(ESound.count_down.IsPlaying);
        Assert.False(Mask.IsAnyWorn);
    }

    [Fact]
    public void The_mask_keeps_the_tools_still_while_it_counts_two_one_nought_and_leaves_the_face_bright()
    {
        PlayUntil(() => ESound.count_down.IsPlaying);
        Release();
        // The jar is not due yet, but while the mask is on a press reaches no tool at all.
        Tap(At("jar"));
        Assert.Equal(5, Hearts);
        var text = Find("count").Require<WorldText>();
        var seen = new List<string> { "2" };
        while (ESound.count_down.IsPlaying)
        {
            Frames();
            if (seen[^1] != text.Text)
                seen.Add(text.Text);
        }

        Assert.Equal(["2", "1", "0"], seen);
        Assert.NotEqual(Color.White, Find("face").Sprite.Color);
        Seconds(0.7f);
        Assert.False(Find("mask-on").Active);
        Assert.Equal(Color.White, Find("face").Sprite.Color);
    }

    [Fact]
    public void Either_earring_may_go_on_first()
    {
        PlayUntil(() => Shows("crown-on"));
        Release();
        Seconds(1);
        Drag(At("earring-2"), At("ear-guide-2"));
        Seconds(0.5f);
        Assert.True(Shows("earring-on-2"));
        Assert.Equal(5, Hearts);

        Drag(At("earring-1"), At("ear-guide-1"));
        Seconds(0.5f);
        Assert.True(Shows("earring-on-1"));
        Until(() => Sight.IsWon, seconds: 5);
    }
}
