namespace Brindle.RorarOruzeruzi;

/// <summary>Surfaces that take input while the tool on this node is held, from the moment <see cref="Setup"/> is called.</summary>
public class ScratchWithDraggable : ScratchSurfaces
{
    public Vector2 _offset;

    public List<ScratchSurface> ScratchCardManagers => _scratchCardManagers;

    public void Setup() => TakeInputWhileHeld(Node.Require<Brask.Draggable>());

    public void SetOffSet() => DontCenterScratchOffset(_offset);

    public void SetActiveScratchCards(bool value) => SetActive(value);

    public void ClearInstantly() => StopAnd(surface => surface.Clear());

    public void FillInstantly() => StopAnd(surface => surface.Fill());

    protected override void OnCreate() => SetInput(false);

    private void StopAnd(Action<ScratchSurface> change)
    {
        SetInput(false);
        foreach (var surface in Existing)
            change(surface);
    }
}
