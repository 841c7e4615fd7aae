namespace Framework;

/// <summary>A dictionary of texts in a form that a plain record can store.</summary>
public sealed class DictionaryWrapper()
{
    public List<KeyValuePair> Items = [];

    public DictionaryWrapper(IReadOnlyDictionary<string, string> dictionary)
        : this() => Items = [.. dictionary.Select(entry => new KeyValuePair(entry.Key, entry.Value))];
}
