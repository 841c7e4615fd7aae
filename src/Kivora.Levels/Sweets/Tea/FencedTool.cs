namespace Kivora.Veltor.TeaMaker;

/// <summary>A tool that cannot be dragged out of a rectangle.</summary>
public abstract class FencedTool : DraggableItem
{
    public required Node _tfLimitTopRight;
    public required Node _tfLimitBotLeft;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        KeepWithin(_tfLimitBotLeft, _tfLimitTopRight);
    }
}
