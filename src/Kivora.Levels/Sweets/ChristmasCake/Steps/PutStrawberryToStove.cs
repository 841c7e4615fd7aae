/*
 * Supplies the plate, pouring place, clip and sound with which the inherited PourIntoPot code runs
 * the step.
 */
namespace Kivora.ChristmasCakeLevel;

/// <summary>The strawberries are tipped into the pot.</summary>
public sealed class PutStrawberryToStove : PourIntoPot
{
    public const string PourClip = "PourStrawberry";

    public required StrawberryPlate _strawberryPlate;
    public required Node _tfStrawberryPlate;

    protected override DraggableObject Plate => _strawberryPlate;
    protected override Node PourPlace => _tfStrawberryPlate;
    protected override string ClipName => PourClip;
    /// <summary>
    /// Heard when the clip's relay raises its sound event, not when the plate arrives.
    /// </summary>
    protected override ESound Sound => ESound.ChristmasCake_Put_In;
}
