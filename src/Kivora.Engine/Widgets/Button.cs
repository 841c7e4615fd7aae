namespace Kivora.Engine;

/// <summary>
/// Clicks when a press on its image ends there. It sinks while held without touching the node's scale, which so stays
/// free for tweens.
/// </summary>
public class Button : Component, IPressHandler, IReleaseHandler, ICancelHandler, IBranchEffect
{
    private const float SinkRate = 0.5f;
    private const float Springiness = 0.3f;
    private const float Damping = 0.62f;

    // A finger may slip off by this share of the button's shorter side.
    private const float Slip = 0.25f;

    private float reboundSpeed;

    public EventList OnClick { get; } = new();

    /// <summary>When off, the button fades and swallows presses without clicking.</summary>
    public bool Interactable { get; set; } = true;

    public float PressedScale { get; set; } = 0.92f;
    public float DisabledAlpha { get; set; } = 0.5f;

    /// <summary>What takes the press: the image on the button's node, invisible if the layout gave it none.</summary>
    public Image Image => Node.Require<Image>();

    public Frame Frame => Image.Frame;

    /// <summary>A press began on the button and has not ended, wherever the pointer is now.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Held with the pointer still on it, so that a release would click.</summary>
    public bool IsPressed =>
        IsHeld
        && IsInteractable
        && CanvasGroup.LetsBlockRays(Node)
        && Frame.Contains(Pointer.WorldPosition, Image.RayMargin + Slip * MathF.Min(Frame.Width, Frame.Height));

    /// <summary>Its own switch is on, and so is that of every canvas group above it.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.LetsInteract(Node);

    /// <summary>The player can see it, and a tap on its middle would click it.</summary>
    public bool CanBeTapped =>
        IsRunning
        && IsInteractable
        && CanvasGroup.LetsShow(Node)
        && Camera.Main.View.Contains(Frame.WorldRect.Center)
        && Picking.ReceiverAt(Frame.WorldRect.Center) == Node;

    float IBranchEffect.Alpha => Interactable ? 1 : DisabledAlpha;

    /// <summary>Every button of the game that <see cref="CanBeTapped"/>, in tree order.</summary>
    public static List<Button> Tappable() =>
        Game.Current.Root.GetAllInChildren<Button>().FindAll(button => button.CanBeTapped);

    /// <summary>Acts as soon as it is pressed, as a machine's switch does, rather than when it is let go.</summary>
    public bool ClicksOnPress { get; set; }

    void IPressHandler.OnPointerPress()
    {
        IsHeld = IsInteractable;
        if (IsHeld && ClicksOnPress)
            Click();
    }

    void ICancelHandler.OnPointerCancel() => IsHeld = false;

    void IReleaseHandler.OnPointerRelease()
    {
        // Losing focus releases the pointer too, but the player has not chosen anything.
        var clicks = IsPressed && Game.Current.HasFocus && !ClicksOnPress;
        IsHeld = false;
        if (clicks)
            Click();
    }

    protected virtual void Click() => OnClick.Raise();

    protected override void OnAttach() => Image.RayTargetOn(Node);

    protected override void OnDisable() => (IsHeld, reboundSpeed, Node.Squeeze) = (false, 0, 1);

    protected internal override void OnUpdate()
    {
        if (IsPressed)
        {
            (Node.Squeeze, reboundSpeed) = (float.Lerp(Node.Squeeze, PressedScale, SinkRate), 0);
            return;
        }
        reboundSpeed = reboundSpeed * Damping + (1 - Node.Squeeze) * Springiness;
        if (MathF.Abs(1 - Node.Squeeze) + MathF.Abs(reboundSpeed) < 0.001f)
            (Node.Squeeze, reboundSpeed) = (1, 0);
        Node.Squeeze += reboundSpeed;
    }
}
