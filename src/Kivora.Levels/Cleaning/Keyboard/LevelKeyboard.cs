namespace Brask.LevelKeyboard;

/// <summary>Cleans a keyboard on the desk. At the end the camera closes in on it.</summary>
public sealed class LevelKeyboard : GameLevel
{
    public const float ZoomSize = 4.5f;

    /// <summary>Where the camera looks once the keyboard is clean.</summary>
    public Node? _keyboardTransform;

    private Sequence? _sq;

    public override void EndLevel()
    {
        base.EndLevel();
        ESound.Win.Play();
        LevelManager.Instance.WinLevel(2);
        var at = _keyboardTransform!.Position;
        _sq = NewSequence();
        _sq.Wait(0.5f)
            .Append(Camera.Main.MoveTo(this, at, 0.8f))
            .Join(Camera.Main.ZoomTo(this, ZoomSize, 0.8f, Ease.Linear));
    }

    protected override void OnStart()
    {
        Needs(_keyboardTransform);
        base.OnStart();
    }

    protected override void OnDestroy()
    {
        CameraController.Instance.SetPosition(0, 0);
        _sq?.Kill();
    }
}
