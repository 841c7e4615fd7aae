namespace Kivora.Engine;

/// <summary>
/// The host's side of the pointer and the accelerometer. Positions are screen pixels from the bottom left; what is
/// fed between two frames is delivered in the next.
/// </summary>
public sealed class PlayerInput
{
    private readonly Queue<(Change Kind, Vector2 Position)> changes = new();
    private readonly ShakeSensor shake = new();
    private Vector2 fedPosition = Screen.Center;
    private bool fedDown;
    private float fedWheel;

    internal PlayerInput() { }

    private enum Change
    {
        Press,
        Move,
        Release,
    }

    /// <summary>The key that stands for shaking the device is held.</summary>
    public bool ShakeKey { get; set; }

    internal Vector2 Position { get; private set; } = Screen.Center;
    internal Vector2 Delta { get; private set; }
    internal Vector2 PressPosition { get; private set; }
    internal bool IsDown { get; private set; }
    internal bool WentDown { get; private set; }
    internal bool WentUp { get; private set; }
    internal bool BeganOnUI { get; private set; }
    internal Node? Target { get; private set; }

    /// <summary>A press is about to go to a node: what watches what comes of it looks before the node acts.</summary>
    internal event Action<Node>? Pressing;
    internal float Wheel { get; private set; }
    internal Vector2 WheelPosition { get; private set; }
    internal bool IsShaking => ShakeKey || shake.IsShaking;

    public void Press(Vector2 position)
    {
        Release();
        fedDown = true;
        Feed(Change.Press, position);
    }

    /// <summary>Ignored without a press: a finger does not hover.</summary>
    public void Move(Vector2 position)
    {
        if (fedDown)
            Feed(Change.Move, position);
    }

    public void Release()
    {
        if (fedDown)
            Feed(Change.Release, fedPosition);
        fedDown = false;
    }

    public void Scroll(float notches, Vector2 position) => (fedWheel, WheelPosition) = (fedWheel + notches, position);

    internal void ReleaseAll()
    {
        Release();
        ShakeKey = false;
    }

    internal void Capture(Node node)
    {
        if (!IsDown || node == Target)
            return;
        Send<ICancelHandler>(static handler => handler.OnPointerCancel());
        Target = node;
    }

    // A press, the moves after it and the release at their end get a frame each, however fast they were fed:
    // a tool must have followed the pointer before it is dropped.
    internal void Dispatch()
    {
        (WentDown, WentUp, Delta, Wheel, fedWheel) = (false, false, default, fedWheel, 0);
        if (Take(Change.Press, out var pressed))
            BeginPress(pressed);
        var from = Position;
        while (!WentDown && Take(Change.Move, out var moved))
            Position = moved;
        Delta = Position - from;

        if (Delta == default && Take(Change.Release, out _))
            EndPress();
        else if (IsDown)
            Send<IDragHandler>(static handler => handler.OnPointerDrag());
        shake.Update(IsDown && !BeganOnUI, Delta);
    }

    private void BeginPress(Vector2 position)
    {
        (Position, PressPosition, IsDown, WentDown) = (position, position, true, true);
        BeganOnUI = Pointer.IsOverUI;
        Target = Picking.ReceiverAt(Pointer.WorldPosition);
        if (Target.Exists())
            Pressing?.Invoke(Target);
        Send<IPressHandler>(static handler => handler.OnPointerPress());
    }

    private void EndPress()
    {
        (IsDown, WentUp) = (false, true);
        Send<IReleaseHandler>(static handler => handler.OnPointerRelease());
        Target = null;
    }

    private void Feed(Change kind, Vector2 position)
    {
        position = Vector2.Clamp(position, Vector2.Zero, Screen.Size);
        if (kind != Change.Move || position != fedPosition)
            changes.Enqueue((kind, fedPosition = position));
    }

    private bool Take(Change kind, out Vector2 position)
    {
        var isNext = changes.TryPeek(out var next) && next.Kind == kind;
        position = isNext ? changes.Dequeue().Position : default;
        return isNext;
    }

    private void Send<T>(Action<T> hook)
    {
        if (!Target.Exists())
            return;
        foreach (var component in Target.Components)
            if (component is T handler && component.IsRunning)
                Log.Guard(handler, hook);
    }
}
