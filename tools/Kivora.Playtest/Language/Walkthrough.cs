using System.Runtime.CompilerServices;

namespace Kivora.Playtest;

/// <summary>
/// A player's notes on a level, a move to a line. That of "birthday-cake" is the class <c>BirthdayCakeWalkthrough</c>.
/// It may look at the scene between moves, but calls nothing in the level.
/// </summary>
/// <example><code>
/// yield return Drag("egg-1", to: "bowl-front").Until(Shown("yolk-1"));
/// yield return Rub("sponge", over: "mud").Until(Gone("mud"));
/// yield return Tap("oven-door").AfterHandOver().Until(Won);
/// </code></example>
internal abstract class Walkthrough
{
    protected static Vector2 Up => Vector2.UnitY;
    protected static Vector2 Down => -Vector2.UnitY;
    protected static Vector2 Left => -Vector2.UnitX;
    protected static Vector2 Right => Vector2.UnitX;

    protected static GameLevel Level => Sight.Level;

    protected static Condition Won => Condition.That("the level is won", () => Sight.IsWon);

    /// <summary>Some step, at any depth, has ended since the move's turn came.</summary>
    protected static Condition StepEnded =>
        new(
            "the step has ended",
            () =>
            {
                var (playing, index) = (Sight.StepsIn(StepState.Playing), Level.CurrentStepIndex);
                return () =>
                    Level.CurrentStepIndex != index || playing.Any(step => step.StepState != StepState.Playing);
            },
            IsRelative: true
        );

    public static Walkthrough For(LevelEntry level)
    {
        var name = string.Concat(level.Slug.Split('-').Select(word => char.ToUpperInvariant(word[0]) + word[1..]));
        var type = typeof(Walkthrough)
            .Assembly.GetTypes()
            .FirstOrDefault(type => type.Name.Equals(name + nameof(Walkthrough), StringComparison.OrdinalIgnoreCase));
        return (type is null ? null : Activator.CreateInstance(type)) as Walkthrough
            ?? throw new PlaytestFailure($"there is no class {name}{nameof(Walkthrough)}");
    }

    public abstract IEnumerable<Move> Moves();

    /// <summary>The findings of the check of the rules that the level keeps, each with its reason.</summary>
    public virtual IEnumerable<Excuse> Exceptions => [];

    /// <summary>Keeps a finding of the check, for a reason that must be given.</summary>
    /// <param name="node">The node that the finding names, or null for any.</param>
    /// <param name="step">The step that the finding names, or null for any.</param>
    protected static Excuse Except(Rule rule, string? node, string because, string? step = null) =>
        string.IsNullOrWhiteSpace(because)
            ? throw new PlaytestFailure($"the exception to {rule} for \"{node}\" gives no reason")
            : new(rule, node, step, because);

    protected static TapMove Tap(Spot subject) => new(subject);

    /// <summary>Brings the tool's working end to a spot, and lets go there unless told <c>AndHold</c>.</summary>
    protected static DragMove Drag(Spot tool, Spot to) => new(tool, [to]);

    protected static DragMove Drag(Spot tool, IEnumerable<Spot> along) => new(tool, [.. along]);

    protected static DragMove Drag(Spot tool, IEnumerable<Vector2> along) => new(tool, [.. along]);

    protected static DragMove Drag(Spot tool, IEnumerable<Node> along) => new(tool, [.. along]);

    protected static HoldMove Hold(Spot subject) => new(subject);

    protected static DragMove Hold(Spot tool, Spot over) => Drag(tool, over).AndHold();

    /// <summary>Rubs the scratch surfaces on and under a node, or else goes to and fro over it.</summary>
    protected static RubMove Rub(Spot tool, Spot over) => new(tool, over);

    /// <summary>Rubs with the bare finger.</summary>
    protected static RubMove Rub(Spot over) => new(null, over);

    protected static SwipeMove Swipe(Spot from, Vector2 direction, float pixels = 420) => new(from, direction, pixels);

    /// <summary>Shakes the device, or picks something up and shakes that.</summary>
    protected static ShakeMove Shake(Spot? subject = null) => new(subject);

    /// <summary>Does nothing, until a condition holds or for some seconds.</summary>
    protected static WatchMove Watch(float? seconds = null) => new() { Duration = seconds };

    /// <summary>A picture on or under the node shows on screen. Of several nodes of one name, any will do.</summary>
    protected static Condition Shown(Spot spot) => Condition.That($"{spot} shows", () => spot.Nodes.Any(Sight.IsShown));

    /// <summary>Hidden, faded, shrunk, rubbed away, off screen or destroyed.</summary>
    protected static Condition Gone(Spot spot) =>
        Condition.That($"{spot} is gone", () => !spot.Nodes.Any(Sight.IsShown) && spot.IsKnown);

    /// <summary>The node has come to rest within some world units of a spot, and is not merely passing it.</summary>
    protected static Condition Near(Spot subject, Spot spot, float within = 0.3f) =>
        new(
            $"{subject} is at {spot}",
            () =>
            {
                const int restFrames = 12;
                var (last, since) = (subject.Node?.Position, Time.Frame - restFrames);
                return () =>
                {
                    var now = subject.Node?.Position;
                    if (Pointer.IsPressed || Pointer.WentUp || !(now?.DistanceTo(last ?? default) < 0.01f))
                        since = Time.Frame;
                    last = now;
                    return Time.Frame - since >= restFrames
                        && (spot.Node?.Position ?? spot.Position) is { } place
                        && now?.DistanceTo(place) <= within;
                };
            }
        );

    /// <summary>Every scratch surface on and under the node is done to a share, in either mode.</summary>
    protected static Condition Rubbed(Spot spot, float share = 0.97f) =>
        Condition.That(
            $"{spot} is rubbed",
            () =>
                spot.Node?.GetAllInChildren<ScratchSurface>(includeInactive: true) is [_, ..] surfaces
                && surfaces.TrueForAll(surface =>
                    surface.DoneShare >= share || (surface.HasBeenScratched && IsPutAway(surface))
                )
        );

    /// <summary>The root has reached the step with this index in its list, counted from 0, or a later one.</summary>
    protected static Condition StepIs(int index) =>
        Condition.That($"step {index} is reached", () => Level.CurrentStepIndex >= index);

    /// <summary>The step on a node, at any depth, has started; it may have ended too.</summary>
    protected static Condition StepIs(Spot step) =>
        Condition.That($"{step} has started", () => step.Node?.Get<Step>() is { StepState: not StepState.None });

    /// <summary>The step on a node, at any depth, has ended.</summary>
    protected static Condition StepDone(Spot step) =>
        Condition.That($"{step} is done", () => step.Node?.Get<Step>() is { StepState: StepState.Done });

    protected static Condition That(Func<bool> test, [CallerArgumentExpression(nameof(test))] string caption = "") =>
        Condition.That(caption, test);

    /// <summary>A point some world units from a spot.</summary>
    protected static Spot Beside(Spot spot, float x, float y) =>
        new($"near {spot}", () => spot.Position + new Vector2(x, y));

    /// <summary>A world point that is worked out anew in every frame.</summary>
    protected static Spot At(Func<Vector2> point, string caption = "a point") => new(caption, () => point());

    /// <summary>The corners of a marker on a sheet that is showing, as a path to drag along.</summary>
    protected static Vector2[] Line(string marker) =>
        Sight.Marker(marker) ?? throw new PlaytestFailure($"no sheet that is showing has a marker \"{marker}\"");

    protected static Node Find(string name) =>
        Sight.Find(name) ?? throw new PlaytestFailure($"\"{name}\" is not there{Sight.Misspellings()}");

    /// <summary>The nodes <c>prefix-1</c>, <c>prefix-2</c> and so on.</summary>
    protected static Node[] Series(string prefix) =>
        [
            Find($"{prefix}-1"),
            .. Enumerable.Range(2, 999).Select(i => $"{prefix}-{i}").TakeWhile(Sight.IsKnown).Select(Find),
        ];

    /// <summary>The level's components of a type, in tree order, active or not.</summary>
    protected static List<T> All<T>()
        where T : class => Sight.Scene.GetAllInChildren<T>(includeInactive: true);

    protected static T The<T>()
        where T : class => All<T>().FirstOrDefault() ?? throw new PlaytestFailure($"the level has no {typeof(T).Name}");

    // Paint that has only been begun does not show yet either.
    private static bool IsPutAway(ScratchSurface surface) =>
        surface.Mode == ScratchMode.Erase ? !Sight.IsShown(surface.Node) : !surface.Node.IsLive;
}
