using Brask;

namespace Level3.EarTreatment;

/// <summary>The tweezers. One arm closes onto the other to hold a lump of wax.</summary>
public sealed class Tweezers : Draggable
{
    public const float Closed = 2;
    public const float TurnTime = 0.3f;

    public required Node tweezer1;
    public required Node tweezer2;

    public new void PickUp()
    {
        tweezer1.KillTweens();
        tweezer1.LocalRotateTo(Closed, TurnTime);
    }

    public new void Drop()
    {
        tweezer1.KillTweens();
        tweezer1.LocalRotateTo(0, TurnTime);
    }

    public bool GetIsDragging() => IsDragging;
}
