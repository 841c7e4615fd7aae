namespace Kivora.LevelHomeDecor;

/// <summary>What hands the decorations out of a delivery box: the one-room level, or one room of the house.</summary>
public interface IBoxOwner
{
    /// <summary>Throws the next decoration out of the box, or sends the box away once it is empty.</summary>
    void PullOutItem();

    bool IsAllItemPullOut();
}
