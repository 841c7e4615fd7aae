namespace Kivora.Sounds;

/// <summary>A small, soft room: six damped echoes in parallel, smeared by two all-pass delays.</summary>
internal static class Reverb
{
    private static readonly int[] EchoDelays = [1087, 1229, 1373, 1499, 1621, 1777];
    private static readonly int[] SmearDelays = [487, 179];

    /// <summary>
    /// Makes the samples sound as heard in the room, in place. Two sizes of room make the two sides of a stereo
    /// picture.
    /// </summary>
    /// <remarks>
    /// Each sample is read before it is written, and a loop's end is read for the lead before anything is written, so
    /// the room needs no copy of the tape.
    /// </remarks>
    public static void Apply(Span<float> samples, bool isLoop, double decay, double wet, int size = 0)
    {
        // A loop starts with the echo of its own end.
        var lead = isLoop ? Math.Min(samples.Length, AudioClip.FramesIn(2 * decay)) : 0;
        var echoes = Array.ConvertAll(EchoDelays, delay => new Echo(delay + size, decay));
        var smears = Array.ConvertAll(SmearDelays, delay => new Smear(delay + size));
        var share = (float)(wet / EchoDelays.Length);
        for (var i = 0; i < lead + samples.Length; i++)
        {
            var heard = i < lead ? samples[samples.Length - lead + i] : samples[i - lead];
            var room = 0f;
            foreach (var echo in echoes)
                room += echo.Next(heard);
            foreach (var smear in smears)
                room = smear.Next(room);
            if (i >= lead)
                samples[i - lead] = heard + share * room;
        }
    }

    /// <summary>A damped echo: what it gives back now is what went in a delay ago.</summary>
    private sealed class Echo(int delay, double decay)
    {
        private readonly float[] line = new float[delay];
        private readonly float feedback = (float)Math.Pow(0.001, delay / (decay * AudioClip.SampleRate));
        private float damped;
        private int at;

        public float Next(float input)
        {
            ref var echo = ref line[at];
            at = (at + 1) % delay;
            var heard = echo;
            damped += 0.6f * (echo - damped);
            echo = input + feedback * damped;
            return heard;
        }
    }

    /// <summary>An all-pass delay, which smears the echoes in time without colouring them.</summary>
    private sealed class Smear(int delay)
    {
        private readonly float[] line = new float[delay];
        private int at;

        public float Next(float input)
        {
            ref var held = ref line[at];
            at = (at + 1) % delay;
            var fed = input + 0.5f * held;
            var output = held - 0.5f * fed;
            held = fed;
            return output;
        }
    }
}
