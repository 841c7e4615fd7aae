using Kivora.EasterCleanLevel;

namespace Kivora;

/// <summary>The mop: its handle leans out towards the side of the floor it is on, so it never hides what it mops.</summary>
public sealed class EasterFloorCleaner : EasterCleaner
{
    public required SpriteRenderer _goRightSprite;
    public required SpriteRenderer _goLeftSprite;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var right = Node.Position.X >= 0;
        _goRightSprite.Enabled = right;
        _goLeftSprite.Enabled = !right;
    }
}
