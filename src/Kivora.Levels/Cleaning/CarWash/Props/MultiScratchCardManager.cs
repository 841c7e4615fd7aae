/*
 * Drives a group of patches through two counts: those made visible and those rubbed away. While
 * the probe is on and the pointer is pressed, OnUpdate looks for a patch under the offset point;
 * the patch shows itself and its event comes back here as a count. Rubbing is counted likewise
 * from OnCompleted. Counting starts once Init has finished waiting, and disabling the component
 * ends it until the next Init.
 */
using Kivora.CarWash;

namespace Kivora.Common;

/// <summary>Shows each of its patches as the held pointer passes, and counts those shown and those rubbed away.</summary>
public sealed class MultiScratchCardManager : Component
{
    public required Scratch[] _scratches;

    private Vector2 _offset;
    private bool _colliderEnabled;
    private int _numSpriteEnable;
    private int _numScratchComplete;

    public EventList OnAllSpriteEnabled { get; } = new();
    public EventList<float> OnSpriteEnableProgress { get; } = new();
    public EventList OnScratchComplete { get; } = new();
    public EventList<float> OnScratchProgress { get; } = new();

    public int NumSpriteEnable
    {
        get => _numSpriteEnable;
        // Every assignment reports, even of an unchanged value. Init writes the fields directly,
        // so zeroing them stays silent.
        set => Report(_numSpriteEnable = value, OnSpriteEnableProgress, OnAllSpriteEnabled);
    }

    public int NumScratchComplete
    {
        get => _numScratchComplete;
        set => Report(_numScratchComplete = value, OnScratchProgress, OnScratchComplete);
    }

    /// <summary>Counts anew, from when every patch is active.</summary>
    public async Task Init()
    {
        (_numSpriteEnable, _numScratchComplete) = (0, 0);
        SetActive(true);
        await WaitUntil(() => Array.TrueForAll(_scratches, static scratch => scratch.Node.Active));
        // Removing first keeps one subscription per patch when Init runs again; a second would
        // count each patch twice.
        Unsubscribe();
        foreach (var scratch in _scratches)
        {
            scratch.OnSpriteEnable += CountSprite;
            scratch.OnCompleted += CountCompletion;
        }
    }

    public void SetActive(bool isActive) => Node.Active = isActive;

    /// <summary>Switches the probe.</summary>
    public void ToggleCollider2D(bool value)
    {
        if (value == _colliderEnabled)
            return;
        _colliderEnabled = value;
        foreach (var scratch in _scratches)
            scratch.EnableCollider2D(value);
    }

    /// <summary>From the pointer to the probe and to the patches' brushes.</summary>
    public void SetOffset(Vector2 value)
    {
        _offset = value;
        foreach (var scratch in _scratches)
            scratch.SetOffset(value);
    }

    protected override void OnUpdate()
    {
        // A miss, or a hit on something without a Scratch, is passed over.
        if (_colliderEnabled && Pointer.IsPressed)
            Physics.OverlapPoint(Pointer.WorldPosition + _offset)?.Node.Get<Scratch>()?.OnRaycast();
    }

    protected override void OnDisable() => Unsubscribe();

    private void Unsubscribe()
    {
        foreach (var scratch in _scratches)
        {
            scratch.OnSpriteEnable -= CountSprite;
            scratch.OnCompleted -= CountCompletion;
        }
    }

    private void CountSprite() => NumSpriteEnable++;

    private void CountCompletion() => NumScratchComplete++;

    private void Report(int count, EventList<float> progress, EventList allCounted)
    {
        // With four patches, the third count raises 0.75; the fourth raises 1 and then the
        // completion list.
        progress.Raise((float)count / _scratches.Length);
        if (count == _scratches.Length)
            allCounted.Raise();
    }
}
