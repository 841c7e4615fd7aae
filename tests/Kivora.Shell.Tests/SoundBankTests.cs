/*
 * Checks the clips of SoundBank against numeric limits for level, offset, clicks, loop seams and
 * loudness. Measure renders a clip and reduces it to a handful of figures; the tests share one
 * lazily built array of these, pick a subset and hand AllWithin a selector with two bounds. Names,
 * lengths and memory use are checked on the clips themselves, without the measurements.
 */
using Framework;
using Kivora.Sounds;

namespace Kivora.Shell.Tests;

public sealed class SoundBankTests
{
    private const int Tenth = AudioClip.SampleRate / 10;

    /// <summary>
    /// Rendering is the slow part, so it runs once, in parallel, for whichever test asks first.
    /// Union keeps a clip that stands in both lists from being measured twice.
    /// </summary>
    private static readonly Lazy<Measurement[]> Measured = new(() =>
        [.. SoundBank.Sounds.Union(SoundBank.Music).AsParallel().Select(Measure)]
    );

    private static IEnumerable<Measurement> Effects => Measured.Value.Where(m => !SoundBank.Music.Contains(m.Clip));

    [Fact]
    public void EveryValueHasOneClip()
    {
        // The first enum value has no clip and is skipped. Sounds may stand in any order, so both
        // sides are sorted; music must follow the order of the enum.
        Assert.Equal(Enum.GetNames<ESound>().Skip(1).Order(), SoundBank.Sounds.Select(clip => clip.Name).Order());
        Assert.Equal(Enum.GetNames<EMusic>().Skip(1), SoundBank.Music.Select(clip => clip.Name));
    }

    [Fact]
    public void TheStepDoneSoundIsShortAndTheMusicLong()
    {
        Assert.InRange(
            SoundBank.Sounds.Single(clip => clip.Name == nameof(ESound.RureDore_StepDone)).Length,
            0.35,
            0.45
        );
        Assert.All(SoundBank.Music, clip => Assert.True(clip is { Length: >= 45, IsSeamless: true }));
    }

    [Fact]
    public void NoClipIsSilentClippedOrOffCentre()
    {
        AllWithin(Measured.Value, m => m.Peak, 0.1, 0.9);
        AllWithin(Measured.Value, m => m.Offset, -0.002, 0.002);
    }

    [Fact]
    public void NoClipClicks()
    {
        AllWithin(Measured.Value, m => m.Edge, 0, 0.004);
        // A loop may start and stop away from zero because its end runs on into its start, so only
        // one-shot clips must begin and end near silence.
        AllWithin(Measured.Value.Where(m => !m.Clip.IsSeamless), m => m.Ends, 0, 0.001);
    }

    [Fact]
    public void LoopsHaveNoSeam() => AllWithin(Measured.Value.Where(m => m.Clip.IsSeamless), m => m.Seam, 0, 1.5);

    [Fact]
    public void LoudnessIsEvenAndTheMusicStaysBelowTheEffects()
    {
        AllWithin(Effects.Where(m => !m.Clip.IsSeamless), m => m.Loudest, -23, -16);
        AllWithin(Effects.Where(m => m.Clip.IsSeamless), m => m.Loudest, -26, -19);
        // The music's ceiling of -28 dB lies under the lowest floor of the effects, -26, though
        // music is judged by its average and effects by their loudest window.
        AllWithin(Measured.Value.Except(Effects), m => m.Average, -34, -28);
    }

    [Fact]
    public void MakingAClipLeavesLittleOnTheCollectedHeapBesideItsSamples()
    {
        // Large working copies of a tape would stay committed to the heap long after the clip is made.
        foreach (var clip in SoundBank.Music.Take(1).Concat(SoundBank.Sounds))
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var samples = clip.Render();
            var bytes = (long)samples.Length * sizeof(short);
            var extra = GC.GetAllocatedBytesForCurrentThread() - before - bytes;
            // The allowance is 196,608 bytes plus a tenth of the samples: a clip of 1,000,000
            // bytes may allocate 296,608 more.
            Assert.True(extra < (192 << 10) + bytes / 10, $"{clip.Name} left {extra} bytes beside its {bytes}.");
        }
    }

    private static void AllWithin(
        IEnumerable<Measurement> clips,
        Func<Measurement, double> value,
        double low,
        double high
    )
    {
        // Written as a negated range so that NaN, which fails every comparison, counts as outside.
        var outside = clips.Where(m => !(value(m) >= low && value(m) <= high)).ToList();
        Assert.True(outside.Count == 0, string.Join(", ", outside.Select(m => $"{m.Clip.Name} {value(m):0.####}")));
    }

    private static Measurement Measure(AudioClip clip)
    {
        var rendered = clip.Render();
        // Only the first channel is measured, scaled to the range from -1 to 1.
        var x = rendered.Where((_, i) => i % clip.Channels == 0).Select(sample => sample / 32768.0).ToArray();
        // Indexes wrap around, so At(-1) is the last sample and a bend at either end is measured
        // across the loop point.
        double At(int i) => x[(i + x.Length) % x.Length];
        double Bend(int i) => Math.Abs(At(i - 1) - 2 * At(i) + At(i + 1));
        // Mean power in decibels: a steady 0.1 gives -20. A window running past the end still
        // divides by the full count and so reads lower.
        double Decibels(int from, int count) =>
            10 * Math.Log10(x.Skip(from).Take(count).Sum(sample => sample * sample) / count);

        // A sixth-order difference hears only the top of the spectrum, where nothing but a click reaches.
        double Edge(int i) =>
            Math.Abs(At(i - 3) + At(i + 3) - 6 * (At(i - 2) + At(i + 2)) + 15 * (At(i - 1) + At(i + 1)) - 20 * At(i))
            / 64;

        // Starts at 2 to leave out the bends that touch the join itself. The 1e-4 added below
        // keeps a flat neighbourhood from dividing by zero.
        var bendNearSeam = Enumerable.Range(2, Tenth / 10).Max(i => Math.Max(Bend(i), Bend(-1 - i)));
        return new(
            clip,
            Peak: x.Max(Math.Abs),
            Offset: x.Average(),
            Loudest: Enumerable.Range(0, x.Length / (Tenth / 4)).Max(i => Decibels(i * (Tenth / 4), Tenth)),
            Average: Decibels(0, x.Length),
            Edge: Enumerable.Range(0, x.Length).Max(Edge),
            Ends: Math.Max(Math.Abs(x[0]), Math.Abs(x[^1])),
            Seam: Math.Max(Bend(-1), Bend(0)) / (bendNearSeam + 1e-4)
        );
    }

    /// <param name="Seam">How sharply the wave bends at the loop point, against the sharpest bend near it.</param>
    private sealed record Measurement(
        AudioClip Clip,
        double Peak,
        double Offset,
        double Loudest,
        double Average,
        double Edge,
        double Ends,
        double Seam
    );
}
