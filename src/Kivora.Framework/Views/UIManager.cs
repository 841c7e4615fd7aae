using Framework;

/// <summary>Knows every screen and dialog, and finds, shows and hides them by type.</summary>
public sealed class UIManager : MonoSingleton<UIManager>
{
    /// <summary>A screen that is not in the scene is stored at this path followed by its full type name.</summary>
    public const string _uiRootPath = "Prefabs/";

    /// <summary>The views that the scene's layout has placed.</summary>
    public List<UIBase> _arrViews = [];

    /// <summary>One root for each <see cref="EUILayer"/>, in its order. A list of any other length is ignored.</summary>
    public List<Node> _layerRectTransforms = [];

    private readonly OrderedDictionary<EUILayer, List<UIBase>> _dicViews = [];
    private readonly Dictionary<EUILayer, Node> _layerRectTfDictCached = [];

    public override void Initiate() => OnInit();

    /// <summary>Registers and initialises the views. Those that an earlier call has seen are left as they are.</summary>
    public void OnInit()
    {
        var layers = Enum.GetValues<EUILayer>();
        if (_layerRectTransforms.Count == layers.Length)
        {
            foreach (var (layer, root) in layers.Zip(_layerRectTransforms))
                _layerRectTfDictCached[layer] = root;
        }

        // All are registered first, so that a view can find the others while it initialises.
        var newViews = _arrViews.Except(_dicViews.Values.SelectMany(views => views)).ToList();
        newViews.ForEach(Register);
        foreach (var view in newViews)
            Log.Guard(() => view.OnInit(this));
    }

    public void OnRelease() => _arrViews.ForEach(view => view.OnRelease());

    /// <summary>The first view that is a <typeparamref name="T"/>, or else such a screen made from its stored layout.</summary>
    public T? Get<T>()
        where T : UIBase => FindRegistered<T>() ?? LoadScreen(_uiRootPath + typeof(T).FullName) as T;

    public T? Show<T>()
        where T : UIBase
    {
        var view = GetOrComplain<T>();
        view?.OnShow();
        return view;
    }

    public T? Hide<T>()
        where T : UIBase
    {
        var view = GetOrComplain<T>();
        view?.OnHide();
        return view;
    }

    /// <summary>Whether a touch here belongs to a widget, a level's own images included, and not to the level.</summary>
    public bool IsPointerOverUIObject() => Pointer.IsOverRayTarget;

    private T? FindRegistered<T>()
        where T : UIBase
    {
        foreach (var views in _dicViews.Values)
        {
            foreach (var view in views)
            {
                if (view is T match)
                    return match;
            }
        }
        return null;
    }

    private T? GetOrComplain<T>()
        where T : UIBase
    {
        var view = Get<T>();
        if (view is null)
            Log.Error($"Invalid screen {typeof(T).FullName}");
        return view;
    }

    private void Register(UIBase view)
    {
        _dicViews.TryAdd(view.GetLayer(), []);
        _dicViews[view.GetLayer()].Add(view);
    }

    private ScreenBase? LoadScreen(string path)
    {
        Node? node = null;
        try
        {
            var layout = StoredLayouts.Current.Load(path);
            node = Node.Spawn(path, root => BuildScreen(root, layout));
            if (node.Get<ScreenBase>() is { } screen)
            {
                screen.OnInit(this);
                Register(screen);
                return screen;
            }
            Log.Error($"No screen layout was found at \"{path}\" in the resource folder.");
        }
        catch (Exception e)
        {
            Log.Error($"Error : {e}");
        }
        node?.DestroyNow();
        return null;
    }

    private void BuildScreen(Node root, Action<Node> layout)
    {
        root.Layer = Layer.UI;
        layout(root);
        if (
            root.Get<ScreenBase>() is { } screen
            && _layerRectTfDictCached.TryGetValue(screen.GetLayer(), out var parent)
        )
            root.SetParent(parent, keepWorldPose: false);
        root.Frame.Place(Vector2.Zero, Vector2.Zero, Anchor.Stretch, pivot: new(0.5f));
        root.SetLocalPosZ(0);
    }
}
