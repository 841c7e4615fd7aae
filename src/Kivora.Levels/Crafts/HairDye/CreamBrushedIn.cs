namespace Kivora.DyingHair;

/// <summary>A dollop of dye cream that thins away as the dye it dripped is brushed through the hair under it.</summary>
public sealed class CreamBrushedIn(ScratchSurface coat) : Component
{
    protected override void OnUpdate()
    {
        if (!coat.HasBeenScratched)
            return;
        var left = 1 - Math.Clamp(coat.DoneShare / coat.DoneAt, 0, 1);
        if (left < Node.Sprite.Alpha)
            Node.Sprite.Alpha = left;
    }
}
