namespace Kivora.BirthdayCakeLevel;

/// <summary>Bakes a sponge and decorates it. At the end the camera pulls back to show the party.</summary>
public sealed class BirthdayCakeLevel : GameLevel
{
    /// <summary>Where the camera looks. The sheets are centred on it.</summary>
    internal static readonly Vector2 Centre = new(0, 3);

    public void ReadyForNextStep() => HeartHandler.Instance.ReadyForNextStep();

    public override void EndLevel()
    {
        base.EndLevel();
        ESound.HPBD.Play();
        LevelManager.Instance.WinLevel(8);
        NewSequence()
            .Append(Camera.Main.MoveTo(this, Centre, 0.8f))
            .Join(Camera.Main.ZoomTo(this, 8, 0.8f, Ease.Linear));
    }

    protected override void OnDestroy() => Camera.Main.Position = default;
}
