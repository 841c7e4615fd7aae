namespace Kivora.FixingCameraLevel;

/// <summary>How the camera's tools lean into their work while they are held, and stand up again when let go.</summary>
internal static class TiltingTool
{
    public const float TurnTime = 0.2f;
    public const float WorkingAngle = 30;

    public static Tween Lean(Node node, Tween? running)
    {
        running?.Kill();
        return node.LocalRotateTo(WorkingAngle, TurnTime);
    }

    public static Tween Straighten(Node node, Tween? running)
    {
        running?.Kill();
        return node.LocalRotateTo(0, TurnTime);
    }

    /// <summary>Swings between upright and the other way, without end, while the brush is held.</summary>
    public static Tween Wiggle(Node node, Tween? running)
    {
        running?.Kill();
        return node.LocalRotateTo(-WorkingAngle, TurnTime, Ease.Linear).Forever(LoopKind.Yoyo);
    }
}
