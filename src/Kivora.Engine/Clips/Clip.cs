namespace Kivora.Engine;

/// <summary>
/// Keyframed tracks over nodes, with events. A track whose first key is later than 0 starts from how its node stands
/// when the track is written, so write clips after the nodes have their parents and places.
/// </summary>
/// <example>
/// <code>
/// var chop = new Clip("Chop")
///     .MoveBy(knife, (0.3f, new(0, 0.5f)), (0.4f, new(0, -1), Ease.InQuad), (0.8f, Vector2.Zero))
///     .Turn(knife, (0.3f, -15), (0.4f, 0))
///     .Show(0.4f, slice)
///     .Call(0.4f, crumbs.Play)
///     .Event(0.8f, "end");
/// </code>
/// </example>
public sealed class Clip(string name)
{
    private readonly List<ITrack> tracks = [];
    private readonly List<ClipEvent> events = [];
    private readonly Dictionary<Node, Track<bool>> switches = [];

    public string Name { get; } = name;

    /// <summary>The time of the last key or event, unless <see cref="Lasting"/> made it longer.</summary>
    public float Length { get; private set; }

    public bool Loops { get; private set; }

    /// <summary>The poses a second that a player shows of it; none for one in every frame.</summary>
    public int? PosesPerSecond { get; private set; }

    internal IReadOnlyList<ClipEvent> Events => events;

    public Clip Looping()
    {
        Loops = true;
        return this;
    }

    /// <summary>
    /// Poses the nodes only so many times a second, as a slow idle motion (a breath, a sway) looks the same at that rate:
    /// in between they are truly still, and a window at rest draws them again in fewer pictures. Events keep their times.
    /// </summary>
    public Clip Stepped(int posesPerSecond)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(posesPerSecond);
        PosesPerSecond = posesPerSecond;
        return this;
    }

    /// <summary>The time whose pose a player shows at a time of the clip.</summary>
    internal float PoseTime(float time) =>
        PosesPerSecond is { } steps && time < Length
            // A hair over, so that a step that falls on a frame is taken in that frame despite rounding.
            ? MathF.Floor(time * steps + 1e-3f) / steps
            : time;

    /// <summary>Holds the last pose until a time.</summary>
    public Clip Lasting(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Length = MathF.Max(Length, seconds);
        return this;
    }

    /// <summary>The keys are offsets from the node's place, in its parent's units.</summary>
    public Clip MoveBy(Node node, params ReadOnlySpan<Key<Vector2>> keys)
    {
        var home = node.LocalPosition;
        return Add(node, Vector2.Zero, offset => node.LocalPosition = home + offset, Vector2.Lerp, keys);
    }

    /// <summary>The keys are world points as the layout stands now, such as a sheet's markers. They follow the parent.</summary>
    public Clip MoveTo(Node node, params ReadOnlySpan<Key<Vector2>> keys)
    {
        var toParent = node.Parent?.InverseWorldMatrix ?? Matrix3x2.Identity;
        return Add(node, node.Position, at => node.LocalPosition = Vector2.Transform(at, toParent), Vector2.Lerp, keys);
    }

    /// <summary>The keys are local angles, and may go beyond a full turn.</summary>
    public Clip Turn(Node node, params ReadOnlySpan<Key<float>> keys) =>
        Add(node, Angles.Signed(node.LocalAngle), angle => node.LocalAngle = angle, float.Lerp, keys);

    /// <summary>Scales both axes alike. A mirrored node stays mirrored.</summary>
    public Clip Scale(Node node, params ReadOnlySpan<Key<float>> keys)
    {
        var mirror = Vector2.CopySign(Vector2.One, node.Scale);
        return Add(node, MathF.Abs(node.Scale.Y), scale => node.Scale = mirror * scale, float.Lerp, keys);
    }

    /// <summary>Scales each axis by itself, for squash and stretch.</summary>
    public Clip Stretch(Node node, params ReadOnlySpan<Key<Vector2>> keys) =>
        Add(node, node.Scale, scale => node.Scale = scale, Vector2.Lerp, keys);

    /// <summary>Sets the alpha of every picture on and under a node.</summary>
    public Clip Fade(Node node, params ReadOnlySpan<Key<float>> keys)
    {
        foreach (var picture in node.GetAllInChildren<Drawable>(includeInactive: true))
            Fade(picture, keys);
        return this;
    }

    public Clip Fade(Drawable picture, params ReadOnlySpan<Key<float>> keys) =>
        Add(picture, picture.Alpha, alpha => picture.Alpha = alpha, float.Lerp, keys);

    /// <summary>Tints the node's own picture and leaves its alpha to <see cref="Fade(Node, ReadOnlySpan{Key{float}})"/>.</summary>
    public Clip Tint(Node node, params ReadOnlySpan<Key<Color>> keys)
    {
        var picture = node.Require<Drawable>();
        return Add(picture, picture.Color, color => picture.Color = color.WithAlpha(picture.Alpha), Color.Lerp, keys);
    }

    /// <summary>Swaps the node's sprite at each key, lined up as their sheet draws them.</summary>
    public Clip Swap(Node node, params ReadOnlySpan<Key<Sprite>> keys)
    {
        var picture = node.Require<SpriteRenderer>();
        return Add(picture, picture.Sprite ?? keys[0].Value, picture.Swap, null, keys);
    }

    /// <summary>Shows sprites one after another on a node, each for the same time.</summary>
    public Clip Flipbook(Node node, float secondsEach, params Sprite[] frames) =>
        Swap(node, [.. frames.Select((frame, index) => new Key<Sprite>(index * secondsEach, frame))])
            .Lasting(frames.Length * secondsEach);

    /// <summary>Drives any other number. It is 0 at the start unless a key says otherwise.</summary>
    public Clip Value(Action<float> set, params ReadOnlySpan<Key<float>> keys) => Add(null, 0, set, float.Lerp, keys);

    /// <summary>Activates nodes at a time. If that is the first the clip does to them, they are hidden until then.</summary>
    public Clip Show(float time, params ReadOnlySpan<Node> nodes) => Switch(time, true, nodes);

    /// <summary>Deactivates nodes at a time. If that is the first the clip does to them, they show until then.</summary>
    public Clip Hide(float time, params ReadOnlySpan<Node> nodes) => Switch(time, false, nodes);

    /// <summary>Announces a name through <see cref="ClipPlayer.EventRaised"/>.</summary>
    public Clip Event(float time, string eventName) => Add(new(time, eventName, null));

    public Clip Call(float time, Action action) => Add(new(time, null, action));

    /// <summary>Calls an action at the clip's end as it is so far, so it comes last in the chain.</summary>
    public Clip CallAtEnd(Action action) => Call(Length, action);

    /// <summary>Poses the nodes as at a time, without any event.</summary>
    public void Sample(float time)
    {
        foreach (var track in tracks)
            track.Apply(time);
    }

    /// <summary>Puts all that the clip moves back as the layout left it.</summary>
    public void Rest()
    {
        foreach (var track in tracks)
            track.Rest();
    }

    public override string ToString() => Name;

    private Clip Add(ClipEvent added)
    {
        events.Insert(events.FindLastIndex(other => other.Time <= added.Time) + 1, added);
        return Lasting(added.Time);
    }

    private Clip Add<T>(
        SceneObject? target,
        T rest,
        Action<T> set,
        Func<T, T, float, T>? blend,
        ReadOnlySpan<Key<T>> keys
    )
    {
        var track = new Track<T>(target, rest, rest, set, blend);
        tracks.Add(track);
        foreach (var key in keys)
        {
            Lasting(key.Time);
            track.Add(key);
        }
        return this;
    }

    private Clip Switch(float time, bool active, ReadOnlySpan<Node> nodes)
    {
        foreach (var node in nodes)
        {
            if (!switches.TryGetValue(node, out var track))
                tracks.Add(switches[node] = track = new(node, node.Active, !active, on => node.Active = on, null));
            track.Add((time, active));
        }
        return Lasting(time);
    }
}
