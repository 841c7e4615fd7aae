namespace Kivora.Playtest;

/// <summary>
/// A gesture and the condition that ends it. The player waits for its turn, presses on the <see cref="Subject"/>,
/// makes the <see cref="Gesture"/> and lets go. <see cref="MoveOptions"/> has what a walkthrough can say about it.
/// </summary>
internal abstract class Move(string caption, Spot? subject)
{
    public string Caption { get; } = caption;

    /// <summary>What is pressed, if anything is.</summary>
    public Spot? Subject { get; } = subject;

    public Condition? Goal { get; set; }
    public Condition? Cue { get; set; }
    public Spot? WorkingEnd { get; set; }
    public Slips Spared { get; set; }
    public float Delay { get; set; }
    public float? Duration { get; set; }
    public int? Repeats { get; set; }
    public float Pace { get; set; } = Hand.Pace;
    public bool AwaitsHandOver { get; set; }
    public bool IsUrgent { get; set; }
    public bool KeepsHolding { get; set; }

    /// <summary>The seconds that it waits for its turn, and again for its condition.</summary>
    public float Patience { get; set; } = 12;

    public virtual Spot? Destination => null;

    /// <summary>The subject is a tool whose working end is aimed.</summary>
    public virtual bool CarriesSubject => false;

    /// <summary>The gesture goes on until the condition holds, rather than running its course.</summary>
    public virtual bool EndsOnGoal => false;

    public virtual int Tries => Repeats ?? 1;
    public int TriesWithoutGoal => Repeats ?? 1;

    /// <summary>A move that is made once may take long to show its effect, and must not be repeated meanwhile.</summary>
    public virtual float PauseBetweenTries => Repeats is null ? Patience : 0.3f;

    protected virtual Slips Possible => Slips.All;

    public bool Allows(Slips slip) => (Possible & ~Spared).HasFlag(slip);

    public abstract Script Gesture(Attempt attempt);

    /// <summary>Roughly how long the gesture takes from here, for a slip to fall in its middle.</summary>
    public virtual float UsualFrames(Hand hand) => Scripts.Frames(Duration ?? 1);

    /// <summary>The screen pixel to press if the move could start now, or else what is in its way.</summary>
    public Vector2? FindPress(Hand hand, RandomStream? sloppy, out string obstacle)
    {
        obstacle = (Destination is { } destination ? Unreachable(destination) : null) ?? "";
        if (obstacle != "")
            return null;
        if (Subject is null || hand.IsDown)
            return hand.Position;
        if (Subject.Node is not { } node)
        {
            obstacle = Unreachable(Subject) ?? "";
            return obstacle == "" && Subject.Position is { } point ? Sight.ToScreen(point) : null;
        }

        var isOnScreen = Sight.PictureBounds(node)?.Overlaps(Camera.Main.View) != false;
        var problem = isOnScreen ? "is not visible" : "is off screen";
        var press = CanSee(node) ? new Reach(node).Find(sloppy, out problem) : null;
        obstacle = $"\"{Subject}\" {problem}";
        return press;
    }

    public override string ToString() => Goal is null ? Caption : $"{Caption} until {Goal.Caption}";

    protected virtual bool CanSee(Node subject) => Sight.IsShown(subject) || Sight.ShowsOnlyWhileHeld(subject);

    protected virtual string? Unreachable(Spot spot) =>
        spot.Position is not { } point ? $"\"{spot}\" is not there"
        : Sight.Barrier(Sight.ToScreen(point)) is { } barrier ? $"\"{spot}\" is {barrier}"
        : null;

    /// <summary>The frames of a gesture that lasts: as long as it was told, or else as long as its condition may take.</summary>
    protected Script Lasting(Attempt attempt, Action<int> eachFrame)
    {
        for (var frame = 0; frame < Scripts.Frames(Duration ?? (Goal is null ? 1 : Patience)); frame++)
        {
            eachFrame(frame);
            yield return null;
            if (frame == Time.FramesPerSecond * 2 / 3)
                attempt.Shoot();
        }
    }
}
