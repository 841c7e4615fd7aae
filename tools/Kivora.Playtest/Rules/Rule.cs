namespace Kivora.Playtest;

/// <summary>The rules of "plain to a stranger" that the check plays through.</summary>
internal enum Rule
{
    /// <summary>A press or a short drag on a thing that is not due acts, or nudges with the miss sound while something lights.</summary>
    Answered,

    /// <summary>A due tool is taken by a press anywhere on its visible picture.</summary>
    WholePicture,

    /// <summary>A dragged tool's working end lies at the finger.</summary>
    EndAtFinger,

    /// <summary>A rub or stir shows a bar of what is left.</summary>
    ShowsWhatIsLeft,

    /// <summary>A thing does not move once it takes presses, unless it is carried.</summary>
    StandsStill,

    /// <summary>Doing what the idle hand shows, and nothing else, wins.</summary>
    HandShows,
}

/// <summary>A place where a level breaks a rule: "sofa, RemovePillows: a press on glasses is not answered".</summary>
internal sealed record Finding(string Level, Rule Rule, string Step, string Node, string Text)
{
    public override string ToString() => $"{Level}, {Step}: {Text}";
}

/// <summary>
/// A finding that a level keeps, with the reason beside it. A null step stands for every step, a null node for every
/// node.
/// </summary>
internal sealed record Excuse(Rule Rule, string? Node, string? Step, string Reason)
{
    public bool Covers(Finding finding) =>
        finding.Rule == Rule && (Node is null || Node == finding.Node) && (Step is null || Step == finding.Step);

    public override string ToString() => $"{Rule} of {Node ?? "any node"} in {Step ?? "any step"}: {Reason}";
}
