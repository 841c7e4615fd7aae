public static partial class FrameWorkUtility
{
    /// <summary>Tweens a node to the world position and rotation that another has now.</summary>
    public static Tween DoTransform(
        this Node node,
        Node target,
        float duration,
        float delay = 0,
        Action? onComplete = null
    )
    {
        node.RotateTo(target.Euler, duration).Delayed(delay);
        return node.MoveTo(target.Position3, duration).Delayed(delay).Then(onComplete);
    }

    /// <summary>Tweens a node to the local position and rotation that another has now.</summary>
    public static Tween DoLocalTransform(
        this Node node,
        Node target,
        float duration,
        float delay = 0,
        Action? onComplete = null
    )
    {
        node.LocalRotateTo(target.LocalEuler, duration).Delayed(delay);
        return node.LocalMoveTo(target.LocalPosition, duration).Delayed(delay).Then(onComplete);
    }

    /// <summary>Kills the node's tweens and gives its scale a short punch.</summary>
    public static Tween DOPunchScaleEff(this Node node, float punch, Ease ease = Ease.OutQuad)
    {
        node.KillTweens();
        return node.PunchScale(punch, 0.15f, vibrato: 2, elasticity: 1).Eased(ease);
    }

    /// <summary>One frame's turn of the node's x axis towards a point, along the shorter arc.</summary>
    public static void SmoothLookAt(this Node node, Vector2 target, float speed) =>
        node.Angle += TurnTo(node, target) * Math.Clamp(speed * Time.Delta, 0, 1);

    /// <summary>A routine that turns the node's x axis to a point over a duration.</summary>
    public static IEnumerable<Wait> SmoothLookAtInSeconds(this Node node, Vector2 target, float duration)
    {
        var (from, turn) = (node.Angle, TurnTo(node, target));
        return Blend(duration, t => node.Angle = from + turn * t);
    }

    private static float TurnTo(Node node, Vector2 target) =>
        target == node.Position ? 0 : Angles.Delta(node.Angle, (target - node.Position).Heading);
}
