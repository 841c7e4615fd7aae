namespace Kivora.Sounds;

/// <summary>Envelopes and contours: functions of a sound's progress from 0 to 1.</summary>
internal static class Curves
{
    public static double Hump(double t) => Math.Pow(Math.Sin(Math.PI * t), 2);

    /// <summary>A quick onset and a long decay.</summary>
    public static double Hit(double t) => Math.Min(1, t / 0.06) * Math.Pow(1 - t, 2.5);

    /// <summary>A long build-up and a quick end.</summary>
    public static double Swell(double t) => Hit(1 - t);

    public static double Hold(double t) => Hump(Math.Min(0.5, Math.Min(t / 0.2, (1 - t) / 0.5)));

    /// <summary>A hand going to and fro: the way back is a little weaker, so the count should be even.</summary>
    public static Func<double, double> Strokes(int count, double floor) =>
        t => floor + (1 - floor) * Hump(t * count) * (0.88 + 0.12 * Math.Sin(Math.PI * t * count));

    /// <summary>A factor that swings around 1.</summary>
    public static Func<double, double> Sway(double cycles, double depth) =>
        t => 1 + depth * Math.Sin(Math.Tau * cycles * t);

    /// <summary>A smooth line through evenly spaced values.</summary>
    public static Func<double, double> Through(params double[] values) =>
        t =>
        {
            var place = t * (values.Length - 1);
            var index = Math.Min((int)place, values.Length - 2);
            return double.Lerp(values[index], values[index + 1], Hump((place - index) / 2));
        };
}
