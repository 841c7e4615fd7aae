/*
 * Maps each mascot pose to a fixed description of its face, arm angles, movement and extra
 * sprites. Of picks one of the static instances, which are built once and shared; their properties
 * can only be set at construction, so one instance can serve several mascots at a time. Whatever
 * an initializer leaves out stays at zero, or at null for the two sprites.
 */
namespace Kivora.UI;

/// <summary>How the mascot holds itself in a pose. Arms and ears are in degrees away from the body.</summary>
internal sealed record Posture(string Eyes, string Mouth, float LeftArm, float RightArm)
{
    /// <summary>
    /// The two numbers are the left and the right arm: 122 raises the right one, and only that one
    /// swings.
    /// </summary>
    private static readonly Posture Waving = new("open", "open", 24, 122) { RightSwing = 17, Tilt = 3 };
    private static readonly Posture Cheering = new("happy", "open", 128, 128)
    {
        LeftSwing = 14,
        RightSwing = 14,
        Hop = 34,
        Mark = "sparkles",
    };
    private static readonly Posture Sad = new("sad", "sad", -14, -14)
    {
        Ears = 96,
        Tilt = -4,
        Mark = "tear",
    };
    private static readonly Posture Thinking = new("wondering", "small", 20, -112) { Tilt = 8, Mark = "question" };
    private static readonly Posture HoldingKey = new("open", "open", 92, 26)
    {
        Held = "key",
        Tilt = -4,
        Mark = "sparkles",
    };
    private static readonly Posture HoldingGift = new("happy", "open", -8, -8)
    {
        Held = "gift",
        Hop = 10,
        Mark = "sparkles",
    };
    private static readonly Posture WithHeart = new("happy", "smile", -14, -14)
    {
        Held = "heart",
        Ears = 8,
        Tilt = 6,
    };
    private static readonly Posture Asleep = new("closed", "small", -26, -26)
    {
        Ears = 42,
        Tilt = -11,
        Mark = "snore",
    };

    public float LeftSwing { get; init; }
    public float RightSwing { get; init; }
    public float Ears { get; init; }
    public float Tilt { get; init; }
    public float Hop { get; init; }

    /// <summary>The sprite in its paws.</summary>
    public string? Held { get; init; }

    /// <summary>The sprite that floats by its head.</summary>
    public string? Mark { get; init; }

    /// <summary>
    /// Goes by the name of the eyes, so Cheering, HoldingGift, WithHeart and Asleep do not blink,
    /// and a new eye name blinks unless it is added here.
    /// </summary>
    public bool Blinks => Eyes is not ("happy" or "closed");

    /// <summary>
    /// MascotPose.Waving has no case of its own and takes the default. A pose added to the enum but
    /// not here would therefore wave too, without any error.
    /// </summary>
    public static Posture Of(MascotPose pose) =>
        pose switch
        {
            MascotPose.Cheering => Cheering,
            MascotPose.Sad => Sad,
            MascotPose.Thinking => Thinking,
            MascotPose.HoldingKey => HoldingKey,
            MascotPose.HoldingGift => HoldingGift,
            MascotPose.WithHeart => WithHeart,
            MascotPose.Asleep => Asleep,
            _ => Waving,
        };
}
