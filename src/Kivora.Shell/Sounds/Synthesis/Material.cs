/*
 * Turns one strike into sound on a tape. Each preset holds a contact strength, an attack in
 * seconds and a list of modes whose figures are factors, so one preset serves any pitch and decay.
 * Strike rings the modes at the same instant, then adds a short noise burst for the contact, on
 * top of what the tape already holds.
 */
namespace Kivora.Sounds;

/// <summary>How a thing rings when struck: its resonances as multiples of the lowest, and how hard the contact is.</summary>
internal sealed class Material(double contact, double attack, params (double Ratio, double Gain, double Decay)[] modes)
{
    public static Material Wood { get; } =
        new(0.35, 0.001, (1, 1, 1), (1.62, 0.5, 0.7), (2.57, 0.45, 0.5), (4.1, 0.2, 0.3));

    public static Material Plastic { get; } =
        new(0.5, 0.0006, (1, 1, 1), (1.47, 0.7, 0.8), (2.3, 0.45, 0.6), (3.4, 0.2, 0.4));

    /// <summary>
    /// Modes 1 and 1.006 lie so close that they beat: at 1000 Hz they are 6 Hz apart.
    /// </summary>
    public static Material Glass { get; } =
        new(0.1, 0.0006, (1, 1, 1), (1.006, 0.3, 0.9), (2.32, 0.45, 0.6), (4.25, 0.18, 0.3));

    public static Material China { get; } =
        new(0.25, 0.0006, (1, 1, 1), (1.72, 0.6, 0.7), (2.61, 0.4, 0.5), (3.9, 0.2, 0.3));

    public static Material Metal { get; } =
        new(0.2, 0.0006, (1, 1, 1), (1.51, 0.55, 0.9), (2.14, 0.6, 0.7), (2.87, 0.35, 0.55), (4.07, 0.2, 0.35));

    public static Material Bell { get; } =
        new(0, 0.002, (1, 1, 1), (1.003, 0.2, 0.9), (2, 0.28, 0.6), (3.01, 0.1, 0.35), (5.4, 0.04, 0.15));

    public static Material Marimba { get; } = new(0.03, 0.003, (1, 1, 1), (3.98, 0.25, 0.25), (9.9, 0.04, 0.08));

    public static Material MusicBox { get; } =
        new(0, 0.002, (1, 1, 1), (2, 0.14, 0.5), (4, 0.06, 0.25), (6.27, 0.05, 0.08));

    public static Material Nylon { get; } =
        new(0, 0.005, (1, 1, 1), (2, 0.45, 0.7), (3, 0.2, 0.45), (4, 0.1, 0.3), (5, 0.04, 0.2));

    public static Material Bass { get; } = new(0, 0.012, (1, 1, 1), (2, 0.5, 0.7), (3, 0.18, 0.45), (4, 0.06, 0.3));

    public void Strike(Tape tape, double at, double hz, double decay, double gain = 1)
    {
        // Wood at 440 Hz with decay 0.5 gives a second mode of 712.8 Hz, decay 0.35 and half the
        // gain.
        foreach (var mode in modes)
            tape.Ring(at, hz * mode.Ratio, decay * mode.Decay, gain * mode.Gain, attack);
        // The noise centre stops rising at 1500 Hz, where three times the pitch reaches 4500.
        if (contact > 0)
            tape.Noise(at, 0.014, Math.Min(hz * 3, 4500), 0.8, gain * contact, Curves.Hit);
    }
}
