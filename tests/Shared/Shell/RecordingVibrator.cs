/*
 * Records every pulse in call order instead of vibrating, for tests to check.
 */
using Kivora.Services;

namespace Kivora.Testing;

public sealed class RecordingVibrator : IVibrator
{
    public List<(long Milliseconds, int Amplitude)> Pulses { get; } = [];

    public void Vibrate(long milliseconds, int amplitude) => Pulses.Add((milliseconds, amplitude));
}
