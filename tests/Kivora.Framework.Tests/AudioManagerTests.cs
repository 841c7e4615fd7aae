/*
 * Plays sounds and music through an AudioManager and checks which channels are busy, muted or
 * stopped as time passes. The constructor gives it two sounds and two tracks from Clips, all 0.5 s
 * long, and the waiting times in the tests are reckoned from that length. Channels returned by the
 * play calls are kept, so their state can be read after later calls.
 */
namespace Framework.Tests;

public sealed class AudioManagerTests : GameTest
{
    private readonly AudioManager audio;

    public AudioManagerTests() =>
        audio = Game
            .Root.AddChild("Audio")
            .Add(new AudioManager { _soundClipList = Clips("Tap", "drop"), _musicClipList = Clips("BGM", "emc_BGM2") });

    [Fact]
    public void OverlappingSoundsTakeAChannelEachAndFreeChannelsAreReused()
    {
        var (first, second) = (audio.PlaySound(ESound.Tap), audio.PlaySound(ESound.Tap));
        var other = audio.PlaySound(ESound.drop);

        // Stops both channels playing Tap, not just the latest, and leaves the drop alone.
        audio.StopSound(ESound.Tap);

        Assert.Equal([false, false, true], new[] { first, second, other }.Select(channel => channel.IsPlay));
        // The first channel is free again and is taken before a new one is made, so there are
        // still three below.
        Assert.Same(first, audio.PlaySound(ESound.drop, isLoop: true));
        Seconds(1);
        Assert.Equal([true, false, false], audio.SoundChannels.Select(channel => channel.IsPlay));
        audio.StopAllSound();
        Assert.False(first.Source.IsPlaying);
    }

    [Fact]
    public void ASoundCountsAsPlayingThroughItsDelayEvenWhenMutedOrFrozen()
    {
        audio.IsMuteSound = true;
        Time.Scale = 0;
        audio.PlaySound(ESound.drop, delay: 0.5f);

        // The delay and the clip make 0.5 + 0.5 = 1 s. At 0.95 s the sound still counts as
        // playing, so the helper must start nothing; had it done so, the check at 1.05 s would
        // find it playing.
        Seconds(0.95f);
        AudioHelper.PlaySoundIfNotPlaying(ESound.drop);
        Seconds(0.1f);
        Assert.False(audio.IsSoundPlaying(ESound.drop));

        AudioHelper.PlaySoundIfNotPlaying(ESound.drop);
        Assert.True(audio.IsSoundPlaying(ESound.drop));
    }

    [Fact]
    public void ATimedLoopCountsGameTime()
    {
        var channel = audio.PlaySound(ESound.Tap, delay: 0.5f, isLoop: true, isSetTimeStop: true, timeStop: 2);

        Time.Scale = 0;
        Seconds(5);
        Time.Scale = 1;
        // The five frozen seconds count for nothing. The loop ends after 0.5 + 2 = 2.5 s of game
        // time, between the checks at 2.4 and 2.6.
        Seconds(2.4f);
        Assert.True(channel.Source.IsPlaying);
        Seconds(0.2f);
        Assert.False(channel.IsPlay || channel.Source.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASoundWithoutAClipFreesItsChannelInTheNextFrame(bool isLoop)
    {
        var channel = audio.PlaySound(ESound.None, isLoop: isLoop);
        Frames();
        Assert.False(channel.IsPlay);
    }

    [Fact]
    public void EachSwitchMutesItsOwnKindNowAndLater()
    {
        var (sound, music) = (audio.PlaySound(ESound.Tap), audio.PlayMusic(EMusic.BGM, 1));

        audio.IsMuteSound = true;
        // The second sound starts after the switch was set and must be muted as well.
        Assert.Equal((true, true, false), (sound.IsMute, audio.PlaySound(ESound.drop).IsMute, music.IsMute));

        (audio.IsMuteSound, audio.IsMuteMusic) = (false, true);
        Assert.Equal((false, true), (sound.IsMute, music.IsMute));
        Assert.True(audio.PlayMusic(EMusic.emc_BGM2, 1).IsMute);
    }

    [Theory]
    [InlineData(EMusic.BGM)]
    [InlineData(EMusic.emc_BGM2)]
    public void SwappingTheMusicLeavesOneTrackWhicheverWasStopped(EMusic stopped)
    {
        audio.PlayMusic(EMusic.BGM, 1);

        // Stopping emc_BGM2, which is not playing, leaves BGM running, so the next PlayMusic has
        // to replace it.
        audio.StopMusic(stopped);
        audio.PlayMusic(EMusic.emc_BGM2, 1);

        var voice = Assert.Single(audio.Node.GetAllInChildren<Voice>());
        Assert.Equal(("emc_BGM2", true), (voice.Clip?.Name, voice.IsPlaying));
    }

    [Fact]
    public void CleanUpCodeMayStillCallAManagerThatIsGone()
    {
        audio.Node.DestroyNow();

        // The calls still return a channel with a source, so callers need no null check, but
        // nothing plays.
        Assert.False(audio.PlaySound(ESound.Tap).Source.IsPlaying);
        audio.StopMusic(EMusic.emc_BGM2);
        Assert.False(audio.PlayMusic(EMusic.BGM, 1).Source.IsPlaying);
    }

    private static AudioClip[] Clips(params string[] names) =>
        [.. names.Select(name => new AudioClip(name, 0.5, () => []))];
}
