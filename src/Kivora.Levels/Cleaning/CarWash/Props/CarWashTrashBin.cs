namespace Kivora.CarWash;

/// <summary>Slides in from the right when it is shown, and gulps at what is dropped into it.</summary>
public sealed class CarWashTrashBin : Component
{
    public required Node _visualObject;
    public required SpriteRenderer _backSpriteRenderer;
    public required SpriteRenderer _frontSpriteRenderer;

    /// <summary>Its bounds are the drop area. It need not be drawn.</summary>
    public required SpriteRenderer _trashMouthRenderer;

    public bool IsWithinTrashBin(Vector2 position) => _trashMouthRenderer.Bounds.Contains(position);

    public void DOPunchScale()
    {
        _visualObject.KillTweens();
        _visualObject.SetScale(1);
        _visualObject.PunchScale(0.15f, 0.15f, vibrato: 2).Eased(Ease.Linear);
    }

    public void DOFade(float fadeValue, float fadeTime, Action? onComplete = null)
    {
        Fade(_frontSpriteRenderer);
        Fade(_backSpriteRenderer).Then(onComplete);

        Tween Fade(SpriteRenderer half)
        {
            half.KillTweens();
            half.Alpha = 1;
            return half.FadeTo(fadeValue, fadeTime);
        }
    }

    protected override void OnEnable() => Node.LocalMoveXTo(Utilities.GetMaxXAndMaxY().X, 0.5f, Ease.Linear).From();
}
