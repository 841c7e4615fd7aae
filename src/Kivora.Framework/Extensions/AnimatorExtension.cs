using System.Diagnostics.CodeAnalysis;

namespace Framework;

public static class AnimatorExtension
{
    public static bool HasParameterOfType(
        this StateMachine animator,
        string? paramName,
        AnimatorParameterType paramType
    ) =>
        !string.IsNullOrEmpty(paramName)
        && (paramType == AnimatorParameterType.Bool ? animator.HasBool(paramName) : animator.HasTrigger(paramName));

    /// <summary>Whether a clip has the name, ignoring case.</summary>
    public static bool ContainsAnimation(this ClipPlayer animator, string animationName) =>
        animator.TryGetAnimation(animationName, out _);

    public static bool ContainsAnimation(this ClipPlayer animator, Clip animationClip) =>
        animator.Clips.Contains(animationClip);

    /// <summary>The first clip with the name, ignoring case.</summary>
    public static bool TryGetAnimation(
        this ClipPlayer animator,
        string animationName,
        [NotNullWhen(true)] out Clip? clip
    )
    {
        clip = animator.Clips.FirstOrDefault(other =>
            other.Name.Equals(animationName, StringComparison.OrdinalIgnoreCase)
        );
        return clip is not null;
    }
}
