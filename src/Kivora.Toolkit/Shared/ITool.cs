namespace Kivora.Toolkit;

/// <summary>What the tools of every drag family have in common, so that one layout helper serves them all.</summary>
public interface ITool
{
    Node Node { get; }

    /// <summary>Whether it is following the pointer.</summary>
    bool IsHeld { get; }
}
