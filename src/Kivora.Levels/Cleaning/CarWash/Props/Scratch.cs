/*
 * Keeps a patch hidden until OnRaycast shows it, then follows its surface's progress until it is
 * nearly erased. An event marks each of the two moments for the counting manager. Progress is
 * heard only while the component is enabled, and enabling hides the picture again.
 */
namespace Kivora.CarWash;

/// <summary>A patch that appears where a <see cref="MultiScratchCardManager"/> probes it, and can be rubbed away.</summary>
public sealed class Scratch : Component
{
    public required SpriteRenderer _spriteRenderer;
    public required Collider _collider2D;
    public required ScratchSurface _scratchCardManager;

    private bool _isCompleted;

    public event Action? OnSpriteEnable;
    public event Action? OnCompleted;

    public void OnRaycast()
    {
        if (_spriteRenderer.Enabled)
            return;
        _spriteRenderer.Enabled = true;
        // A shown patch drops out of the probe's search.
        _collider2D.Enabled = false;
        OnSpriteEnable?.Invoke();
    }

    /// <summary>A patch that shows already stays off.</summary>
    public void EnableCollider2D(bool value) => _collider2D.Enabled = value && !_spriteRenderer.Enabled;

    public void EnableInput(bool value) => _scratchCardManager.InputEnabled = value;

    public void SetOffset(Vector2 value) => _scratchCardManager.BrushOffset = value;

    protected override void OnEnable()
    {
        _spriteRenderer.Enabled = false;
        _scratchCardManager.ProgressReported.Add(OnProgress);
    }

    protected override void OnDisable() => _scratchCardManager.ProgressReported.Remove(OnProgress);

    private void OnProgress(float erased)
    {
        // A report of 0.95 is ignored, while 0.96 fills the surface. Later reports fill it again,
        // but completion is raised once.
        if (erased <= 0.95f)
            return;
        _scratchCardManager.Fill();
        if (_isCompleted)
            return;
        _isCompleted = true;
        OnCompleted?.Invoke();
    }
}
