namespace Kivora.CrabLevel;

/// <summary>Meat that a knife's blade scrapes away, and only while it lies on it.</summary>
public interface IScrapedMeat
{
    Node Node { get; }

    /// <summary>Whether its surface takes the rubbing.</summary>
    void SetInteractable(bool canInteractable);
}
