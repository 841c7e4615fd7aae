namespace Level3.EarTreatment;

/// <summary>Takes a guest's earrings out, cleans her ear outside and in, and puts the earrings back.</summary>
public sealed class Level3EarTreatment : GameLevel
{
    private const float WinDelay = 1.5f;

    /// <summary>The sparkle of the clean ear, kept back until the win.</summary>
    public required Particles blingEffect;

    public override void StartLevel()
    {
        blingEffect.Node.Hide();
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(5, true);
        base.StartLevel();
    }

    public override void EndLevel()
    {
        base.EndLevel();
        blingEffect.Node.Show();
        blingEffect.Play();
        LevelManager.Instance.WinLevel(WinDelay);
    }
}
