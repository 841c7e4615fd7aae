namespace Kivora.MakeIcecream;

/// <summary>The recipe pinned to the wall. A tap opens it large, or puts it away; while it is open nothing is poured.</summary>
public sealed class Note : Component, IPressHandler
{
    private const float OpenScale = 1.15f;

    public required Node _popupTransform;

    private Tween? _tween;
    private bool _isAnimating;

    public static bool IsShowingRecipe { get; set; }

    public void OnPointerPress() => OnClick();

    public void OnClick()
    {
        if (Feedback.IsPointerOverUI || _isAnimating)
            return;
        IsShowingRecipe = !IsShowingRecipe;
        ESound.Tap.Play();
        _isAnimating = true;
        // The first tap may come before the opening at the start: the card then follows the tap.
        _tween?.Kill();
        _tween = _popupTransform
            .ScaleTo(IsShowingRecipe ? OpenScale : 0, 0.3f, IsShowingRecipe ? Ease.OutBack : Ease.InBack)
            .Then(() => _isAnimating = false);
    }

    /// <summary>Opens it at the start of play.</summary>
    public void Showcase() => _tween = _popupTransform.ScaleTo(OpenScale, 0.3f, Ease.OutBack).Delayed(0.5f);

    protected override void OnCreate() => IsShowingRecipe = true;
}
