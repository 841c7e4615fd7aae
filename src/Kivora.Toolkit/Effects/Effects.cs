namespace Kivora.Toolkit;

/// <summary>
/// The effects that levels share. <see cref="EffectLayout"/> puts one in a scene, and <c>with</c> varies it:
/// <c>pot.AddEmitter(Effects.Steam with { Area = new(1.5f, 0.2f) })</c>.
/// </summary>
public static class Effects
{
    private static Sheet Art => Sheet.Load("Effects/effects");

    /// <summary>Golden twinkles over something finished or clean.</summary>
    public static ParticleStyle Sparkle =>
        new()
        {
            Sprites = [Art["sparkle"], Art["sparkle"], Art["glint"], Art["glint"], Art["star"]],
            Rate = 9,
            Burst = 9,
            Duration = 0.7f,
            Life = (0.7f, 1.1f),
            Area = new(2, 2),
            Speed = (0.4f, 2),
            Drag = 3,
            Gravity = -0.3f,
            Angle = (-12, 12),
            Spin = (-25, 25),
            Size = (0.55f, 1.2f),
            SizeOverLife = [0, 1.15f, 0.8f, 1.05f, 0.65f, 0],
            AlphaOverLife = [1],
        };

    /// <summary>Soap bubbles that wobble upwards and pop.</summary>
    public static ParticleStyle Bubbles =>
        new()
        {
            Sprites = [Art["bubble"]],
            Rate = 9,
            Burst = 12,
            Life = (0.9f, 1.7f),
            Area = new(1, 0.5f),
            Direction = (10, 170),
            Speed = (0.9f, 2.3f),
            Drag = 1.8f,
            Gravity = -1.5f,
            Sway = 0.07f,
            Size = (0.35f, 1.1f),
            SizeOverLife = [0.2f, 0.85f, 0.95f, 1, 0.96f, 1, 0.96f, 1, 1, 1.3f],
            AlphaOverLife = [1, 1, 1, 1, 1, 1, 1, 1, 1, 0],
        };

    /// <summary>Slow wisps over something hot.</summary>
    public static ParticleStyle Steam =>
        new()
        {
            Sprites = Art.Series("steam"),
            Rate = 2.6f,
            Burst = 3,
            Duration = 0.8f,
            Life = (1.5f, 2),
            Area = new(1.1f, 0.2f),
            Direction = (80, 100),
            Speed = (0.55f, 0.85f),
            Sway = 0.05f,
            Angle = (-8, 8),
            Size = (0.85f, 1.2f),
            SizeOverLife = [0.5f, 1, 1.25f],
            AlphaOverLife = [0, 1, 1, 0.65f, 0],
        };

    /// <summary>Little clouds, for flour, dust, and things that appear or vanish.</summary>
    public static ParticleStyle Puff =>
        new()
        {
            Sprites = Art.Series("puff"),
            Rate = 10,
            Burst = 11,
            Life = (0.5f, 0.8f),
            Area = new(0.4f, 0.3f),
            Speed = (1.8f, 4),
            Drag = 4.5f,
            Gravity = -1,
            Angle = (-20, 20),
            Spin = (-50, 50),
            Size = (0.65f, 1.25f),
            SizeOverLife = [0.4f, 1, 1.05f, 0.9f, 0.6f, 0],
            AlphaOverLife = [1, 1, 1, 1, 0.6f],
        };

    /// <summary>Hearts that float up from someone who is pleased.</summary>
    public static ParticleStyle Hearts =>
        new()
        {
            Sprites = [Art["heart"]],
            Rate = 3,
            Burst = 5,
            Duration = 0.7f,
            Life = (1.2f, 1.7f),
            Area = new(1, 0.3f),
            Direction = (20, 160),
            Speed = (1.6f, 2.8f),
            Drag = 2,
            Gravity = -1.3f,
            Sway = 0.08f,
            Angle = (-20, 20),
            Size = (0.5f, 1.05f),
            SizeOverLife = [0, 1.2f, 0.9f, 1.08f, 0.92f, 1.05f, 0.9f, 0.7f],
            AlphaOverLife = [1, 1, 1, 1, 1, 0],
        };

    /// <summary>Bits that jump off what is cut, scraped or bitten.</summary>
    public static ParticleStyle Crumbs(params Color[] colors) =>
        new()
        {
            Sprites = Art.Series("crumb"),
            Colors = colors is [] ? [Color.Hex("#e6b27c")] : colors,
            Rate = 20,
            Burst = 14,
            Life = (0.55f, 0.85f),
            Area = new(0.3f, 0.15f),
            Direction = (35, 145),
            Speed = (1.9f, 3.8f),
            Gravity = 9,
            Angle = (0, 360),
            Spin = (-360, 360),
            Size = (0.5f, 1.15f),
            SizeOverLife = [0.6f, 1, 1, 1, 1, 0.3f],
            AlphaOverLife = [1, 1, 1, 1, 1, 0],
        };

    /// <summary>
    /// Cut hairs or threads: short curls that drop from where they are cut and settle close by, never flying far.
    /// </summary>
    public static ParticleStyle Snips(params Color[] colors) =>
        Crumbs(colors) with
        {
            Sprites = [Art["snip"]],
            Burst = 8,
            Life = (0.5f, 0.75f),
            Direction = (200, 340),
            Speed = (0.4f, 1.1f),
            Gravity = 3,
            Spin = (-180, 180),
            Size = (0.7f, 1.1f),
        };

    /// <summary>A splash; of water, unless colours are given. For a jet, narrow its direction and raise its rate.</summary>
    public static ParticleStyle Drops(params Color[] colors) =>
        Crumbs(colors is [] ? [Color.Hex("#94d0f2"), Color.Hex("#c4e6fb")] : colors) with
        {
            Sprites = [Art["drop"], Art["drop"], Art["droplet"]],
            Speed = (2.3f, 4.2f),
            Angle = 0,
            Spin = 0,
            FacesMotion = true,
        };
}
