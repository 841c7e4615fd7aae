/*
 * Shows one category as a tab and, when tapped, asks the home screen to change to it. LoadConfig
 * sets the category that PlayTransition later passes on, and HandleBoder switches between the
 * selected and resting looks. Taps on the tabs pass through one shared Debounce.
 */
namespace Kivora.UI;

/// <summary>A tab of the home screen.</summary>
public sealed class CategoryItemUI : Component
{
    /// <summary>Seconds of game time after a tap on any tab in which all tabs ignore taps.</summary>
    public const float ClickCooldown = 1.5f;

    public required Image _categoryIcon;
    public required Image _boder;
    public required Label _label;
    public required Button _button;

    /// <summary>Of the label, while the tab is selected.</summary>
    public required Color _color;

    private TextStyle? restingStyle;

    public Category Category { get; private set; }

    public void LoadConfig(Category category, Sprite sprite) => (Category, _categoryIcon.Sprite) = (category, sprite);

    public void HandleBoder(bool value)
    {
        // Captured once, from the label as first built; reading it again later could pick up the
        // selected style as the resting one.
        restingStyle ??= _label.Style with { Color = Color.White };
        _boder.Node.Active = value;
        _label.Style = value ? restingStyle with { Color = _color, Outline = Color.White } : restingStyle;
    }

    public void PlayTransition()
    {
        var home = UIManager.Instance.Get<HomeScreenUI>();
        home?.ShowIconThumnail(Category);
        home?.TransitionCategory(Category);
    }

    protected override void OnEnable() => _button.OnClick.Add(OnClickCategory);

    protected override void OnDisable() => _button.OnClick.Remove(OnClickCategory);

    private void OnClickCategory()
    {
        // Tabs share this object, so after a tap at 10.0 seconds one at 11.4 is ignored on
        // whichever tab, and one at 11.5 counts.
        var debounce = Game.Current.Shared<Debounce>();
        if (Time.Elapsed - debounce._lastGlobalClickTime < ClickCooldown)
            return;
        debounce._lastGlobalClickTime = Time.Elapsed;
        AudioManager.Instance.PlaySound(ESound.Tap);
        PlayTransition();
    }

    private sealed class Debounce
    {
        /// <summary>
        /// Makes the first tap pass, as the time since then is infinite.
        /// </summary>
        public float _lastGlobalClickTime = float.NegativeInfinity;
    }
}
