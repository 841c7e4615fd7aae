namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>
/// What the topping's ingredients share: the bowl takes each in its turn, and one dropped out of turn costs a heart and
/// goes home.
/// </summary>
public abstract class BowlIngredient : ItemDraggable
{
    public required BowlStep Step;
    public required BowlStep2 _bowl;
    public float _distance = 0.1f;
    public required Vector2 _cachedPos;

    /// <summary>The pictures while it is carried and while it rests, for the tools that have them.</summary>
    protected virtual Node? Dragging => null;
    protected virtual Node? OnPlace => null;

    public override void OnPointerPress()
    {
        base.OnPointerPress();
        Dragging?.Show();
        OnPlace?.Hide();
    }

    public override void OnPointerRelease()
    {
        base.OnPointerRelease();
        Dragging?.Hide();
        OnPlace?.Show();
        if (!IsWithin(_bowl.Node, _distance))
        {
            GoHome(_cachedPos);
            return;
        }
        if (_bowl.Step == Step)
        {
            AnimPour();
            HeartHandler.Instance.Correct();
        }
        else
        {
            HeartHandler.Instance.Wrong();
            GoHome(_cachedPos);
        }
        HeartHandler.Instance.ReadyForNextStep();
    }

    public abstract void AnimPour();

    protected override void OnCreate()
    {
        base.OnCreate();
        Dragging?.Hide();
        OnPlace?.Show();
    }
}
