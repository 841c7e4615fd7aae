using Kivora.Pouring;

namespace Kivora.FoodCatLevel;

/// <summary>The carton is set by the bowl, its cap tapped off, and the milk poured while the carton is held.</summary>
public sealed class MilkToBowl : LiddedPourIntoStep
{
    public required Node _goModelMilk;
    public required PourMilkObject _pourMilkObject;

    protected override DraggableObject Bottle => GetDraggableObject(0);
    protected override LiddedHoldToPour Pourer => _pourMilkObject;
    protected override Node Model => _goModelMilk;

    public override void StartStep()
    {
        _pourMilkObject.OnPressClosed = ClickClid;
        base.StartStep();
    }

    /// <summary>The emptied carton goes, and its cap from the rug with it.</summary>
    protected override void ClearAway()
    {
        PutAway(_pourMilkObject._goCapOff, () => { });
        PutAway(Model, EndStep);
    }

    /// <summary>The emptied container fades from the bowl as the step ends.</summary>
    internal static void PutAway(Node model, Action endStep)
    {
        foreach (var picture in model.GetAllInChildren<Drawable>())
            picture.FadeTo(0, FadeTime);
        model.After(FadeTime, model.Hide);
        endStep();
    }
}
