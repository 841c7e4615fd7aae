namespace Kivora.ChristmasCakeLevel;

/// <summary>The board on which the sponge layers wait, each drawn where it lies.</summary>
public sealed class CakePlate : Component
{
    public required List<SpriteRenderer> _sprCakeList;

    public void SetActiveSprite(bool isActive, int index) => _sprCakeList[index].Node.Active = isActive;
}
