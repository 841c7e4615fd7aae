/*
 * Sets the camera as the level starts, asks for the win as it ends, and silences the rubbing tools
 * through one shared method, on destruction too.
 */
namespace Velta.Level4.V3;

/// <summary>Runs the seven steps of the foot-care kit, and wins two seconds after the bandage is on.</summary>
public sealed class FootCareLevel : GameLevel
{
    private const float WinDelay = 2;
    private const float CameraSize = 5.6f;

    /// <summary>
    /// The sounds FootCareLayout gives its rubbing tools; a new one must be listed here too, or
    /// StopSounds passes over it.
    /// </summary>
    private static readonly ESound[] Sounds =
    [
        ESound.Spray,
        ESound.Pumpkin_Knife_Scrape,
        ESound.EarTreament_Cotton_Bud,
        ESound.Shaving_HandBag,
        ESound.Water_Spray,
    ];

    public override void StartLevel()
    {
        Camera.Main.Size = CameraSize;
        // Centres the view on the origin.
        Camera.Main.Position = default;
        base.StartLevel();
    }

    public override void EndLevel()
    {
        base.EndLevel();
        LevelManager.Instance.WinLevel(WinDelay);
    }

    protected override void OnCreate() => this.WatchPause(StopSounds);

    protected override void OnDestroy() => StopSounds();

    private static void StopSounds()
    {
        foreach (var sound in Sounds)
            sound.Stop();
    }
}
