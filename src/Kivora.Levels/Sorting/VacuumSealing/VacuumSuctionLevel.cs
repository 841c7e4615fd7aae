namespace Brindle.LevelVacuumSuction;

/// <summary>
/// Packs loose things into clear bags, zips them, sucks the air out with a machine and sorts the flat bags onto a tray.
/// Beside its steps it plays <see cref="LevelVacuumSuction.StepCheckZip"/> from the start.
/// </summary>
public sealed class VacuumSuctionLevel : GameLevel
{
    internal const float CameraSize = 10;
    internal const float WinCameraSize = 8;

    /// <summary>One thing to pack, its bag once packed, that bag's flat picture and its place on the tray.</summary>
    public sealed class ItemInfo
    {
        public Zip? Zip_;
        public required Draggable ItemDraggable;
        public required Sprite ZipSprite;
        public required Node CorrectPosition;
    }

    public required StepCheckZip stepCheckZip;
    public required Particles blinkParticle;
    public List<ItemInfo> itemList = [];

    public StepCheckZip StepCheckZip => stepCheckZip;

    public IReadOnlyList<ItemInfo> ItemList => itemList;

    public override void StartLevel()
    {
        base.StartLevel();
        stepCheckZip.InitStep();
        stepCheckZip.StartStep();
        HeartHandler.Instance.ShowHeart(true);
        StartRoutine(
            Utilities.CRAppearAnim([.. itemList.Select(item => item.ItemDraggable.Node)], itemList.Count, 0.15f, 0.2f)
        );
    }

    /// <summary>The camera closes in on the tray, and then the level is won.</summary>
    public override void EndLevel() =>
        CameraController
            .Instance.Camera.ZoomTo(this, WinCameraSize, 1)
            .Then(() =>
            {
                blinkParticle.Play();
                base.EndLevel();
                AudioManager.Instance.PlaySound(ESound.Reriva_blink);
                LevelManager.Instance.WinLevel(1);
            });

    protected override void OnCreate()
    {
        base.OnCreate();
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(CameraSize, needAdapt: false);
    }
}
