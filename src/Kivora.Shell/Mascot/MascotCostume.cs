namespace Kivora.UI;

/// <summary>Each has a <c>body-</c> and a <c>hat-</c> sprite of its name in the mascot's sheet, and most a <c>tool-</c>.</summary>
public enum MascotCostume
{
    Everyday,
    Cleaner,
    Chef,
    Mover,
    Reveller,
    Stylist,
    Doctor,
    Spring,
}
