namespace Kivora.UI;

public enum MascotPose
{
    /// <summary>Waves with one paw, and holds its costume's tool in the other.</summary>
    Waving,
    Cheering,
    Sad,
    Thinking,
    HoldingKey,
    HoldingGift,
    WithHeart,
    Asleep,
}
