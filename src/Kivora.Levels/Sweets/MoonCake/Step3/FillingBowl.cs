/*
 * Groups the balls of one filling, so that one SetInteractable call on the bowl reaches each ball
 * in _fillings.
 */
using Kivora.LevelUtilities;

namespace Kivora.RureDoreLevel.Step3;

/// <summary>A bowl of one filling.</summary>
public sealed class FillingBowl : LevelObject<ObjectType>
{
    public int _index;
    public required Filling[] _fillings;

    public int Index => _index;

    public override void SetInteractable(bool canInteractable)
    {
        foreach (var filling in _fillings)
            filling.SetInteractable(canInteractable);
    }
}
