namespace Kivora.ChristmasTree;

/// <summary>Grows a fir in a pot with garden tools, in their order. At the end the camera moves in on the lit tree.</summary>
public sealed class ChristmasTreeLevel : GameLevel
{
    internal const float CameraSize = 10.5f;

    /// <summary>Where the camera ends, on the grown tree, and how close.</summary>
    internal static readonly Vector2 Finale = new(0, 3);

    internal const float FinaleSize = 8;

    private Sequence? _sq;

    /// <summary>Raised as the camera starts to move in, for the glow of the decorated tree.</summary>
    public EventList OnFinale { get; } = new();

    public void ReadyForNextStep() => HeartHandler.Instance.ReadyForNextStep();

    public override void StartLevel()
    {
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(CameraSize, needAdapt: false);
        base.StartLevel();
    }

    public override void EndLevel()
    {
        base.EndLevel();
        ESound.Win.Play();
        LevelManager.Instance.WinLevel(4.5f);
        _sq = NewSequence()
            .Append(Camera.Main.MoveTo(this, Finale, 1.5f))
            .Join(Camera.Main.ZoomTo(this, FinaleSize, 1.5f));
        OnFinale.Raise();
    }

    protected override void OnDestroy() => _sq?.Kill();
}
