/// <summary>What becomes of a scratch tool when its step ends.</summary>
public enum EndStepHandler
{
    ResetPosition,
    FadeAway,
}
