namespace Kivora.Engine;

/// <summary>
/// A jointed figure: its bones are nodes, its animations are clips, and the pose that the layout gave is its setup
/// pose. Unlike a plain player, it lets go of what one animation moved before it starts the next.
/// </summary>
public sealed class Skeleton(params IEnumerable<Clip> animations) : ClipPlayer(animations)
{
    public const string DefaultSkin = "default";

    private readonly Dictionary<SpriteRenderer, Sprite> ownSprites = [];
    private readonly Dictionary<string, (SpriteRenderer Part, Sprite Sprite)[]> skins = new() { [DefaultSkin] = [] };

    /// <summary>The figure's own pace. It multiplies <see cref="ClipPlayer.Speed"/>, which is then free for pausing.</summary>
    public float TimeScale { get; set; } = 1;

    public string Skin { get; private set; } = DefaultSkin;

    private protected override float Rate => Speed * TimeScale;

    /// <summary>Starts an animation from its beginning, also if it already plays.</summary>
    public void SetAnimation(string name, bool loop = false, Action? completed = null)
    {
        var animation = this[name];
        if (Current != animation)
            Current?.Rest();
        Begin(animation, 0, loop, completed);
    }

    /// <summary>In seconds; 0 if there is no such animation.</summary>
    public float DurationOf(string name) => Find(name)?.Length ?? 0;

    /// <summary>An animation that still plays takes over again in the next frame.</summary>
    public void SetToSetupPose()
    {
        foreach (var animation in Clips)
            animation.Rest();
    }

    /// <summary>Declares a skin: other sprites for some of the parts.</summary>
    public Skeleton WithSkin(string name, params IEnumerable<(Node Part, Sprite Sprite)> sprites)
    {
        skins[name] = [.. sprites.Select(entry => (entry.Part.Require<SpriteRenderer>(), entry.Sprite))];
        foreach (var (part, sprite) in skins[name])
            ownSprites.TryAdd(part, part.Sprite ?? sprite);
        return this;
    }

    public void SetSkin(string name)
    {
        if (!skins.TryGetValue(name, out var skin))
            throw new KeyNotFoundException($"{this} has no skin \"{name}\", only: {string.Join(", ", skins.Keys)}.");
        Skin = name;
        foreach (var (part, sprite) in ownSprites)
            part.Swap(sprite);
        foreach (var (part, sprite) in skin)
            part.Swap(sprite);
    }
}
