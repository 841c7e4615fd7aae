namespace Framework;

/// <summary>The game's layouts that are built on demand, by resource path.</summary>
public sealed class StoredLayouts
{
    private readonly Dictionary<string, Action<Node>> _layouts = [];

    public static StoredLayouts Current => Game.Current.Shared<StoredLayouts>();

    public void Register(string path, Action<Node> layout) => _layouts[path] = layout;

    /// <exception cref="KeyNotFoundException">Nothing is registered at the path.</exception>
    public Action<Node> Load(string path) =>
        _layouts.GetValueOrDefault(path) ?? throw new KeyNotFoundException($"There is no layout at \"{path}\".");
}
