namespace Kivora.CarWash;

/// <summary>A piece of litter. It can be grabbed a little outside its picture.</summary>
public sealed class CarWashTrash() : CarWashItem(ESound.pick)
{
    public override bool CanDrag(Vector2 point) => Node.IsLive && _spriteRenderer.Bounds.Grown(0.25f).Contains(point);
}
