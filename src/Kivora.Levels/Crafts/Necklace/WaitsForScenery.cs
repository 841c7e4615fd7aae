namespace Kivora.MakingNecklace;

/// <summary>
/// Keeps a tool from taking presses while the scenery that carries it is still on its way, and lets it take them
/// again once the scenery has come, so that a tool is never taken while it slides past.
/// </summary>
public sealed class WaitsForScenery(PointerTool tool, Func<bool> onTheWay) : Component
{
    private bool isHeldBack;

    protected override void OnLateUpdate()
    {
        if (onTheWay())
        {
            isHeldBack |= tool._collider2d.Enabled;
            tool._collider2d.Enabled = false;
        }
        else if (isHeldBack)
        {
            isHeldBack = false;
            tool._collider2d.Enabled = true;
        }
    }
}
