namespace Brindle.RorarOruzeruzi;

/// <summary>
/// A sub-step of an ear cup's close-up. Its tool waits at its own place on the mat, not off to the side, and swells
/// into view there as the close-up opens: nothing on the mat moves under a finger, so a press is never taken by a tool
/// that slid into the place that was pressed.
/// </summary>
public abstract class CupSubStep : SubStep
{
    private const float ArrivesFrom = 0.7f;
    private const float ArriveTime = 0.4f;

    protected override float ToolParkingX => defaultToolPos.X;

    public override void ShowTool()
    {
        base.ShowTool();
        ArriveInPlace();
    }

    /// <summary>Swells what is shown into view where it lies.</summary>
    protected void ArriveInPlace()
    {
        if (Shown is { } shown)
            Arrive(shown);
    }

    /// <summary>What swells into view as the close-up opens: the tool itself, or the box it lies in.</summary>
    protected virtual Node? Shown => tool?.Node;

    private static void Arrive(Node node)
    {
        var size = node.Scale;
        node.Scale = size * ArrivesFrom;
        node.ScaleTo(size, ArriveTime, Ease.OutBack);
    }
}
