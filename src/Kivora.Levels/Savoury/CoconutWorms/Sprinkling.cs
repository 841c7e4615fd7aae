namespace Kivora.CoconutWormLevel;

/// <summary>Swaps a tool's two looks: at rest, and at work.</summary>
internal static class Sprinkling
{
    public static void Show(Node idle, Node working, bool isWorking)
    {
        working.Active = isWorking;
        idle.Active = !isWorking;
    }
}
