namespace Kivora.Easter.MakingCakeLevel;

/// <summary>Something with a lid: a jar, or the blender. It is open while its lid lies away from its rim.</summary>
public class OpenObject : Component
{
    public IngredientType type;
    public bool isOpen;
    public required Lid lid;

    /// <summary>The spoon has taken from it.</summary>
    protected bool _isDone;

    private bool isLidPicked;

    /// <summary>Raised with the new state whenever the lid is let go.</summary>
    public EventList<bool> OnOpen { get; } = new();

    /// <summary>Raised as the lid answers a tap, or a drop back on its rim, to show how it comes off.</summary>
    public EventList OnMustBeLifted { get; } = new();

    public IngredientType Type => type;

    public bool IsOpen
    {
        get => isOpen;
        set
        {
            isOpen = value;
            OnOpen.Raise(value);
        }
    }

    public bool IsDone => _isDone;

    public virtual void Init()
    {
        SubcribeLidEvent();
        lid.SetActiveDrag(true);
        lid.SetInitPosition();
    }

    public void SubcribeLidEvent() =>
        lid.SetCallbackWithAction(beginDrag: () => isLidPicked = true, endDrag: LetGoOfLid);

    public void SetDone() => _isDone = true;

    // A pause lets go of every tool, held or not: a lid that nobody picked up has not moved.
    private void LetGoOfLid()
    {
        if (!isLidPicked)
            return;
        isLidPicked = false;
        var wasOpen = isOpen;
        IsOpen = !lid.TouchesRim();
        if (IsOpen)
            return;
        if (_isDone)
        {
            lid.SetActiveDrag(false);
            lid.RemoveAllEvent();
            lid.ResetPosition(isActiveDrag: false);
        }
        else if (!wasOpen && Refusal.IsInPlay)
            lid.ResetPosition(ShowItMustBeLifted);
        else
            lid.ResetPosition();
    }

    /// <summary>
    /// The lid answers as a shut one does: what is inside comes out only once it is pulled away. A lid pressed and let
    /// go on its rim answers so, lifting a little off it and settling back, as does a drop on what it shuts.
    /// </summary>
    public void ShowItMustBeLifted()
    {
        lid.Node.ShowShut();
        lid.Node.JumpTo(lid.Node.Position, LiftHeight, jumps: 1, LiftTime, Ease.OutQuad);
        OnMustBeLifted.Raise();
    }

    private const float LiftHeight = 0.3f;
    private const float LiftTime = 0.6f;
}
