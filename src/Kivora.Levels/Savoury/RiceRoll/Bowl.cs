namespace Kivora.LevelReriva;

/// <summary>A bowl of one topping, which slides onto its plate when its group begins and is dropped on the mat.</summary>
public sealed class Bowl : Component
{
    private const float SlideTime = 0.8f;

    public required SpriteRenderer _toppingInBowlSpriteRenderer;
    public required SpriteRenderer _toppingSpriteRenderer;
    public required Draggable _draggable;

    public Draggable Draggable => _draggable;

    /// <summary>Raised when it has come to its plate and can be picked.</summary>
    public EventList OnArrived { get; } = new();

    public Bowl SetActive(bool active)
    {
        Node.Active = active;
        return this;
    }

    public Bowl SetLocalPosition(float x, float y, float z)
    {
        Node.LocalPosition3 = new(x, y, z);
        return this;
    }

    public Bowl SetToppingSprite(Sprite sprite)
    {
        _toppingSpriteRenderer.Sprite = sprite;
        return this;
    }

    public Bowl SetToppingInBowlSprite(Sprite sprite)
    {
        _toppingInBowlSpriteRenderer.Sprite = sprite;
        return this;
    }

    public Bowl RegisterOnEndDrag(Action action)
    {
        _draggable.OnEndDrag.Add(action);
        return this;
    }

    public Bowl UnRegisterOnEndDrag(Action action)
    {
        _draggable.OnEndDrag.Remove(action);
        return this;
    }

    /// <summary>Slides onto its plate, and can be picked once it is there. It comes back there after every drop.</summary>
    public void OnShow(Node platePos)
    {
        Node.Active = true;
        _draggable.SetStartPosition(platePos.Position);
        StartRoutine(Arrive(platePos));
    }

    /// <summary>Slides off sideways and is put away.</summary>
    public IEnumerable<Wait> OnHide(Node endPlatePos)
    {
        _draggable.SetInteractable(false);
        Node.KillTweens();
        yield return Wait.For(Node.LocalMoveXTo(endPlatePos.LocalPosition.X, SlideTime));
        Node.Active = false;
    }

    /// <summary>Out of play until it has arrived.</summary>
    protected override void OnCreate() => _draggable._collider2d.Enabled = false;

    private IEnumerable<Wait> Arrive(Node platePos)
    {
        Node.KillTweens();
        yield return Wait.For(Node.LocalMoveTo(platePos.LocalPosition, SlideTime));
        _draggable._collider2d.Enabled = true;
        OnArrived.Raise();
    }
}
