namespace Brindle.LevelSteak;

/// <summary>What the steps of the level take for a placing.</summary>
public static class Placing
{
    /// <summary>
    /// The player let the tool go with the pointer over the target. A pause or a wrong pick also raises the tool's
    /// drop, wherever the pointer is, and that places nothing.
    /// </summary>
    public static bool IsDroppedOn(Brask.Draggable tool, SpriteRenderer target)
    {
        if (!tool.IsDragging || !Refusal.IsInPlay || !SteakLevel.IsWithinBounds(target))
            return false;
        tool.Reached();
        return true;
    }

    /// <summary>Puts a tool away: it no longer answers, and no longer shows.</summary>
    public static void Park(Brask.Draggable tool)
    {
        tool.Disable();
        tool.Node.Hide();
    }
}
