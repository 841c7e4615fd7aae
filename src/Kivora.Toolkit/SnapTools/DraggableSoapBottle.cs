namespace Kivora.Veltor;

/// <summary>
/// A bottle with up to three destinations, each reported once. It snaps only to the first. With several, a destination
/// counts once the bottle rests over it a moment, or is let go there, never one it only passes over on the way.
/// </summary>
public class DraggableSoapBottle : DragToPosition
{
    public bool _hasMultipleDestination;
    public Node? _secondDestination;
    public Node? _thirdDestination;

    private bool _ignoreFirst;
    private bool _ignoreSecond;
    private bool _ignoreThird;

    private TipRest<Node> Rest => field ??= new(() => Node.Position, Near);

    public override void OnPointerRelease()
    {
        // Reached first, so that the release finds the bottle placed and does not send it home.
        if (_hasMultipleDestination && _isDragging && Near() is { } place)
            Reach(place);
        base.OnPointerRelease();
    }

    protected override void OnUpdate()
    {
        Follow();
        if (!_hasMultipleDestination)
        {
            if (!_ignoreFirst && IsHeldNear(_destination))
            {
                Place();
                _ignoreFirst = true;
            }
            Limit();
            return;
        }
        if (!_isDragging)
            Rest.Forget();
        else if (Rest.Rested() is { } place)
            Reach(place);
        Limit();
    }

    /// <summary>The destination not yet reported that the bottle is held near, if any: the nearest of them.</summary>
    private Node? Near()
    {
        Node? best = null;
        var nearest = float.MaxValue;
        foreach (
            var (place, reported) in (ReadOnlySpan<(Node?, bool)>)
                [(_destination, _ignoreFirst), (_secondDestination, _ignoreSecond), (_thirdDestination, _ignoreThird)]
        )
        {
            if (reported || place is null || !_isDragging)
                continue;
            var distance = Vector3.Distance(Node.Position3, place.Position3);
            if (distance < _distance && distance < nearest)
                (best, nearest) = (place, distance);
        }
        return best;
    }

    private void Reach(Node place)
    {
        if (place == _destination)
        {
            _ignoreFirst = true;
            Place();
            return;
        }
        if (place == _secondDestination)
            _ignoreSecond = true;
        else
            _ignoreThird = true;
        SetInteractable(false);
        DoneAction();
    }
}
