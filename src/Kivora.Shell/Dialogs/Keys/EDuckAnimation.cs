namespace Kivora.UI;

/// <summary>The gift's animations, each by the name of its clip.</summary>
public enum EDuckAnimation
{
    big_gìft_firework,
    big_gift_idle,
}
