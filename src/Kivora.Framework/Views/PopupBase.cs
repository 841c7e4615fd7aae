/*
 * Files derived views under the Popup layer, ignoring their _uiLayer field.
 */
namespace Framework;

public abstract class PopupBase : UIBase
{
    public override EUILayer GetLayer() => EUILayer.Popup;
}
