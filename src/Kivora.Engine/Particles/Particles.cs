namespace Kivora.Engine;

/// <summary>
/// An emitter of sprites. It follows its node's rotation and scale, and playing, stopping and clearing reach the
/// emitters under that node too. Deactivating it clears it.
/// </summary>
public sealed class Particles(ParticleStyle style) : Drawable
{
    private const float GoldenStep = 0.618f;

    private readonly RandomStream random = Dice.Cosmetic.Fork();
    private Particle[] pool = [];
    private float fan;
    private float owed;
    private float emitted;

    public ParticleStyle Style { get; set; } = style;

    /// <summary>Each play is the style's burst and ends by itself. Otherwise it emits until it is stopped.</summary>
    public bool OneShot { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>Ignores the time scale, as the interface does.</summary>
    public bool RealTime { get; set; }

    /// <summary>Destroys the node once the last particle has gone.</summary>
    public bool DestroyWhenDone { get; set; }

    /// <summary>From a play to its stop or, for a one-shot, to the end of its last particle.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    /// <summary>How many particles are alive.</summary>
    public int Count { get; private set; }

    /// <summary>Node units to one unit of the style. Under a canvas an effect is as large as in a level.</summary>
    private float Unit => Node.GetInParents<Canvas>() is null ? 1 : Canvas.PixelsPerUnit;

    /// <summary>Starts emitting at the end of this frame, from wherever the node is by then.</summary>
    public void Play() => ForBranch(Node, static emitter => emitter.Begin());

    /// <summary>Stops emitting; the living particles finish.</summary>
    public void Stop() => ForBranch(Node, static emitter => emitter.IsPlaying = emitter.IsEmitting = false);

    /// <summary>Removes the living particles.</summary>
    public void Clear() => ForBranch(Node, static emitter => emitter.Count = 0);

    public void StopAndClear()
    {
        Stop();
        Clear();
    }

    public void SetPlaying(bool playing)
    {
        if (playing)
            Play();
        else
            Stop();
    }

    /// <summary>Gives off some particles now, whether it plays or not.</summary>
    public void Emit(int count)
    {
        var total = Math.Min(Count + count, Style.Limit);
        if (total <= Count)
            return;
        if (total > pool.Length)
            Array.Resize(ref pool, Style.Limit);
        var birth = Matrix3x2.CreateScale(Unit) * (Style.Local ? Matrix3x2.Identity : Node.WorldMatrix);
        while (Count < total)
        {
            // Steps of the golden ratio fan out evenly, where plain chance would clump.
            fan = (fan + GoldenStep + random.Range(-0.03f, 0.03f)) % 1;
            pool[Count++] = new(Style, birth, fan, random);
        }
    }

    /// <summary>Where a living particle is in the world.</summary>
    public Vector2 PositionOf(int index)
    {
        var position = pool.AsSpan(0, Count)[index].Pose(Style).Translation;
        return Style.Local ? Node.ToWorld(position) : position;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => (IsPlaying, IsEmitting, Count) = (false, false, 0);

    protected internal override void OnLateUpdate()
    {
        var seconds = RealTime ? Time.RealDelta : Time.Delta;
        if (seconds <= 0 || (Count == 0 && !IsPlaying))
            return;
        var living = 0;
        for (var i = 0; i < Count; i++)
            if (pool[i].Advance(Style, seconds))
                pool[living++] = pool[i];
        Count = living;
        if (IsEmitting)
            EmitFor(seconds);
        if (IsEmitting || Count > 0)
            return;
        IsPlaying = false;
        if (DestroyWhenDone)
            Node.Destroy();
    }

    protected internal override void Draw(DrawContext context)
    {
        if (Count == 0)
            return;
        if (!Style.Local)
            context.Canvas.Concat(Node.InverseWorldMatrix.ToSkia());
        foreach (ref readonly var particle in pool.AsSpan(0, Count))
            context.DrawSprite(particle.Sprite, particle.Pose(Style), Color * particle.Tint(Style));
    }

    /// <summary>Without a living particle nothing is drawn; with one, something moves.</summary>
    protected internal override bool Describe(ref Look look) => Count == 0;

    protected internal override Rect? DrawnArea
    {
        get
        {
            var origin = Node.WorldMatrix.Translation;
            if (Count == 0)
                return new Rect(origin, origin);
            var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
            foreach (ref readonly var particle in pool.AsSpan(0, Count))
            {
                var box = particle.Sprite.Bounds.Transformed(particle.Pose(Style));
                (min, max) = (Vector2.Min(min, box.Min), Vector2.Max(max, box.Max));
            }
            var area = new Rect(min, max);
            return Style.Local ? area.Transformed(Node.WorldMatrix) : area;
        }
    }

    private static void ForBranch(Node node, Action<Particles> action)
    {
        foreach (var component in node.Components)
            if (component is Particles emitter)
                action(emitter);
        for (var i = 0; i < node.Children.Count; i++)
            ForBranch(node.Children[i], action);
    }

    private void Begin()
    {
        if (!IsEmitting)
            (IsPlaying, IsEmitting, emitted, owed) = (true, true, 0, OneShot ? Style.Burst : MathF.Min(Style.Rate, 1));
    }

    private void EmitFor(float seconds)
    {
        if (OneShot && emitted >= Style.Duration)
            IsEmitting = false;
        else
            owed += Style.Rate * seconds;
        emitted += seconds;
        Emit((int)owed);
        owed %= 1;
    }
}
