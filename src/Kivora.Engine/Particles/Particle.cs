/*
 * Draws a particle's random traits once, at birth, then moves it step by step. The birth matrix
 * takes position and velocity into the particle's space, and its scale is kept for later gravity
 * and sway. Advance adds to the age from which Pose and Tint find their place in the style's
 * curves, so call those only while age is below life.
 */
namespace Kivora.Engine;

/// <summary>One particle, in the space in which its emitter keeps them.</summary>
internal struct Particle
{
    private const float SwaysPerSecond = 0.8f;

    private readonly Color color;
    private readonly float life;
    private readonly float unit;
    private readonly float size;
    private readonly float spin;
    private readonly float phase;
    private Vector2 position;
    private Vector2 velocity;
    private float angle;
    private float age;

    /// <param name="birth">From the style's units into the particle's space.</param>
    /// <param name="fan">Its place in the style's range of directions, 0 to 1.</param>
    public Particle(ParticleStyle style, in Matrix3x2 birth, float fan, RandomStream random)
    {
        var spot = style.Square ? new(random.Value - 0.5f, random.Value - 0.5f) : random.InCircle(0.5f);
        var flight = Angles.Direction(style.Direction.At(fan)) * style.Speed.Pick(random);
        position = Vector2.Transform(spot * style.Area, birth);
        velocity = Vector2.TransformNormal(flight, birth);
        // The mean scale of birth, positive even when it mirrors: 2 by 8 gives the root of 16, 4.
        unit = MathF.Sqrt(MathF.Abs(birth.GetDeterminant()));
        Sprite = random.Pick(style.Sprites);
        size = style.Size.Pick(random) * unit;
        color = random.Pick(style.Colors);
        // Raised to at least the current frame's real length, since Along divides by it.
        life = MathF.Max(style.Life.Pick(random), Time.RealDelta);
        angle = style.Angle.Pick(random);
        spin = style.Spin.Pick(random);
        phase = random.Value;
    }

    public Sprite Sprite { get; }

    /// <summary>Moves on, and says whether it still lives.</summary>
    public bool Advance(ParticleStyle style, float seconds)
    {
        velocity *= MathF.Exp(-style.Drag * seconds);
        velocity.Y -= style.Gravity * unit * seconds;
        position += velocity * seconds;
        angle += spin * seconds;
        age += seconds;
        return age < life;
    }

    public readonly Matrix3x2 Pose(ParticleStyle style)
    {
        // Taking off the sine at birth starts the drift at 0, whatever the phase.
        var sway = style.Sway * unit * (float.SinPi(2 * (phase + age * SwaysPerSecond)) - float.SinPi(2 * phase));
        return Matrix3x2.CreateScale(size * Along(style.SizeOverLife, float.Lerp))
            * Matrix3x2.CreateRotation(float.DegreesToRadians(style.FacesMotion ? velocity.Heading + angle : angle))
            * Matrix3x2.CreateTranslation(position.X + sway, position.Y);
    }

    public readonly Color Tint(ParticleStyle style) =>
        color * Along(style.ColorOverLife, Color.Lerp) * Color.White.WithAlpha(Along(style.AlphaOverLife, float.Lerp));

    private readonly T Along<T>(IReadOnlyList<T> stops, Func<T, T, float, T> blend)
    {
        // Halfway through life, four stops give 0.5 * 3 = 1.5, an even blend of stops 1 and 2. A
        // single stop blends with itself.
        var place = age / life * (stops.Count - 1);
        var before = (int)place;
        return blend(stops[before], stops[Math.Min(before + 1, stops.Count - 1)], place - before);
    }
}
