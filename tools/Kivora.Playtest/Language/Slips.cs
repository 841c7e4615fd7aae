namespace Kivora.Playtest;

/// <summary>What a clumsy player does wrong.</summary>
[Flags]
internal enum Slips
{
    None = 0,

    /// <summary>Presses and aims a little off.</summary>
    Aim = 1,

    /// <summary>Starts during the hand-over from the step before.</summary>
    Hurry = 2,

    /// <summary>Lets go halfway.</summary>
    Drop = 4,

    /// <summary>Lets go over the HUD or outside the window.</summary>
    StrayRelease = 8,

    /// <summary>Loses the focus halfway, opens the quit dialog and resumes.</summary>
    Interruption = 16,

    /// <summary>Lifts another tool first.</summary>
    WrongTool = 32,

    /// <summary>Every slip that ends a press in the wrong place or too soon.</summary>
    LettingGo = Drop | StrayRelease | Interruption,
    All = Aim | Hurry | LettingGo | WrongTool,
}
