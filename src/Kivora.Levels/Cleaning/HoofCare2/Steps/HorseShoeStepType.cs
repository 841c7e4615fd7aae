namespace Kivora.HorseShoe;

/// <summary>Which of the seven tools a mini step of the hoof's care is for.</summary>
public enum HorseShoeStepType
{
    SprayNozzle = 0,
    Grinder = 1,
    Razor = 2,
    Pliers = 3,
    Sprayer = 4,
    CoolSprayer = 5,
    Bandage = 6,
}
