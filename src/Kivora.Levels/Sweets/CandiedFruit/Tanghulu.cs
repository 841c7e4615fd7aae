namespace Kivora.TanghuluLevel;

/// <summary>A finished, glazed stick.</summary>
public sealed class Tanghulu : DragAndDropByCollider
{
    /// <summary>The stick as it stands in the straw, whichever hole it goes into.</summary>
    public Sprite? standing;
}
