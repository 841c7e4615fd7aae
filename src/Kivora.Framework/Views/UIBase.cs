using Framework;

/// <summary>A screen or dialog. It is hidden by its canvas group, so it stays active and keeps updating.</summary>
public abstract class UIBase : Component
{
    public EUILayer _uiLayer;

    protected bool _isShowing;
    private CanvasGroup? _canvasGroup;
    private UIManager? _uiManager;

    public bool IsShowing => _isShowing;

    /// <summary>The group on the view's node, which is given one if the layout did not.</summary>
    public CanvasGroup CanvasGroup => _canvasGroup ??= Node.GetOrAdd<CanvasGroup>();

    /// <summary>The manager that initialised the view; for a view that stands alone, the game's.</summary>
    public UIManager UIManager => _uiManager ?? UIManager.Instance;

    /// <summary>Runs once, when all views of the scene are registered, and leaves the view hidden.</summary>
    public virtual void OnInit(UIManager? manager)
    {
        _uiManager = manager;
        SetShowing(false);
    }

    public virtual void OnShow() => SetShowing(true);

    public virtual void OnHide() => SetShowing(false);

    public virtual void OnRelease() { }

    /// <summary>Whether the view handled a request to go back.</summary>
    public virtual bool OnBack() => false;

    public virtual string GetName() => GetType().FullName!;

    public virtual EUILayer GetLayer() => _uiLayer;

    private void SetShowing(bool showing)
    {
        CanvasGroup.SetActive(showing);
        _isShowing = showing;
    }
}
