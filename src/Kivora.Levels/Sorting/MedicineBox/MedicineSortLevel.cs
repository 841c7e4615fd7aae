namespace Brindle.LevelMedicineSort;

/// <summary>The case opens by itself; each medicine put in its place is one step. A sparkle, and the level is won.</summary>
public sealed class MedicineSortLevel : GameLevel
{
    internal const float CameraSize = 6;

    /// <summary>The final sparkle. Its node is shown at the end.</summary>
    public required Particles _blingEffect;
    public required BoxClose _boxClose;

    /// <summary>The opened case, shown once the lock has opened.</summary>
    public required Node _boxOpen;

    public override void StartLevel()
    {
        base.StartLevel();
        _boxClose.Unlock(Opened);
    }

    public override void EndLevel()
    {
        base.EndLevel();
        _blingEffect.Node.Show();
        _blingEffect.Play();
        ESound.Reriva_blink.Play();
        LevelManager.Instance.WinLevel(1.5f);
    }

    protected override void OnCreate()
    {
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(CameraSize, needAdapt: false);
    }

    protected override void OnDestroy() => ESound.TableSort_Open_Box.Stop();

    private void Opened()
    {
        _boxClose.Node.Hide();
        _boxOpen.Show();
        foreach (var step in stepList)
            if (step is Level1V3 medicine)
                medicine.RandomPosition();
    }
}
