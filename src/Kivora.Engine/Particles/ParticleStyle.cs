namespace Kivora.Engine;

/// <summary>How particles look and move, in seconds, degrees and world units. Vary one with <c>with</c>.</summary>
public sealed record ParticleStyle
{
    /// <summary>Each particle takes one of these.</summary>
    public required IReadOnlyList<Sprite> Sprites { get; init; }

    /// <summary>Particles a second, while the emitter emits.</summary>
    public float Rate { get; init; } = 10;

    /// <summary>How many particles a one-shot emitter starts with.</summary>
    public int Burst { get; init; } = 10;

    /// <summary>How long a one-shot emitter goes on at <see cref="Rate"/> after its burst.</summary>
    public float Duration { get; init; }

    public Spread Life { get; init; } = 1;

    /// <summary>The width and height of the ellipse around the emitter in which particles are born.</summary>
    public Vector2 Area { get; init; }

    /// <summary>Makes <see cref="Area"/> a rectangle.</summary>
    public bool Square { get; init; }

    /// <summary>Counter-clockwise from the emitter's x axis, so 90 is up.</summary>
    public Spread Direction { get; init; } = (0, 360);

    public Spread Speed { get; init; } = 1;

    /// <summary>The pull downwards; a negative one lifts.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly the air slows a particle: at 3, to about a third in a third of a second.</summary>
    public float Drag { get; init; }

    /// <summary>How far a particle drifts from side to side.</summary>
    public float Sway { get; init; }

    public Spread Angle { get; init; }
    public Spread Spin { get; init; }

    /// <summary>Turns the sprite's x axis the way it flies, as for drops and sparks.</summary>
    public bool FacesMotion { get; init; }

    /// <summary>The sprite's scale.</summary>
    public Spread Size { get; init; } = 1;

    /// <summary>Factors of the size, evenly spaced over a particle's life.</summary>
    public IReadOnlyList<float> SizeOverLife { get; init; } = [1];

    /// <summary>The opacity, evenly spaced over a particle's life.</summary>
    public IReadOnlyList<float> AlphaOverLife { get; init; } = [1, 1, 1, 0];

    /// <summary>Each particle takes one of these tints.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>Factors of the tint, evenly spaced over a particle's life.</summary>
    public IReadOnlyList<Color> ColorOverLife { get; init; } = [Color.White];

    /// <summary>Particles move with the emitter instead of staying behind in the world.</summary>
    public bool Local { get; init; }

    /// <summary>The most particles alive at once.</summary>
    public int Limit { get; init; } = 120;
}
