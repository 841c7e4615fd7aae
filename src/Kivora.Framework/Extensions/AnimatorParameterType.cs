namespace Framework;

/// <summary>The kinds of parameter that a <see cref="StateMachine"/> has.</summary>
public enum AnimatorParameterType
{
    Bool,
    Trigger,
}
