namespace Brindle.RorarOruzeruzi;

/// <summary>The turning rings that show which old parts are to be pulled off.</summary>
internal static class Spinning
{
    private const float TurnTime = 3;

    internal static void Spin(this Node indicator)
    {
        indicator.Active = true;
        Tween.KillAll(indicator);
        indicator.LocalAngle = 0;
        indicator.RotateBy(-360, TurnTime, Ease.Linear).Forever();
    }

    internal static void StopSpinning(this Node indicator)
    {
        Tween.KillAll(indicator);
        indicator.Active = false;
    }
}
