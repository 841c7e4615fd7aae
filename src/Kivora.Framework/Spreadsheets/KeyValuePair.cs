namespace Framework;

/// <summary>One entry of a <see cref="DictionaryWrapper"/>.</summary>
public sealed record KeyValuePair(string Key, string Value);
