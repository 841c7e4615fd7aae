namespace Kivora.Toolkit;

/// <summary>Small movements that draw the eye to the thing to act on, where the picture alone cannot tell it.</summary>
public static class Cues
{
    private const float NudgeAngle = 9;
    private const float NudgeTime = 0.5f;

    extension(Node node)
    {
        /// <summary>A short wiggle about where it lies.</summary>
        public Tween Nudge() => node.PunchRotation(NudgeAngle, NudgeTime, vibrato: 6);
    }
}
