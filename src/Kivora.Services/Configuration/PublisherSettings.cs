namespace Kivora.Services;

/// <summary>The publisher's servers. One that is not named is never contacted.</summary>
public sealed record PublisherSettings
{
    /// <summary>Where analytics messages are posted.</summary>
    public Uri? CollectionUrl { get; init; }

    /// <summary>Where the A/B configuration is fetched.</summary>
    public Uri? ConfigUrl { get; init; }
}
