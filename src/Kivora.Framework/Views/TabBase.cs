namespace Framework;

/// <summary>One page of a tab set.</summary>
public class TabBase : Component
{
    public required CanvasGroup groupTab;

    public virtual void OnInit() { }

    public virtual void OnShowTab() => groupTab.SetActive(true);

    public virtual void OnHideTab() => groupTab.SetActive(false);
}
