using Brindle.LevelMedicineSort;

namespace Kivora.LevelHomeDecor;

/// <summary>What the decorations of both shapes of the level do on their way out of the box and into their places.</summary>
internal static class DecorMoves
{
    private const float JumpTime = 0.3f;
    private const float JumpHeight = 0.5f;
    private const float SettleTime = 0.2f;

    /// <summary>Hides it, shrunk to nothing and not to be picked, in the box.</summary>
    public static void HideOnBox(ItemDraggable draggable, Node box)
    {
        draggable.SetInteractable(false);
        draggable.Node.Position3 = box.Position3;
        draggable.Node.Scale = Vector2.Zero;
        draggable.Node.Sprite.Enabled = false;
    }

    /// <summary>
    /// Grows and jumps in one arc from the box to a spot of the floor, and can be picked when it lands. It starts from
    /// where the box is now, not where the box was when the decoration was put in it.
    /// </summary>
    public static void JumpOut(ItemDraggable draggable, Node? box, Vector3 to)
    {
        var node = draggable.Node;
        node.Sprite.Enabled = true;
        if (box is not null)
            node.Position3 = box.Position3 with { Z = node.Z };
        node.ScaleTo(1, JumpTime, Ease.OutQuad);
        node.JumpTo(new Vector2(to.X, to.Y), JumpHeight, 1, JumpTime).Then(() => draggable.SetInteractable(true));
    }

    /// <summary>A random spot of the free floor between two corners, clear of their edges.</summary>
    public static Vector3 RandomSafePos(Node topLeft, Node bottomRight) =>
        new(Dice.Range(topLeft.X + 0.6f, bottomRight.X - 0.6f), Dice.Range(bottomRight.Y + 1.5f, topLeft.Y - 1.0f), 0);

    /// <summary>Leaves it a little askew where it was let go.</summary>
    public static Tween Tilt(Node node) => node.RotateTo(DropRules.RandomTilt(), 0.1f, Ease.Linear);

    /// <summary>Uses the point up, straightens it and moves it there, and tells when it has settled.</summary>
    public static Tween Settle(ItemDraggable draggable, Node point, int sortingOrder, Action settled)
    {
        var node = draggable.Node;
        var to = point.Position3;
        point.Destroy();
        var turn = node.RotateTo(0, SettleTime, Ease.Linear);
        draggable.Disable();
        node.MoveTo(to, SettleTime).Then(settled);
        node.Sprite.SortingOrder = sortingOrder;
        return turn;
    }
}
