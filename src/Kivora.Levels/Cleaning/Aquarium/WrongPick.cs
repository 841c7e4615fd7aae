namespace Brindle.LevelCleanAquariumFish;

/// <summary>How the steps of this level judge a pick of their tool, and the shake of a pick out of turn.</summary>
internal static class WrongPick
{
    /// <summary>A pick while the step plays is right. Otherwise the tool is let go where it lies, shakes, and costs a heart.</summary>
    public static void Judge(Step step, Brask.Draggable tool, Action onPickWrong)
    {
        if (step.StepState == StepState.Playing)
        {
            HeartHandler.Instance.Correct();
            return;
        }
        tool.SetIsDragging(false);
        tool.OnTimeout();
        onPickWrong();
        HeartHandler.Instance.Wrong();
    }

    /// <summary>
    /// Shakes the tool sideways for a fifth of a second with a short buzz, unless it is shaking already, and lights the
    /// tool that is due.
    /// </summary>
    public static void Shake(Brask.Draggable tool, ref bool isShaking, Action done)
    {
        if (isShaking)
            return;
        isShaking = true;
        Feedback.Vibrate(100);
        tool.Node.KillTweens();
        tool.Node.ShakePosition(new Vector2(0.2f, 0), 0.2f, vibrato: 5, randomness: 90, fadeOut: true).Then(done);
    }
}
