namespace Kivora.Sounds;

/// <summary>A small, soft room: six damped echoes in parallel, smeared by two all-pass delays.</summary>
internal static class Reverb
{
    private static readonly int[] EchoDelays = [1087, 1229, 1373, 1499, 1621, 1777];
    private static readonly int[] SmearDelays = [487, 179];

    /// <summary>The tape as heard in the room. Two sizes of room make the two sides of a stereo picture.</summary>
    public static float[] Apply(Tape tape, double decay, double wet, int size = 0)
    {
        var dry = tape.Samples;

        // A loop starts with the echo of its own end.
        var lead = tape.IsLoop ? Math.Min(dry.Length, AudioClip.FramesIn(2 * decay)) : 0;
        float[] input = [.. dry.AsSpan(dry.Length - lead), .. dry];
        var room = new float[input.Length];
        foreach (var delay in EchoDelays)
            AddEcho(input, room, delay + size, decay);
        foreach (var delay in SmearDelays)
            Smear(room, delay + size);

        var result = new float[dry.Length];
        for (var i = 0; i < result.Length; i++)
            result[i] = dry[i] + (float)(wet / EchoDelays.Length) * room[lead + i];
        return result;
    }

    private static void AddEcho(float[] input, float[] room, int delay, double decay)
    {
        var line = new float[delay];
        var feedback = (float)Math.Pow(0.001, delay / (decay * AudioClip.SampleRate));
        var damped = 0f;
        for (var i = 0; i < input.Length; i++)
        {
            ref var echo = ref line[i % delay];
            room[i] += echo;
            damped += 0.6f * (echo - damped);
            echo = input[i] + feedback * damped;
        }
    }

    private static void Smear(float[] room, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < room.Length; i++)
        {
            ref var held = ref line[i % delay];
            var fed = room[i] + 0.5f * held;
            (room[i], held) = (held - 0.5f * fed, fed);
        }
    }
}
