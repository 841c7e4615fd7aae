namespace Kivora.Engine;

/// <summary>
/// A place in the scene tree that carries components. Their hooks run only while the node is live: active, under a
/// live parent, and no longer being built.
/// </summary>
public sealed partial class Node : SceneObject
{
    private readonly List<Node> children = [];

    // Replaced on every change, so that hooks may add and remove components while the list is walked.
    private Component[] components = [];

    [ThreadStatic]
    private static Stack<List<Component>>? spareLists;

    private bool isRoot;
    private bool isBeingBuilt;
    private bool isDying;

    /// <summary>A node outside any scene. It comes to life when it is given a live parent.</summary>
    public Node(string name) => Name = name;

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>A new child starts on its parent's layer.</summary>
    public Layer Layer { get; set; } = Layer.Default;

    /// <summary>
    /// The node's place in its sheet, which stacks it among pictures of equal sorting order wherever it hangs in the
    /// tree. A node without one stacks with its parent, or on top if no ancestor has one.
    /// </summary>
    public int? SheetOrder { get; set; }

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public ReadOnlySpan<Component> Components => components;

    /// <summary>The node's own switch.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    public bool IsLive { get; private set; }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>What places a sprite that is added under it. A layout's root stands for the sheet's origin.</summary>
    internal SheetAnchor? SheetAnchor { get; set; }

    /// <summary>Counts deactivations, so that a routine notices one even if the node is live again.</summary>
    internal int Epoch { get; private set; }

    /// <summary>Activates the node. Handy to bind: <c>step.OnStepStarted.Bind(whisk.Show)</c>.</summary>
    public void Show() => Active = true;

    public void Hide() => Active = false;

    /// <summary>Deactivates the node and returns it, for a layout's chain of calls.</summary>
    public Node Hidden()
    {
        Hide();
        return this;
    }

    public Node AddChild(string name, Vector2 localPosition = default)
    {
        var child = new Node(name) { Layer = Layer, LocalPosition = localPosition };
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>Builds a child from a layout. No hook runs in it until the layout has returned.</summary>
    public T Spawn<T>(string name, Func<Node, T> layout)
    {
        var child = new Node(name)
        {
            Layer = Layer,
            SheetAnchor = new(Vector2.Zero),
            isBeingBuilt = true,
        };
        child.SetParent(this, keepWorldPose: false);
        T result;
        try
        {
            result = layout(child);
        }
        catch
        {
            child.DestroyNow();
            throw;
        }
        child.isBeingBuilt = false;
        child.Refresh();
        return result;
    }

    /// <inheritdoc cref="Spawn{T}"/>
    public Node Spawn(string name, Action<Node> layout) =>
        Spawn(
            name,
            child =>
            {
                layout(child);
                return child;
            }
        );

    /// <summary>
    /// Puts a component on this node. On a live node it is created and enabled at once. The first pointer handler
    /// brings a <see cref="Settling"/>, so that a thing takes no press while the game moves it.
    /// </summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component is IPointerHandler && Get<Settling>() is null)
            Add(new Settling { WaitsWhenShown = false });
        components = [.. components, component];
        component.AttachTo(this);
        component.SyncCreated();
        component.SyncRunning();
        return component;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Makes this the last child of another node.</summary>
    public void SetParent(Node parent, bool keepWorldPose = true)
    {
        if (parent == Parent || isDying)
            return;
        if (parent.IsWithin(this))
            throw new InvalidOperationException($"{this} cannot become a child of {parent}, which is within it.");
        var (position, euler, scale) = (Position3, Euler, WorldScale);
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        Invalidate();
        if (keepWorldPose)
            (Position3, Euler, WorldScale) = (position, euler, scale);
        if (parent.IsDestroyed)
            DestroyNow();
        Refresh();
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is the given node or one of its descendants.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public override void DestroyNow()
    {
        if (isDying)
            return;
        isDying = true;
        Refresh();
        foreach (var component in components)
            component.DestroyNow();
        foreach (var child in children.ToArray())
            child.DestroyNow();
        MarkDestroyed();
        Space = null;
        Parent?.children.Remove(this);
    }

    public override string ToString() => Parent is null or { isRoot: true } ? Name : $"{Parent}/{Name}";

    internal static Node CreateRoot() => new("Root") { isRoot = true, IsLive = true };

    internal void Remove(Component component) => components = [.. components.Where(other => other != component)];

    private bool ShouldLive => Active && !isBeingBuilt && !isDying && (isRoot || Parent is { IsLive: true });

    // The whole branch changes state before any hook runs, and every creation hook runs before the first enable hook.
    private void Refresh()
    {
        if (IsLive == ShouldLive)
            return;
        // A hook may switch another branch on or off, so each pass has a list of its own; the lists are kept for
        // reuse, so that what blinks or toggles every few frames allocates nothing.
        var affected = spareLists?.Count > 0 ? spareLists.Pop() : [];
        try
        {
            Spread(affected);
            foreach (var component in affected)
                component.SyncCreated();
            foreach (var component in affected)
                component.SyncRunning();
        }
        finally
        {
            affected.Clear();
            (spareLists ??= new()).Push(affected);
        }
    }

    private void Spread(List<Component> affected)
    {
        if (IsLive == ShouldLive)
            return;
        IsLive = !IsLive;
        if (!IsLive)
            Epoch++;
        affected.AddRange(components);
        foreach (var child in children)
            child.Spread(affected);
    }
}
