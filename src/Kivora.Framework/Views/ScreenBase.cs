namespace Framework;

/// <summary>A view that fills the screen. Only these can be made on first use from a stored layout.</summary>
public abstract class ScreenBase : UIBase
{
    /// <summary>The slots in which the screen hosts native advertisements.</summary>
    public List<Node> _nativeList = [];

    public override EUILayer GetLayer() => EUILayer.Screen;
}
