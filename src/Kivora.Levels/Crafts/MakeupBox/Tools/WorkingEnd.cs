namespace Kivora.Veltor.Level2;

/// <summary>Switches a tool's working end with the tool, so that it touches nothing while the tool cannot be picked.</summary>
internal static class WorkingEnd
{
    public static void Follow(DraggableItem tool, bool live)
    {
        if (ToolLayout.TipOf(tool.Node) is { } end && end != tool.Node && end.Get<Collider>() is { } collider)
            collider.Enabled = live;
    }
}
