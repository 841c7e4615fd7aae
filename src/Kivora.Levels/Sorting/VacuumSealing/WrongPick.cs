namespace Brindle.LevelVacuumSuction;

/// <summary>How the steps of this level judge a pick of the thing they watch, and the shake of a pick out of turn.</summary>
internal static class WrongPick
{
    /// <summary>A pick while the step plays is a right one. Otherwise the thing is let go and put back, and shakes.</summary>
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

    /// <summary>Shakes the thing sideways for a fifth of a second, with a short buzz.</summary>
    public static void Shake(Brask.Draggable tool, Action done)
    {
        Feedback.Vibrate(100);
        tool.Node.KillTweens();
        tool.Node.ShakePosition(new Vector2(0.2f, 0), 0.2f, vibrato: 5, randomness: 90, fadeOut: true).Then(done);
    }

    /// <summary>Slides the thing back to where it lay, in a tenth of a second.</summary>
    public static Tween SlideBack(Brask.Draggable tool, Vector3 localPosition) =>
        tool.Node.LocalMoveTo(new Vector2(localPosition.X, localPosition.Y), 0.1f);
}
