namespace Framework;

/// <summary>Shows a tab while a toggle is on, once <see cref="OnInit"/> has been called.</summary>
public class TabToggle : Component
{
    public required Toggle togTab;
    public required TabBase tab;

    public virtual void OnInit() => togTab.OnValueChanged.Add(this, OnToggled);

    public virtual void OnShowToggleTab() => tab.OnShowTab();

    public virtual void OnHideToggleTab() => tab.OnHideTab();

    public virtual void SetTab(TabBase tab) => this.tab = tab;

    public virtual void SetToggle(bool on) => togTab.IsOn = on;

    private void OnToggled(bool on)
    {
        if (on)
            OnShowToggleTab();
        else
            OnHideToggleTab();
    }
}
