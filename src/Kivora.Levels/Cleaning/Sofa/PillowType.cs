namespace Kivora.KorrinEnums;

/// <summary>Which pillow of the sofa a pillow is: one hides a cockroach, another a mouse.</summary>
public enum PillowType
{
    None = 0,
    Pillow_1 = 1,
    Pillow_2 = 2,
    Pillow_3 = 3,
    Pillow_4 = 4,
    Pillow_5 = 5,
}
