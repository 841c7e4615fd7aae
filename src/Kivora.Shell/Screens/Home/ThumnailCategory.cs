/*
 * Pops the category's logo from nothing to _scale when the header is shown, and then plays its
 * shine. The logo is set back to scale 0 on creation and on disabling, so each show starts from a
 * hidden logo.
 */
namespace Kivora;

/// <summary>The picture above the tabs that belongs to one category.</summary>
public class ThumnailCategory : Component
{
    protected const float LogoTime = 0.8f;

    public required Category _category;
    public Image? _logo;
    public Shine? _shine;
    public Vector2 _scale = Vector2.One;

    public Category Category => _category;

    public virtual void OnShowTransition() => ShowLogo();

    public virtual void ShowLogo()
    {
        // Ends a pop still under way, so that two never scale the same logo.
        StopRoutines();
        StartRoutine(PopLogo());
    }

    public virtual void OnHideTransition() { }

    /// <summary>A wait of so many milliseconds of real time.</summary>
    protected static Wait Delay(int time) => Wait.RealSeconds(time / 1000f);

    protected override void OnCreate() => HideLogo();

    protected override void OnDisable() => HideLogo();

    protected void HideLogo()
    {
        _logo?.Node.KillTweens();
        _logo?.Node.SetScale(0);
    }

    private IEnumerable<Wait> PopLogo()
    {
        yield return Delay(100);
        HideLogo();
        _logo?.Node.ScaleTo(_scale, LogoTime, Ease.OutBack);
        // Counted from the start of the growth, so the shine begins 0.3 s after the show while the
        // logo grows until 0.9 s.
        yield return Delay(200);
        _shine?.Play();
    }
}
