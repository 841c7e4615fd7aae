using Kivora.LevelUtilities;

namespace Kivora.RureDoreLevel.Step6;

/// <summary>A place in the gift box for the small box of one colour.</summary>
public sealed class BigBoxSlot : LevelObject<ObjectType>
{
    private const float Reach = 3;

    public ObjectType _correctBoxType;

    private bool _isPut;

    public bool IsPut => _isPut;

    /// <summary>Takes the box if it is the right one, the place is free and the box is near.</summary>
    public bool Put(SmallBox box)
    {
        if (_isPut || box.Type != _correctBoxType || Vector2.Distance(Node.Position, box.Node.Position) > Reach)
            return false;
        _isPut = true;
        box.Node.Position3 = Node.Position3;
        return true;
    }
}
