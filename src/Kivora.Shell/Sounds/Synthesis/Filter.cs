/*
 * Splits a signal into low, band and high parts, one sample at a time. Low, Band and High each
 * advance the same state through Step, so call just one of them per sample.
 */
namespace Kivora.Sounds;

/// <summary>A state-variable filter, which stays stable while it is retuned.</summary>
internal struct Filter
{
    private double warp;
    private double damping;
    private double scale;
    private double bandState;
    private double lowState;

    public Filter(double hz, double q = 0.707) => Tune(hz, q);

    public void Tune(double hz, double q = 0.707)
    {
        // The cap at 0.4 of the sample rate keeps the tangent away from its pole at 0.5.
        warp = Math.Tan(Math.PI * Math.Min(hz / AudioClip.SampleRate, 0.4));
        damping = 1 / q;
        scale = 1 / (1 + warp * (warp + damping));
    }

    public double Low(double input) => Step(input).Low;

    public double Band(double input) => Step(input).Band;

    public double High(double input) => Step(input).High;

    private (double Low, double Band, double High) Step(double input)
    {
        var band = scale * (bandState + warp * (input - lowState));
        var low = lowState + warp * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        // The three parts add up to the input, and the damping factor gives the band a gain of 1
        // at the tuned frequency.
        return (low, damping * band, input - damping * band - low);
    }
}
