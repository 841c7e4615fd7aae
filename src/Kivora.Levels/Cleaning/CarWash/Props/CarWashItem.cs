namespace Kivora.CarWash;

/// <summary>Something in the cabin that a step picks up and moves.</summary>
public abstract class CarWashItem(ESound pickSound) : Component
{
    public required SpriteRenderer _spriteRenderer;

    public SpriteRenderer SpriteRenderer => _spriteRenderer;

    public abstract bool CanDrag(Vector2 point);

    public void SetScale(float scaleValue) => _spriteRenderer.Node.SetScale(scaleValue);

    /// <summary>Adds to the sorting order.</summary>
    public void SetSortingOrder(int value) => _spriteRenderer.SortingOrder += value;

    public void SetActive(bool value) => Node.Active = value;

    public void PlaySound() => AudioHelper.PlaySoundIfNotPlaying(pickSound, false);
}
