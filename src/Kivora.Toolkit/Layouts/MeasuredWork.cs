namespace Kivora.Toolkit;

/// <summary>
/// Work that is no surface to rub, spray or paint, such as a stir, a roll or a scrub, and says how far it has come. A
/// level's tools show a bar over what is worked while it goes on, of the same look as a surface's, with nothing more
/// to wire (<see cref="WorkBars"/>).
/// </summary>
public interface IMeasuredWork
{
    /// <summary>From 0 before the work starts to 1 once it is done.</summary>
    float WorkDone { get; }

    /// <summary>What is worked: the bar lies over its picture.</summary>
    Node WorkedOn { get; }

    /// <summary>
    /// Whether the bar lies under what is worked instead: for work whose tool rests over the top of its picture, which
    /// a bar there would hide.
    /// </summary>
    bool BarUnder => false;
}

/// <summary>
/// Gives every measured work of a level its bar as the level starts. A level gets it by wiring a tool
/// (<see cref="ToolLayout"/>): the bar shows while the work moves on and a moment after, and gives way to any bar of
/// the level's own, as a surface's does.
/// </summary>
public sealed class WorkBars : Component
{
    public static WorkBars Of(Node node) => LevelRoot.Of(node).GetOrAdd<WorkBars>();

    protected override void OnStart()
    {
        // One made for a part of the level before it was put in place leaves the work to the level's own.
        if (Node.Parent?.GetInParents<WorkBars>() is not null)
        {
            Destroy();
            return;
        }
        foreach (var work in Node.GetAllInChildren<IMeasuredWork>(includeInactive: true))
            work.ShowsProgress(Node);
    }
}
