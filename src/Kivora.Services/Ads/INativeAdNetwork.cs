namespace Kivora.Services;

/// <summary>Supplies advertisements that the game draws in views of its own.</summary>
public interface INativeAdNetwork
{
    /// <summary>The network's name in revenue reports.</summary>
    string Name { get; }

    /// <summary>The unit that a development build requests, which earns nothing.</summary>
    string SampleUnit { get; }

    bool RaisesEventsOnMainThread { get; set; }

    /// <param name="onDone">Told of each of the network's adapters whether it is ready.</param>
    void Initialize(Action<IReadOnlyDictionary<string, bool>> onDone);

    void Load(string unitId, Action<INativeAd> onLoaded, Action<ServiceError> onFailed);
}
