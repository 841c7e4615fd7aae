/*
 * Puts a tool named "Paint" and one area into a level and checks that the area's sound, vibration
 * or effect follows the tool. BeginInArea does the shared setup: it builds the component for the
 * type it is given, places it at Work, presses the tool at Home and drags it in. Each test
 * therefore starts with the pointer held and the tool just arrived, then waits, moves on or
 * leaves. The outcome is read by counting busy channels through Voices, or from a flag on the
 * vibration manager or on EffectArea.
 */
using Brindle.HandBag;
using Kivora.KorrinCommon;
using Kivora.Veltor;

namespace Kivora.Toolkit.Tests;

public sealed class SoundAreaTests : ToolkitTest
{
    private const ESound Rubbing = ESound.lhtd_Dettach_Base;

    [Theory]
    [InlineData(typeof(ScratchDetect))]
    [InlineData(typeof(PlaySoundStep))]
    [InlineData(typeof(PlayingSoundInArea))]
    public void An_area_sounds_while_the_tool_moves_in_it(Type kind)
    {
        BeginInArea(kind);
        Assert.Equal(1, Voices(Rubbing));
        // The tool stays in the area but lies still; 0.3 seconds of that must end the loop, and
        // the next move must start it again.
        Seconds(0.3f);
        Assert.Equal(0, Voices(Rubbing));
        MoveTo(Work + new Vector2(0.5f));
        Assert.Equal(1, Voices(Rubbing));
        Game.Invoke(Manager.PauseTime);
        Assert.Equal(0, Voices(Rubbing));
    }

    [Theory, InlineData(typeof(ScratchDetect)), InlineData(typeof(PlaySoundStep))]
    public void An_area_neither_orphans_a_loop_nor_stops_the_next_user_of_its_channel(Type kind)
    {
        BeginInArea(kind);
        var tool = Find<DraggableItem>("Paint").Node;
        // With a second collider on the tool, two colliders can touch the area, yet the count
        // below must stay at one loop.
        tool.Add(new CircleCollider { Radius = 0.2f });
        MoveTo(Work + new Vector2(0.3f), 4);
        Assert.Equal(1, Voices(Rubbing));

        var audio = AudioManager.Instance;
        // Stopping all sounds takes the channel from the area's loop, and the blink loops then
        // occupy as many channels as there are. When the tool leaves, a blink count below that
        // number would mean the area had stopped a channel it no longer owned.
        audio.StopAllSound();
        var channels = audio.SoundChannels.Count;
        for (var i = 0; i < channels; i++)
            audio.PlaySound(ESound.blink, isLoop: true);
        MoveTo(Home);
        Assert.Equal((0, channels), (Voices(Rubbing), Voices(ESound.blink)));
    }

    [Fact]
    public void An_area_with_an_unknown_sound_is_silent()
    {
        BeginInArea(typeof(PlayingSoundInArea));
        Find<PlayingSoundInArea>("area")._soundName = "no such sound";
        // The drag in BeginInArea ran with the valid name, so its sound is cleared before rubbing
        // with the unknown one.
        AudioManager.Instance.StopAllSound();
        Rub(Work);
        Assert.DoesNotContain(AudioManager.Instance.SoundChannels, channel => channel.IsPlay);
    }

    [Fact]
    public void An_area_vibrates_until_the_tool_leaves()
    {
        BeginInArea(typeof(SetVibration));
        Assert.True(VibrationManager.Instance.IsLooping);
        MoveTo(Home);
        Assert.False(VibrationManager.Instance.IsLooping);
    }

    [Fact]
    public void An_area_runs_the_tools_effect_only_while_the_tool_moves_in_it_even_without_a_sound()
    {
        BeginInArea(typeof(EffectArea));
        var area = Find<EffectArea>("area");
        Assert.True(area.IsOn);
        Seconds(0.3f);
        Assert.False(area.IsOn);
        MoveTo(Work + new Vector2(0.5f));
        Assert.True(area.IsOn);
        MoveTo(Home);
        Assert.False(area.IsOn);
    }

    private void BeginInArea(Type kind)
    {
        Begin<GameLevel>(level =>
        {
            var area = Disc(level.Node, "area", Work).AddHitArea().Node;
            area.Add<Component>(
                kind.Name switch
                {
                    nameof(ScratchDetect) => new ScratchDetect
                    {
                        _scratchCard = area.AddDirt(),
                        _soundWhenScratch = Rubbing,
                    },
                    nameof(PlaySoundStep) => new PlaySoundStep { _eSound = Rubbing, _colliderName = "Paint" },
                    nameof(SetVibration) => new SetVibration { _isVibrate = true, _isNoVibrate = true },
                    nameof(EffectArea) => new EffectArea { _colliderName = "Paint" },
                    _ => new PlayingSoundInArea { _soundName = Rubbing.ToString().ToUpperInvariant() },
                }
            );
            Disc(level.Node, "Paint", Home).AddTool(new DraggableItem()).Node.Tag = PlayingSoundInArea.ToolTag;
        });
        Press(Home);
        MoveTo(Work, 20);
    }

    /// <summary>Says whether its effect runs.</summary>
    private sealed class EffectArea : PlaySoundAndEffect
    {
        public bool IsOn { get; private set; }

        protected override void StartEffect() => IsOn = true;

        protected override void StopEffect() => IsOn = false;
    }
}
