namespace Kivora.Testing;

/// <summary>A test with a game of its own, played frame by frame. An exception in a hook or callback fails it.</summary>
public abstract class GameTest : IDisposable
{
    protected GameTest(GameOptions? options = null) => Game = new(options);

    protected Game Game { get; private set; }

    /// <summary>A live node to build under.</summary>
    protected Node Scene => field.Exists() ? field : field = Game.Root.AddChild("Test");

    /// <summary>Set by a test that throws on purpose.</summary>
    protected bool ExpectsFaults { get; set; }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
        if (!ExpectsFaults && Game.Faults.Count > 0)
            throw new AggregateException(Game.Faults);
    }

    /// <summary>Ends the game without its quit hooks and makes a new one.</summary>
    protected void Restart(GameOptions? options = null)
    {
        Game.Dispose();
        Assert.Empty(Game.Faults);
        Game = new(options ?? Game.Options);
    }

    protected void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Game.Step();
    }

    /// <summary>
    /// Plays so many frames and asserts that they make no garbage, which at rest is made frame after frame. A frame or
    /// two may still pay once for what another thread finished late on a busy machine.
    /// </summary>
    protected void AssertNoGarbage(int frames, string kind)
    {
        var allocating = new List<long>();
        for (var frame = 0; frame < frames; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames(1);
            if (GC.GetAllocatedBytesForCurrentThread() - before is > 0 and var bytes)
                allocating.Add(bytes);
        }
        Assert.True(
            allocating.Count <= 2,
            $"{allocating.Count} of {frames} {kind} frames allocated: {string.Join(", ", allocating)} bytes."
        );
    }

    protected void Seconds(float seconds) => Frames((int)MathF.Round(seconds * Time.FramesPerSecond));

    protected void Until(Func<bool> condition, float seconds = 20)
    {
        for (var i = 0; i < seconds * Time.FramesPerSecond && !condition(); i++)
            Game.Step();
        Assert.True(condition(), $"Still waiting after {seconds} s. {Game.Faults.FirstOrDefault()}");
    }

    /// <summary>Presses at a world point, as all these gestures take one, and plays a frame.</summary>
    protected void Press(Vector2 point)
    {
        Game.Input.Press(Camera.Main.WorldToScreen(point));
        Frames();
    }

    protected void MoveTo(Vector2 point, int frames = 10)
    {
        var (from, to) = (Pointer.Position, Camera.Main.WorldToScreen(point));
        for (var i = 1; i <= frames; i++)
        {
            Game.Input.Move(Vector2.Lerp(from, to, (float)i / frames));
            Frames();
        }
    }

    protected void Release()
    {
        Game.Input.Release();
        Frames();
    }

    protected void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    protected void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        MoveTo(to);
        Frames(2);
        Release();
    }
}
