namespace Framework;

/// <summary>Stretches panels over the part of the screen that no notch or system bar covers.</summary>
public sealed class SafeArea : Component
{
    /// <summary>Frames whose parent covers the screen.</summary>
    public List<Frame> _panels = [];

    public bool _conformX = true;
    public bool _conformY = true;

    /// <summary>Stands in for a notched device, in screen pixels. The letterboxed screen itself is safe all over.</summary>
    public Rect? _simulatedArea;

    private Rect? _applied;

    protected override void OnCreate()
    {
        if (_panels.Count == 0)
            DestroyNow();
        else
            Refresh();
    }

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        var area = _simulatedArea ?? new(Vector2.Zero, Screen.Size);
        if (area == _applied)
            return;
        _applied = area;

        var conformed = new Vector2(_conformX ? 1 : 0, _conformY ? 1 : 0);
        var anchor = new Anchor(
            area.Min / Screen.Size * conformed,
            Vector2.Lerp(Vector2.One, area.Max / Screen.Size, conformed)
        );
        foreach (var panel in _panels)
            panel.Place(panel.AnchoredPosition, panel.SizeDelta, anchor);
    }
}
