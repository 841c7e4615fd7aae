namespace Kivora.LevelReriva;

/// <summary>
/// A topping laid in strips: a drop counts only near one of its places on the rice, and lays the next strip in order.
/// </summary>
public abstract class ToppingStep : SubStep
{
    public bool _isOnCondition;
    public float _distanceToPlace = 0.3f;

    /// <summary>Whether every strip, and not only the first of the sub step, sounds the right choice.</summary>
    protected virtual bool AcknowledgesEveryPlacement => false;

    public override void OnPlaced()
    {
        if (!IsOverZone || CurrentPointIndex >= Points.Count)
            return;
        _isOnCondition = Points.Any(point => Tray.IsNear(point, bowl.Node, _distanceToPlace));
        if (!_isOnCondition)
            return;
        RevealNextPoint();
        HeartHandler.Instance.Correct();
        ESound.drop.Play();
        Feedback.Vibrate(150);
        if (AcknowledgesEveryPlacement)
            HeartHandler.Instance.ReadyForNextStep();
        if (CurrentPointIndex >= Points.Count)
            EndStep();
    }
}
