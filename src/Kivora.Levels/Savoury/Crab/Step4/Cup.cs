using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step4;

/// <summary>The second cup, for the claw meat.</summary>
public sealed class Cup : LevelObject<ObjectType>
{
    public EventList OnAddMeat { get; } = new();

    /// <summary>What the cup shows once the meat is in.</summary>
    public required Node _meatAddedSprite;

    private Collider _boxCollider2D => field ??= Node.Require<Collider>();

    public void AddMeat()
    {
        ESound.CrabLevel_PutItem.Play();
        _meatAddedSprite.Show();
        _boxCollider2D.Enabled = false;
        OnAddMeat.Raise();
    }
}
