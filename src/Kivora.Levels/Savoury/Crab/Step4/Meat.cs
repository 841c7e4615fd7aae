/*
 * Keeps the share scraped from the claw's scratch surface and raises OnRemoving when it changes;
 * MeatGroup holds this as its only piece.
 */
using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step4;

/// <summary>The claw meat, scraped away by the knife's blade.</summary>
public sealed class Meat : LevelObject<ObjectType>, IScrapedMeat
{
    public const float Done = ScrapeProgress.Done;

    public EventList OnRemoving { get; } = new();

    public required ScratchSurface _scratch;

    private float _removeProgress;

    public float RemoveProgress => _removeProgress;

    public override void SetInteractable(bool canInteractable) => _scratch.InputEnabled = canInteractable;

    protected override void OnEnable() => _scratch.ProgressReported.Add(OnProgress);

    protected override void OnDisable() => _scratch.ProgressReported.Remove(OnProgress);

    public void OnProgress(float progress)
    {
        if (ScrapeProgress.IsSame(progress, _removeProgress))
            return;
        // Stored before the event, so that listeners read the new share from RemoveProgress.
        _removeProgress = progress;
        if (!ESound.CrabLevel_Knife.IsPlaying)
            ESound.CrabLevel_Knife.Play();
        OnRemoving.Raise();
        // Listeners have already heard the final share by now; only then are the surface's input
        // turned off and the node hidden.
        if (progress < Done)
            return;
        _scratch.InputEnabled = false;
        Node.Hide();
    }
}
