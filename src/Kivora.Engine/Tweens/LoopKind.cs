namespace Kivora.Engine;

public enum LoopKind
{
    /// <summary>Each loop jumps back to the start.</summary>
    Restart,

    /// <summary>Every other loop runs backwards.</summary>
    Yoyo,

    /// <summary>Each loop carries on from where the last one ended.</summary>
    Incremental,
}
