using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step3;

/// <summary>The cup that takes the roe and, later, the meat: each once in every visit.</summary>
public sealed class Cup : LevelObject<ObjectType>
{
    public EventList OnPutFluid { get; } = new();
    public EventList OnPutMeat { get; } = new();

    /// <summary>What the cup shows once the roe is in.</summary>
    public required Node _putFluidSprite;

    /// <summary>What the cup shows once the meat is in too.</summary>
    public required Node _putMeatSprite;

    private Collider _boxCollider2D => field ??= Node.Require<Collider>();

    public override void SetInteractable(bool canInteractable) => _boxCollider2D.Enabled = canInteractable;

    public void PutFluid()
    {
        ESound.CrabLevel_PutItem.Play();
        SetInteractable(false);
        _putFluidSprite.Show();
        OnPutFluid.Raise();
    }

    public void PutMeat()
    {
        ESound.CrabLevel_PutItem.Play();
        SetInteractable(false);
        _putMeatSprite.Show();
        OnPutMeat.Raise();
    }
}
