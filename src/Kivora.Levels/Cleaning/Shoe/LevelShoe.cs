namespace Brask.LevelShoe;

/// <summary>Cleans a dirty sneaker on its stand. At the end the camera closes in on it.</summary>
public sealed class LevelShoe : GameLevel
{
    private Sequence? _sq;

    public override void EndLevel()
    {
        base.EndLevel();
        ESound.Win.Play();
        LevelManager.Instance.WinLevel(2);
        _sq = NewSequence();
        _sq.Wait(0.5f)
            .Append(Camera.Main.MoveTo(this, new Vector2(0, -0.5f), 0.8f))
            .Join(Camera.Main.ZoomTo(this, 4.5f, 0.8f, Ease.Linear));
    }

    protected override void OnDestroy()
    {
        CameraController.Instance.SetPosition(0, 0);
        _sq?.Kill();
    }
}
