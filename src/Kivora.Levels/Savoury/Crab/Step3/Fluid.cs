/*
 * Turns the progress of a scratch surface into sound and a final event. While enabled it listens
 * to the surface; at 0.9 it stops the sound, raises OnRemoved and hides its node.
 */
using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step3;

/// <summary>A patch of yellow roe, taken up by the spoon.</summary>
public sealed class Fluid : LevelObject<ObjectType>
{
    private const float Done = 0.9f;

    public EventList OnRemoved { get; } = new();

    public required ScratchSurface _scratchCardManager;

    private float _currentProgress;

    public double Progress => _currentProgress;

    protected override void OnEnable() => _scratchCardManager.ProgressReported.Add(OnRemoving);

    protected override void OnDisable() => _scratchCardManager.ProgressReported.Remove(OnRemoving);

    public void OnRemoving(float progress)
    {
        // A repeated value starts no sound, and a sound already playing is not restarted.
        if (progress != _currentProgress && !ESound.CrabLevel_SpoonPry.IsPlaying)
            ESound.CrabLevel_SpoonPry.Play();
        _currentProgress = progress;
        // A report of 0.89 ends here, while 0.9 goes on to the removal.
        if (progress < Done)
            return;
        ESound.CrabLevel_SpoonPry.Stop();
        OnRemoved.Raise();
        Node.Hide();
    }
}
