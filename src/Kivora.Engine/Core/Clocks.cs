/*
 * Advances game time once a frame in BeginFrame, after which TakeFixedStep must be called until it
 * returns false, since that last call puts the frame's own Delta back.
 */
namespace Kivora.Engine;

/// <summary>The state behind <see cref="Time"/>, in doubles so that a long run does not drift.</summary>
internal sealed class Clocks
{
    private const double FixedStep = 0.02;
    private double fixedTime;
    private float frameDelta;

    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public double Elapsed { get; private set; }
    public long Frame { get; private set; }
    public double Real => (double)Frame / Time.FramesPerSecond;

    public void BeginFrame()
    {
        Frame++;
        Elapsed += (double)Scale / Time.FramesPerSecond;
        Delta = frameDelta = Scale * Time.RealDelta;
    }

    public bool TakeFixedStep()
    {
        // At scale 1, two frames reach 0.0333 and owe one step. The 1e-7 absorbs rounding where
        // both clocks meet, as at 0.1.
        var due = fixedTime + FixedStep <= Elapsed + 1e-7;
        if (due)
            fixedTime += FixedStep;
        Delta = due ? Time.FixedDelta : frameDelta;
        return due;
    }
}
