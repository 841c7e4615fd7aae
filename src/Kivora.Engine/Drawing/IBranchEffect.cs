namespace Kivora.Engine;

/// <summary>A running component that fades or clips everything on and under its node.</summary>
public interface IBranchEffect
{
    /// <summary>At 0 the branch is not visited at all.</summary>
    float Alpha => 1;

    /// <summary>An upright world rectangle outside which nothing of the branch shows.</summary>
    Rect? Clip => null;
}
