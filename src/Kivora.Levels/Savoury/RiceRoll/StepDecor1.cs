/*
 * Each drop over the zone fills at most one place from the tray's Decor1List, and the step ends
 * once as many drops have counted as the list has places.
 */
namespace Kivora.LevelReriva;

/// <summary>The first decoration, one on each piece of the tray.</summary>
public sealed class StepDecor1 : SubStep
{
    public required Node _platePos;
    public float _distanceToPlace = 0.3f;
    public int _decorCount;

    public override void InitStep()
    {
        base.InitStep();
        _decorCount = 0;
        Draggable.SetStartPosition(_platePos.Position);
    }

    public override void OnPlaced()
    {
        if (!IsOverZone)
            return;
        var places = LevelReriva.Tray.Decor1List;
        // Without a match the drop returns here, before the count goes up.
        if (Tray.FreePlaceNear(places, bowl.Node, _distanceToPlace) is not { } place)
            return;
        Place(place);
        if (++_decorCount >= places.Count)
            EndStep();
    }
}
