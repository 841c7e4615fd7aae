namespace Kivora.Engine;

/// <summary>
/// The one pointer, a finger or the left mouse button. A press that begins on the layer "UI" belongs to the
/// interface: <see cref="IsPressed"/>, <see cref="WentDown"/> and <see cref="WentUp"/> do not show it.
/// </summary>
public static class Pointer
{
    /// <summary>In screen pixels from the bottom left. Without a press it stays where it was last released.</summary>
    public static Vector2 Position => Input.Position;

    public static Vector2 WorldPosition => Camera.Main.ScreenToWorld(Position);

    /// <summary>The movement since the last frame of this press, in screen pixels.</summary>
    public static Vector2 Delta => Input.Delta;

    /// <summary>Where the last press began, in screen pixels.</summary>
    public static Vector2 PressPosition => Input.PressPosition;

    public static bool IsPressed => Input.IsDown && !Input.BeganOnUI;
    public static bool WentDown => Input.WentDown && !Input.BeganOnUI;
    public static bool WentUp => Input.WentUp && !Input.BeganOnUI;

    /// <summary>Whether the pointer is down at all, on the interface too.</summary>
    public static bool IsTouching => Input.IsDown;

    /// <summary>Whether any press began in this frame, on the interface too.</summary>
    public static bool TouchBegan => Input.WentDown;

    /// <summary>The node that has the current press.</summary>
    public static Node? Target => Input.Target;

    /// <summary>A press is about to go to a node, before any of its handlers hears of it.</summary>
    public static event Action<Node> Pressing
    {
        add => Input.Pressing += value;
        remove => Input.Pressing -= value;
    }

    /// <summary>The wheel's turn in this frame, in notches; away from the player is positive.</summary>
    public static float Wheel => Input.Wheel;

    public static Vector2 WheelPosition => Input.WheelPosition;

    /// <summary>Over any ray target, a level's own images included.</summary>
    public static bool IsOverRayTarget => Picking.AnyRayTarget(WorldPosition, LayerMask.All);

    /// <summary>Over a ray target on the layer "UI".</summary>
    public static bool IsOverUI => Picking.IsOverUI(WorldPosition);

    private static PlayerInput Input => Game.Current.Input;

    /// <summary>Takes the current press from its node, as a scroll view does when a tap becomes a drag.</summary>
    public static void Capture(Node node) => Input.Capture(node);
}
