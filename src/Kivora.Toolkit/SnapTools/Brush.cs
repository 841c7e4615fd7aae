namespace Kivora.Veltor;

/// <summary>A tool that cannot be dragged out of a rectangle.</summary>
public class Brush : DraggableItem
{
    public required Node _tfLimitTopRight;
    public required Node _tfLimitBotLeft;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        KeepWithin(_tfLimitBotLeft, _tfLimitTopRight);
    }
}
