namespace Kivora;

/// <summary>The place of a rectangle advertisement that folds away. The game shows none.</summary>
public sealed class MRECCollapManager : MonoSingleton<MRECCollapManager>
{
    public required Node _mrecView;
    public required Button _btnClose;

    public void ShowCollap() { }

    protected override void OnStart() => _btnClose.OnClick.Add(Close);

    private void Close()
    {
        _mrecView.Hide();
        AdsManager.instance.HideMRECs();
        AdsManager.instance.ShowBanner();
    }
}
