namespace Brask.LevelPhoneCase;

/// <summary>Decorates a phone case. At the end the camera closes in on it and the level is won.</summary>
public sealed partial class LevelPhoneCase : GameLevel
{
    public const float ZoomSize = 3.5f;
    private const float ZoomTime = 0.8f;

    public required Node _phonecaseTransform;

    private Sequence? _sq;

    public override void EndLevel()
    {
        base.EndLevel();
        ESound.Win.Play();
        LevelManager.Instance.WinLevel(3);
        var at = _phonecaseTransform.Position;
        _sq = NewSequence();
        _sq.Append(Camera.Main.MoveTo(this, new Vector2(at.X + 0.5f, at.Y), ZoomTime))
            .Join(Camera.Main.ZoomTo(this, ZoomSize, ZoomTime, Ease.Linear));
    }

    protected override void OnDestroy()
    {
        CameraController.Instance.SetPosition(0, 0);
        _sq?.Kill();
    }
}
