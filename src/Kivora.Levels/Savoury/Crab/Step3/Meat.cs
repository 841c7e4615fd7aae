/*
 * Keeps the share scraped from a scratch surface and raises OnRemoving when it changes; MeatGroup
 * holds this as one of its two pieces.
 */
using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step3;

/// <summary>Meat in one half, scraped away by the knife's blade.</summary>
public sealed class Meat : LevelObject<ObjectType>, IScrapedMeat
{
    public const float Done = ScrapeProgress.Done;

    public EventList OnRemoving { get; } = new();

    public required ScratchSurface _scratchCardManager;

    private float _progress;

    public float RemoveProgress => _progress;

    public override void SetInteractable(bool canInteractable) => _scratchCardManager.InputEnabled = canInteractable;

    protected override void OnEnable() => _scratchCardManager.ProgressReported.Add(OnScratching);

    protected override void OnDisable()
    {
        _scratchCardManager.ProgressReported.Remove(OnScratching);
        // Nothing in OnScratching stops the knife's sound, so it is stopped here.
        ESound.CrabLevel_Knife.Stop();
    }

    public void OnScratching(float progress)
    {
        if (ScrapeProgress.IsSame(progress, _progress))
            return;
        if (!ESound.CrabLevel_Knife.IsPlaying)
            ESound.CrabLevel_Knife.Play();
        // Stored before OnRemoving is raised, so that a listener reading RemoveProgress gets the
        // new share. At Done the node is hidden before listeners hear of it.
        _progress = progress;
        if (progress >= Done)
            Node.Hide();
        OnRemoving.Raise();
    }
}
