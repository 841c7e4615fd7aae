namespace Kivora.CrabLevel;

/// <summary>Meat that a knife's blade scrapes away, and only while it lies on it.</summary>
public interface IScrapedMeat
{
    Node Node { get; }

    /// <summary>Raised as the scraping goes on.</summary>
    EventList OnRemoving { get; }

    /// <summary>The share of it scraped away, from 0 to 1.</summary>
    float RemoveProgress { get; }

    /// <summary>Whether its surface takes the rubbing.</summary>
    void SetInteractable(bool canInteractable);
}
