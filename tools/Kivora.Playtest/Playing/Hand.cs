namespace Kivora.Playtest;

/// <summary>The player's finger, in screen pixels from the bottom left.</summary>
internal sealed class Hand
{
    /// <summary>A brisk drag, in pixels a frame.</summary>
    public const float Pace = 26;

    private const int LongestGlide = 600;

    private readonly List<string> trace = [];

    public Vector2 Position { get; private set; } = Screen.Center;
    public bool IsDown { get; private set; }

    /// <summary>A line for each change: <c>frame x y down</c>, in pixels from the top left.</summary>
    public IReadOnlyList<string> Trace => trace;

    private static PlayerInput Input => Game.Current.Input;

    public void Press(Vector2 at)
    {
        Input.Press(at);
        Note(at, isDown: true);
    }

    public void Move(Vector2 to)
    {
        if (!IsDown || to == Position)
            return;
        Input.Move(to);
        Note(to, isDown: true);
    }

    /// <summary>Lifts the finger and stops shaking the device.</summary>
    public void Release()
    {
        Input.ShakeKey = false;
        if (!IsDown)
            return;
        Input.Release();
        Note(Position, isDown: false);
    }

    public Script Tap(Vector2 at)
    {
        Press(at);
        yield return Scripts.Idle(4);
        Release();
        yield return Scripts.Idle(4);
    }

    public Script Tap(Button button) => Tap(button.Frame.ScreenRect.Center);

    public Script Glide(Vector2 to, float pace = Pace) => Glide(() => to, pace);

    /// <summary>Follows a goal that may move, for at least one frame.</summary>
    public Script Glide(Func<Vector2> goal, float pace = Pace)
    {
        for (var frame = 0; frame < LongestGlide && IsDown; frame++)
        {
            var to = goal();
            var arrives = Position.DistanceTo(to) <= pace;
            Move(arrives ? to : Position.MovedTowards(to, pace));
            yield return null;
            if (arrives)
                break;
        }
    }

    /// <summary>Another window comes to the front for a moment, which takes the press away.</summary>
    public Script LoseFocus()
    {
        Game.Current.SetFocus(false);
        Release();
        yield return Scripts.Idle(6);
        Game.Current.SetFocus(true);
    }

    private void Note(Vector2 position, bool isDown)
    {
        (Position, IsDown) = (position, isDown);
        trace.Add($"{Time.Frame + 1} {position.X:0} {Screen.Height - position.Y:0} {(isDown ? 1 : 0)}");
    }
}
