/*
 * Checks sound from the making of a clip's samples to what a device would read from the mixer.
 * Steady makes a clip of one constant level, Ready waits until the mixer has prepared a clip and
 * adds a voice for it, and Listen stands in for the device by reading the mix. Seconds and Frames
 * move the game while Listen moves the device, so a test can let either run ahead. Tests of the
 * cache call Restart with a mixer whose budget is counted in clips of 16-bit samples.
 */
namespace Kivora.Engine.Tests;

public sealed class AudioTests() : GameTest(new() { Mixer = new() })
{
    // Looked up on each use, because Restart puts another mixer in the options.
    private Mixer Mixer => Game.Options.Mixer!;

    [Fact]
    public void WithoutAMixerAVoiceKeepsRealTimeAndSynthesisesNothing()
    {
        Restart(new());
        // The clip throws if its samples are ever asked for, so the test fails on any synthesis.
        var voice = Scene.Add(new Voice { Clip = new("unheard", 0.5, () => throw new("Synthesised")), Mute = true });
        Time.Scale = 0;

        voice.Play(delay: 0.25f);
        // Delay and clip make 0.75 seconds, or 45 frames at 60 a second, so the voice must last
        // through frame 44 and be over one frame later, although game time stands still.
        Frames(44);
        Assert.True(voice.IsPlaying);
        Frames();
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void AVoiceIsHeardAfterItsDelayAtItsVolumeToItsEnd()
    {
        var voice = Ready(Steady(0.5f), loop: false);
        voice.Volume = 0.5f;
        voice.Play(delay: 0.1f);

        // The game is ahead of the device, and ends the voice first.
        Seconds(1);
        voice.Stop();

        // A steady clip lasts 0.2 seconds, so the device hears 0.1 of delay, then 0.5 at half
        // volume, which is 0.25, then silence. The Stop above must not cut off what the device has
        // yet to read.
        Assert.All(Listen(0.1), sample => Assert.Equal(0, sample));
        Assert.All(Listen(0.2), sample => Assert.Equal(0.25, sample, 0.001));
        Assert.All(Listen(0.1), sample => Assert.Equal(0, sample));
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("mute")]
    [InlineData("destroy")]
    public void ALoopGoesOnUntilItIsSilencedWithoutAClick(string how)
    {
        var voice = Ready(Steady(0.5f), loop: true);
        voice.Play();
        // A second covers five rounds of the clip, and the minimum would expose a gap at any join.
        Assert.Equal(0.5, Listen(1).Min(), 0.001);

        if (how == "stop")
            voice.Stop();
        else if (how == "mute")
            voice.Mute = true;
        else
            voice.Node.DestroyNow();

        // The last level heard is put in front, so that a jump at the very first sample after
        // silencing counts as a click too.
        AssertEndsSmoothly([0.5f, .. Listen(0.05)]);
    }

    [Fact]
    public void ASeamlessClipPlayedOnceFadesInAndOut()
    {
        Ready(Steady(0.5f, isSeamless: true), loop: false).Play();

        var heard = Listen(0.3);

        Assert.Equal(0.5, heard.Max(), 0.001);
        // The leading zero stands for the silence before the clip, so an abrupt start fails as an
        // abrupt end does.
        AssertEndsSmoothly([0, .. heard]);
    }

    [Fact]
    public void APileOfVoicesNeverClipsAndMixingAllocatesNothing()
    {
        var clip = Steady(0.8f);
        // Added up, the voices would reach 40 × 0.8 = 32, far past full scale, and the mix must
        // still stay below 1.
        for (var i = 0; i < 40; i++)
            Ready(clip, loop: true).Play();
        var buffer = Listen(0.1);
        Assert.All(buffer, sample => Assert.InRange(sample, 0.5f, 0.99f));

        // The read above has already run the mixing code and supplied the buffer, so only what
        // mixing itself allocates on this thread is counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Mixer.Read(buffer);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void ASlowClipHoldsUpNeitherTheGameNorOtherClips()
    {
        using var finish = new ManualResetEventSlim();
        var slow = new AudioClip("slow", 1, () => finish.Wait(10_000) ? new float[AudioClip.SampleRate] : []);
        // Added without Ready, which would wait for the slow clip and hold up the test itself.
        Scene.Add(new Voice { Clip = slow }).Play();
        Ready(Steady(0.5f), loop: true).Play();

        Assert.Equal(0.5, Listen(0.1).Min(), 0.001);
        Assert.False(Mixer.Prepare(slow).IsCompleted);

        finish.Set();
        // Waits for the slow clip to be made, so that its maker is done with the event before the
        // event is disposed.
        Ready(slow, loop: false);
    }

    [Fact]
    public void ADeviceThatIsNeverReadHoldsOnlyTheLastMomentsOfSound()
    {
        var bytes = Steady(0).Frames * sizeof(short);
        Restart(new() { Mixer = new(cacheBytes: 2 * bytes) });
        var stopped = Ready(Steady(0.5f), loop: true);
        stopped.Play();
        // Stopped with no read in between, so this loop too has to be let go although the device
        // never fades it out.
        stopped.Stop();

        for (var sound = 0; sound < 50; sound++)
        {
            Ready(Steady(0.5f), loop: false).Play();
            Seconds(0.5f);
        }

        // Counts the sounds, begun half a second apart, that can still matter: those within the
        // greatest lag plus a clip's length, and one to spare. A lag of 1 second would give 1.2 /
        // 0.5, rounded up to 3, plus 1, so 4 clips.
        var lastMoments = (int)Math.Ceiling((Mixer.MostLagSeconds + 0.2) / 0.5) + 1;
        Assert.InRange(Mixer.SampleBytes, 0, lastMoments * bytes);
    }

    [Fact]
    public async Task AClipPreparedAheadIsNotForgottenAndMadeAgainAsItStarts()
    {
        var renders = 0;
        var next = new AudioClip(
            "next",
            0.2,
            () =>
            {
                // Counted atomically, because clips can be made away from the test's thread.
                Interlocked.Increment(ref renders);
                return [.. Enumerable.Repeat(0.1f, AudioClip.FramesIn(0.2))];
            }
        );
        // Room for one clip only, so holding both puts the cache over its budget.
        Restart(new() { Mixer = new(cacheBytes: next.Frames * sizeof(short)) });
        var first = Steady(0.5f);
        Ready(first, loop: false).Play();
        Seconds(3);

        // The next clip is made ahead, then the first is asked for again, so the next is the one unused longest when
        // the first's track, long over, is let go as the next starts.
        var voice = Ready(next, loop: false);
        _ = Mixer.Prepare(first);
        voice.Play();
        await Mixer.Prepare(next);

        Assert.Equal(1, renders);
    }

    [Fact]
    public async Task TheCacheForgetsTheClipPlayedLongestAgo()
    {
        var (first, second, third) = (Steady(0), Steady(0), Steady(0));
        var mixer = new Mixer(cacheBytes: 2 * first.Frames * sizeof(short));
        var (kept, forgotten) = (mixer.Prepare(first), mixer.Prepare(second));
        // A clip still being made is not forgotten.
        await Task.WhenAll(kept, forgotten);

        // Asking again makes the first clip the more recently used, so the third, which no longer
        // fits, pushes out the second.
        _ = mixer.Prepare(first);
        _ = mixer.Prepare(third);

        // Prepare gives the same task for as long as a clip is kept, so identity tells kept from
        // made anew. This goes first, because preparing the second clip again may push out
        // another.
        Assert.Same(kept, mixer.Prepare(first));
        Assert.NotSame(forgotten, mixer.Prepare(second));
    }

    [Fact]
    public void APlayingClipIsNeverForgottenNorMadeTwice()
    {
        var renders = 0;
        var music = new AudioClip(
            "music",
            0.2,
            () =>
            {
                Interlocked.Increment(ref renders);
                return [.. Enumerable.Repeat(0.1f, AudioClip.FramesIn(0.2))];
            }
        );
        // The budget is used up by the music alone, so each of the short clips below presses the
        // cache to drop it.
        Restart(new() { Mixer = new(cacheBytes: music.Frames * sizeof(short)) });
        var playing = Mixer.Prepare(music);
        Ready(music, loop: true).Play();

        for (var i = 0; i < 5; i++)
            Ready(Steady(0.1f), loop: false).Play();
        Listen(0.5);

        Assert.Same(playing, Mixer.Prepare(music));
        Assert.Equal(1, renders);
        // The short clips lasted 0.2 seconds and are over by now, which leaves the loop alone at
        // 0.1.
        Assert.InRange(Listen(0.1).Min(), 0.09, 0.11);
    }

    [Fact]
    public void TheSamplesOfForgottenClipsGoOnceNoTrackPlaysThemAndNeverSitOnTheCollectedHeap()
    {
        var budget = 4 * Steady(0).Frames * sizeof(short);
        Restart(new() { Mixer = new(cacheBytes: budget) });
        var forgotten = Ready(Steady(0.5f), loop: true);
        forgotten.Play();
        for (var level = 0; level < 30; level++)
        {
            Ready(Steady(0.1f), loop: false).Play();
            Listen(0.3);
        }
        // The cache is full, and the clip it has forgotten still counts on top while its loop
        // plays: between four and five clips in all.
        Assert.InRange(Mixer.SampleBytes, budget, budget + Steady(0).Frames * sizeof(short));

        forgotten.Stop();
        // The stopped track is let go as the device reads on, so the mixer has to be read before
        // its samples can be gone.
        Listen(0.3);
        Assert.InRange(Mixer.SampleBytes, 0, budget);

        // Forty megabytes of samples, made and kept, leave the collected heap as it was.
        var before = GC.GetTotalMemory(forceFullCollection: true);
        var large = new AudioClip("large", 20_000_000.0 / AudioClip.SampleRate, _ => { });
        Restart(new() { Mixer = new(cacheBytes: 64 << 20) });
        Ready(large, loop: false);
        // The samples take 20,000,000 × 2 bytes. On the collected heap they would show as growth
        // well above the 16 MiB allowed here.
        Assert.InRange(GC.GetTotalMemory(forceFullCollection: true) - before, long.MinValue, 16 << 20);
        Assert.Equal(40_000_000, Mixer.SampleBytes);
    }

    [Fact]
    public void AClipWrittenAsSixteenBitSamplesMatchesTheSameMadeOfFloatsAndLeavesNoWorkingCopy()
    {
        float[] levels = [0, 0.5f, -0.5f, 1, -1, 2, -2, 1e-5f];
        var made = new AudioClip("floats", (double)levels.Length / AudioClip.SampleRate, () => levels).Render();
        // Levels beyond full scale are held at 32767 either way, so -1 gives -32767 and not
        // -32768; 1e-5 is about a third of a step and rounds to 0.
        Assert.Equal([0, 16384, -16384, 32767, -32767, 32767, -32767, 0], made);

        using var working = new SampleBuffer(levels.Length);
        Assert.All(working.Samples.ToArray(), sample => Assert.Equal(0, sample));
        var stereo = new AudioClip(
            "stereo",
            (double)levels.Length / AudioClip.SampleRate,
            into =>
            {
                levels.CopyTo(working.Samples);
                // A stride of 2 fills every other sample; starting one sample later, the second
                // call fills the other channel.
                AudioClip.Quantise(working.Samples, into, stride: 2);
                AudioClip.Quantise(working.Samples, into[1..], stride: 2);
            }
        )
        {
            IsStereo = true,
        }.Render();
        Assert.Equal(made, stereo.Where((_, i) => i % 2 == 0));
        Assert.Equal(made, stereo.Where((_, i) => i % 2 == 1));

        // The using disposes the buffer again at the end of the test, so a second Dispose has to
        // be harmless.
        working.Dispose();
        Assert.Throws<ObjectDisposedException>(() => working.Samples.Length);
    }

    // Each call makes a new clip, which the cache keeps apart from others of the same level.
    private static AudioClip Steady(float level, bool isSeamless = false) =>
        new("steady", 0.2, () => [.. Enumerable.Repeat(level, AudioClip.FramesIn(0.2))]) { IsSeamless = isSeamless };

    // With steps of at most 0.001, a fall from 0.5 has to spread over 500 samples or more, and the
    // last sample must be exact silence.
    private static void AssertEndsSmoothly(float[] heard)
    {
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.001);
        Assert.Equal(0, heard[^1]);
    }

    // Waiting first makes what Listen hears independent of how long the clip takes to make.
    private Voice Ready(AudioClip clip, bool loop)
    {
        Mixer.Prepare(clip).Wait();
        return Scene.Add(new Voice { Clip = clip, Loop = loop });
    }

    private float[] Listen(double seconds)
    {
        var buffer = new float[AudioClip.FramesIn(seconds) * Mixer.Channels];
        Mixer.Read(buffer);
        return buffer;
    }
}
