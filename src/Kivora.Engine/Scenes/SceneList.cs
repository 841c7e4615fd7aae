namespace Kivora.Engine;

/// <summary>The scenes: named layouts, each loaded as one child of the game's root.</summary>
public sealed class SceneList
{
    private readonly OrderedDictionary<string, Action<Node>> layouts = [];
    private readonly List<Node> loaded = [];
    private readonly Node root;

    internal SceneList(Node root)
    {
        this.root = root;
        Persistent = root.AddChild("Persistent");
    }

    /// <summary>The parent of the nodes that survive loads.</summary>
    public Node Persistent { get; }

    /// <summary>The scene that takes nodes made at run time.</summary>
    public Node Active
    {
        get => field.Exists() ? field : loaded.FirstOrDefault() ?? Persistent;
        set;
    }

    public IReadOnlyList<Node> Loaded => loaded;

    public void Register(string name, Action<Node> layout) => layouts[name] = layout;

    public bool IsRegistered(string name) => layouts.ContainsKey(name);

    /// <summary>The name of a scene by its place in the order of registration.</summary>
    public string NameAt(int index) => layouts.GetAt(index).Key;

    /// <summary>Loads a scene in place of all others, or beside them.</summary>
    public Node Load(string name, bool additive = false)
    {
        if (!layouts.TryGetValue(name, out var layout))
            throw new ArgumentException($"There is no scene \"{name}\".");
        if (!additive)
            foreach (var scene in loaded.ToArray())
                scene.DestroyNow();
        return root.Spawn(
            name,
            scene =>
            {
                loaded.Add(scene);
                scene.WhenDestroyed(() => loaded.Remove(scene));
                layout(scene);
            }
        );
    }

    public void Unload(string name) => Get(name)?.DestroyNow();

    public Node? Get(string name) => loaded.Find(scene => scene.Name == name);

    /// <summary>Lets a node survive the loads to come.</summary>
    public void Keep(Node node) => node.SetParent(Persistent);

    /// <summary>The first component of a type in any scene.</summary>
    public T? Find<T>(bool includeInactive = false)
        where T : class => root.GetInChildren<T>(includeInactive);

    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class => root.GetAllInChildren<T>(includeInactive);

    public Node? Find(string name) => root.Find(name);
}
