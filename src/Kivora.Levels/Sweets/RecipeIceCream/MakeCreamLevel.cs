namespace Kivora.MakeIcream;

/// <summary>Makes an ice cream from a recipe drawn for each play, and eats it.</summary>
public sealed class MakeCreamLevel : GameLevel
{
    public override void EndLevel()
    {
        base.EndLevel();
        ESound.Win.Play();
        LevelManager.Instance.WinLevel(2);
    }

    protected override void OnDestroy() => CameraController.Instance.SetPosition(0, 0);
}
