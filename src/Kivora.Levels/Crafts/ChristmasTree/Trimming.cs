using Brask;

namespace Kivora.ChristmasTree;

/// <summary>
/// The shears' cut of the stray twigs: a twig is cut where the shears are let go on it, or where they stay on it a
/// moment while held, so that passing over one on the way to another leaves it. One cut takes one twig.
/// </summary>
public sealed class Trimming : Component
{
    /// <summary>How long the shears must stay on a twig, while they are held, to cut it.</summary>
    public float _holdTime = 0.3f;

    public required OrderDraggable _shears;

    /// <summary>Each twig's place, on while its twig is left.</summary>
    public required Collider[] _spots;

    /// <summary>Raised with a twig's index as it is cut.</summary>
    public EventList<int> OnCut { get; } = new();

    /// <summary>Whether cuts are taken now.</summary>
    public Func<bool> _isOn = static () => true;

    private int _on = -1;
    private float _held;

    public bool IsLeft(int index) => _spots[index].Enabled;

    protected override void OnCreate() => _shears.OnEndDrag.Add(this, CutOnRelease);

    protected override void OnUpdate()
    {
        if (!_isOn() || !_shears.IsDragging)
        {
            (_on, _held) = (-1, 0);
            return;
        }
        var under = Under();
        (_on, _held) = under == _on ? (_on, _held + Time.Delta) : (under, 0);
        if (_on >= 0 && _held >= _holdTime)
            Cut(_on);
    }

    // A release on a twig is taken, so the shears go home without the miss sound.
    private void CutOnRelease()
    {
        if (!_isOn() || Under() is not (>= 0 and var under))
            return;
        _shears.Reached();
        Cut(under);
    }

    private int Under()
    {
        var tip = _shears.Tip.Position;
        return Array.FindIndex(_spots, spot => spot.Enabled && spot.Contains(tip));
    }

    private void Cut(int index)
    {
        _spots[index].Enabled = false;
        (_on, _held) = (-1, 0);
        OnCut.Raise(index);
    }
}
