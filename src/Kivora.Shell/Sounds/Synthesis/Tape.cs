namespace Kivora.Sounds;

/// <summary>
/// The mono buffer that a recipe plays onto. Times are seconds and every frequency is transposed by the tape's
/// pitch. On a looped tape whatever runs over the end comes in again at the start, which is why loops have no seam.
/// Its samples are held outside the collected heap until it is disposed.
/// </summary>
internal sealed class Tape(string name, double length, bool isLoop, double semitones = 0) : IDisposable
{
    private const double Rate = AudioClip.SampleRate;
    private const double HighestHz = 14000;

    /// <summary>Curves are read once in this many samples and joined by straight lines.</summary>
    private const int Block = 16;

    private readonly double pitch = Math.Pow(2, semitones / 12);

    // Seeded by the name, so that a clip is the same every time and never draws on the game's dice.
    private uint noise = name.Aggregate(2166136261, (hash, letter) => (hash ^ letter) * 16777619) | 1;

    private readonly SampleBuffer buffer = new(AudioClip.FramesIn(length));

    public Span<float> Samples => buffer.Samples;

    public double Length => length;

    public bool IsLoop => isLoop;

    public double Between(double low, double high)
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return low + (high - low) * noise / uint.MaxValue;
    }

    /// <summary>A value within so many octaves of <paramref name="centre"/>.</summary>
    public double Around(double centre, double octaves) => centre * Math.Pow(2, Between(-octaves, octaves));

    /// <summary>The number of repeats, at about this rate, that fits the tape exactly.</summary>
    public int Cycles(double perSecond) => Math.Max(1, (int)Math.Round(perSecond * length));

    /// <summary>A factor that drifts around 1 at random and ends where it began.</summary>
    public Func<double, double> Wander(double turnsPerSecond, double depth)
    {
        var values = new double[Cycles(turnsPerSecond) + 1];
        for (var i = 1; i < values.Length - 1; i++)
            values[i] = 1 + Between(-depth, depth);
        values[0] = values[^1] = 1;
        return Curves.Through(values);
    }

    /// <summary>The times and numbers of evenly spaced events over the whole tape.</summary>
    public IEnumerable<(double At, int Index)> Beats(int count) =>
        Enumerable.Range(0, count).Select(index => (length * index / count, index));

    /// <summary>The times of irregular events over the whole tape.</summary>
    public IEnumerable<double> Scatter(double perSecond) => Scatter(perSecond, 0, length);

    /// <summary>The times of irregular events. Each has a slot of its own, so they neither bunch nor leave holes.</summary>
    public IEnumerable<double> Scatter(double perSecond, double from, double seconds)
    {
        var count = Math.Max(1, (int)Math.Round(perSecond * seconds));
        return Enumerable.Range(0, count).Select(slot => from + seconds * (slot + Between(0, 1)) / count);
    }

    /// <summary>A damped resonance that has faded by 60 dB after <paramref name="decay"/>.</summary>
    public void Dispose() => buffer.Dispose();

    public void Ring(double at, double hz, double decay, double gain, double attack = 0.001)
    {
        if (hz * pitch > HighestHz)
            return;

        var (index, count) = Place(at, decay * 1.2);
        var turn = Complex.FromPolarCoordinates(Math.Exp(-6.9 / (decay * Rate)), Math.Tau * hz * pitch / Rate);
        var (turnX, turnY) = (turn.Real, turn.Imaginary);
        var (x, y) = (gain, 0.0);
        var onset = attack * Rate;
        var samples = Samples;
        for (var i = 0; i < count; i++)
        {
            Add(samples, ref index, i < onset ? y * Curves.Hump(i / onset / 2) : y);
            (x, y) = (x * turnX - y * turnY, x * turnY + y * turnX);
        }
    }

    /// <summary>A pure tone whose pitch and strength follow curves.</summary>
    public void Sine(double at, double seconds, Func<double, double> hz, Func<double, double> gain)
    {
        var (index, count) = Place(at, seconds);
        double phase = 0,
            step = 0,
            level = 0,
            slope = 0;
        var samples = Samples;
        for (var i = 0; i < count; i++)
        {
            if (i % Block == 0)
            {
                var t = Math.Min(1, (i + Block) / (seconds * Rate));
                step = Math.Tau * Math.Min(hz(t) * pitch, HighestHz) / Rate;
                slope = (gain(t) - level) / Block;
            }

            level += slope;
            phase += step;
            Add(samples, ref index, level * Math.Sin(phase));
        }
    }

    /// <summary>A pure tone that slides as it dies away: a bubble going up, a thump going down.</summary>
    public void Glide(double at, double seconds, double fromHz, double toHz, double gain) =>
        Sine(at, seconds, t => fromHz * Math.Pow(toHz / fromHz, t), t => gain * Curves.Hit(t));

    /// <summary>A tone with overtones, each as strong as <paramref name="timbre"/> says for its frequency.</summary>
    public void Tone(
        double at,
        double seconds,
        Func<double, double> hz,
        Func<double, double, double> timbre,
        Func<double, double> envelope
    )
    {
        foreach (var harmonic in Enumerable.Range(1, Math.Min(24, (int)(5000 / hz(0.5)))))
            Sine(at, seconds, t => harmonic * hz(t), t => envelope(t) * timbre(harmonic * hz(t), t) / harmonic);
    }

    /// <summary>A motor's steady tone over the whole tape. Brightness, below 1, is each overtone's share of the last.</summary>
    public void Hum(double hz, double brightness, double gain, double wobbleHz = 3, double wobble = 0.01)
    {
        var (cycles, wobbles) = (Cycles(hz * pitch), Cycles(wobbleHz));
        var samples = Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / samples.Length;
            var phase = Math.Tau * cycles * t + wobble * cycles / wobbles * Math.Sin(Math.Tau * wobbles * t);
            var (sin, cos) = Math.SinCos(phase);

            // The closed form of the whole series of overtones.
            var sum = sin / (1 + brightness * brightness - 2 * brightness * cos);
            samples[i] += (float)(gain * Math.Sqrt(1 - brightness * brightness) * sum);
        }
    }

    /// <summary>A burst of noise around a frequency, which may slide. The higher the Q, the more pitch it has.</summary>
    public void Noise(
        double at,
        double seconds,
        double hz,
        double q,
        double gain,
        Func<double, double> envelope,
        double? toHz = null
    ) => Band(at, seconds, t => hz * Math.Pow((toHz ?? hz) / hz, t), q, t => gain * envelope(t));

    /// <summary>Noise over the whole tape. Its curves must end where they begin.</summary>
    public void Bed(
        double hz,
        double q,
        double gain,
        Func<double, double>? swell = null,
        Func<double, double>? bend = null
    )
    {
        const double overlap = 0.05;
        var seconds = length + overlap;
        double Lap(double t) => t * seconds / length % 1;
        double CrossFade(double t) => Math.Sin(Math.PI / 2 * Math.Min(1, Math.Min(t, 1 - t) * seconds / overlap));

        Band(
            0,
            seconds,
            t => hz * (bend?.Invoke(Lap(t)) ?? 1),
            q,
            t => gain * CrossFade(t) * (swell?.Invoke(Lap(t)) ?? 1)
        );
    }

    private void Band(double at, double seconds, Func<double, double> hz, double q, Func<double, double> gain)
    {
        var (index, count) = Place(at, seconds);
        Filter band = default,
            soften = default;
        double level = 0,
            slope = 0;
        var samples = Samples;
        for (var i = 0; i < count; i++)
        {
            if (i % Block == 0)
            {
                var t = Math.Min(1, (i + Block) / (seconds * Rate));
                var centre = hz(t) * pitch;
                band.Tune(centre, q);
                soften.Tune(centre * 2.2);

                // A narrow band passes less of the noise; this makes the gain mean the same at any width.
                slope = (gain(t) * Math.Sqrt(q * Rate / (2 * centre)) - level) / Block;
            }

            level += slope;
            Add(samples, ref index, level * soften.Low(band.Band(Between(-1, 1))));
        }
    }

    private (int Index, int Count) Place(double at, double seconds)
    {
        var (index, count) = (AudioClip.FramesIn(at), AudioClip.FramesIn(seconds));
        var frames = buffer.Length;
        return isLoop ? (index % frames, count) : (index, Math.Min(count, frames - index));
    }

    private static void Add(Span<float> samples, ref int index, double value)
    {
        samples[index] += (float)value;
        if (++index == samples.Length)
            index = 0;
    }
}
