/*
 * Builds tweens that read and write a node's position, scale or angle through delegates. Plain
 * moves and scalings go through Tween.Value, turns through Turn, and punches and shakes through
 * Wobble, which leaves the end value at the start and lets a detour do the moving. Jumps combine a
 * move with a detour, and paths have their own tween class. The values travel as Vector4, so the
 * helpers convert on the way in and out. KillTweens addresses them all by their node.
 */
namespace Kivora.Engine;

/// <summary>The tweens of a node's pose. Each is owned by the node.</summary>
public static class NodeTweens
{
    /// <summary>
    /// JumpTo does not use this: it defaults to Linear.
    /// </summary>
    private const Ease Default = Ease.OutQuad;

    extension(Node node)
    {
        // The start is handed over as a getter, not as a value, while the target is fixed by this
        // call.
        public Tween MoveTo(Vector2 position, float duration, Ease ease = Default) =>
            Tween.Value(node, () => node.Position, value => node.Position = value, position, duration, ease);

        public Tween MoveTo(Vector3 position, float duration, Ease ease = Default) =>
            Tween.Value(node, () => node.Position3, value => node.Position3 = value, position, duration, ease);

        /// <summary>Moves to where another node is now.</summary>
        public Tween MoveTo(Node place, float duration, Ease ease = Default) =>
            node.MoveTo(place.Position, duration, ease);

        // The change is passed as if it were a target, and Relative makes it an offset. Without
        // that call, a change of (1, 0) would send the node to the point (1, 0).
        public Tween MoveBy(Vector2 change, float duration, Ease ease = Default) =>
            node.MoveTo(change, duration, ease).Relative();

        // Only X is written, so a tween of Y can run beside it.
        public Tween MoveXTo(float x, float duration, Ease ease = Default) =>
            Tween.Value(node, () => node.X, value => node.X = value, x, duration, ease);

        public Tween MoveYTo(float y, float duration, Ease ease = Default) =>
            Tween.Value(node, () => node.Y, value => node.Y = value, y, duration, ease);

        public Tween LocalMoveTo(Vector2 position, float duration, Ease ease = Default) =>
            Tween.Value(node, () => node.LocalPosition, value => node.LocalPosition = value, position, duration, ease);

        // The setter reads Y afresh at each write rather than keeping the Y from the start. That
        // lets LocalMoveYTo run at the same time without either tween undoing the other's axis.
        public Tween LocalMoveXTo(float x, float duration, Ease ease = Default) =>
            Tween.Value(
                node,
                () => node.LocalPosition.X,
                value => node.LocalPosition = new(value, node.LocalPosition.Y),
                x,
                duration,
                ease
            );

        // Takes X from the node at each write, for the same reason as LocalMoveXTo takes Y.
        public Tween LocalMoveYTo(float y, float duration, Ease ease = Default) =>
            Tween.Value(
                node,
                () => node.LocalPosition.Y,
                value => node.LocalPosition = new(node.LocalPosition.X, value),
                y,
                duration,
                ease
            );

        /// <summary>Moves in so many arcs of a height.</summary>
        public Tween JumpTo(Vector2 position, float height, int jumps, float duration, Ease ease = Ease.Linear) =>
            new ValueTween(
                node,
                () => node.Position.AsVector4(),
                value => node.Position = value.AsVector2(),
                position.AsVector4(),
                duration,
                ease
            )
            {
                Detour = t => new(0, 4 * height * (t * jumps % 1) * (1 - t * jumps % 1), 0, 0),
            };

        // The points are copied into an array here, so later changes to the caller's list do not
        // reach the tween. Kinds combine as flags: Curved | Closed gives a smooth loop. The node's
        // own place is the first point and need not be listed.
        public Tween FollowPath(
            IEnumerable<Vector2> points,
            float duration,
            PathKind kind = PathKind.Straight,
            Ease ease = Default
        ) => new PathTween(node, [.. points], kind, duration, ease);

        // One number serves both axes, so a node scaled (2, 1) ends up with equal scales rather
        // than keeping its proportions.
        public Tween ScaleTo(float scale, float duration, Ease ease = Default) =>
            node.ScaleTo(new Vector2(scale), duration, ease);

        public Tween ScaleTo(Vector2 scale, float duration, Ease ease = Default) =>
            Tween.Value(node, () => node.Scale, value => node.Scale = value, scale, duration, ease);

        // Keeps whatever Y scale the node has at each write, so it can run beside ScaleYTo. A
        // tween of the whole scale would write both axes and clash with it.
        public Tween ScaleXTo(float x, float duration, Ease ease = Default) =>
            Tween.Value(node, () => node.Scale.X, value => node.Scale = new(value, node.Scale.Y), x, duration, ease);

        public Tween ScaleYTo(float y, float duration, Ease ease = Default) =>
            Tween.Value(node, () => node.Scale.Y, value => node.Scale = new(node.Scale.X, value), y, duration, ease);

        /// <summary>Turns the shortest way to a world angle.</summary>
        public Tween RotateTo(float angle, float duration, Ease ease = Default) =>
            Turn(node, () => new(0, 0, node.Angle), value => node.Angle = value.Z, new(0, 0, angle), duration, ease);

        // All three angles go through Turn, so the shortest way applies here as it does to the
        // single angle.
        public Tween RotateTo(Vector3 euler, float duration, Ease ease = Default) =>
            Turn(node, () => node.Euler, value => node.Euler = value, euler, duration, ease);

        // The angle rides in Z, with X and Y at 0 at both ends, so that one Turn serves single
        // angles and Euler triples. RotateBy is built on this method too.
        public Tween LocalRotateTo(float angle, float duration, Ease ease = Default) =>
            Turn(
                node,
                () => new(0, 0, node.LocalAngle),
                value => node.LocalAngle = value.Z,
                new(0, 0, angle),
                duration,
                ease
            );

        public Tween LocalRotateTo(Vector3 euler, float duration, Ease ease = Default) =>
            Turn(node, () => node.LocalEuler, value => node.LocalEuler = value, euler, duration, ease);

        /// <summary>Turns by an angle, which may be beyond 360 degrees.</summary>
        public Tween RotateBy(float degrees, float duration, Ease ease = Default) =>
            node.LocalRotateTo(degrees, duration, ease).Relative();

        /// <summary>Swings out by an amount and settles back. Vibrato is half swings per second.</summary>
        public Tween PunchScale(float amount, float duration, int vibrato = 10, float elasticity = 1) =>
            node.PunchScale(new Vector2(amount), duration, vibrato, elasticity);

        public Tween PunchScale(Vector2 amount, float duration, int vibrato = 10, float elasticity = 1) =>
            WobbleScale(node, duration, Wobbles.Punch(amount, duration, vibrato, elasticity));

        // Swings the local position, unlike MoveTo, which sets the world one. The amount is
        // therefore measured in the parent's space, and the node still follows its parent during
        // the punch.
        public Tween PunchPosition(Vector2 amount, float duration, int vibrato = 10, float elasticity = 1) =>
            WobblePosition(node, duration, Wobbles.Punch(amount, duration, vibrato, elasticity));

        // The angle fills both X and Y of the amount, but WobbleAngle reads only X.
        public Tween PunchRotation(float degrees, float duration, int vibrato = 10, float elasticity = 1) =>
            WobbleAngle(node, duration, Wobbles.Punch(new(degrees), duration, vibrato, elasticity));

        /// <summary>Trembles about where it is. Vibrato is jolts per second; randomness is in degrees.</summary>
        public Tween ShakePosition(
            float strength,
            float duration,
            int vibrato = 10,
            float randomness = 90,
            bool fadeOut = true
        ) => node.ShakePosition(new Vector2(strength), duration, vibrato, randomness, fadeOut);

        // Takes a strength for each axis: (0.2, 0) gives no strength to the vertical. Like the
        // punch, it acts on the local position.
        public Tween ShakePosition(
            Vector2 strength,
            float duration,
            int vibrato = 10,
            float randomness = 90,
            bool fadeOut = true
        ) => WobblePosition(node, duration, Wobbles.Shake(strength, duration, vibrato, randomness, fadeOut));

        // The shake is worked out for two axes as for a position, and WobbleAngle uses just the X
        // part as degrees.
        public Tween ShakeRotation(
            float degrees,
            float duration,
            int vibrato = 10,
            float randomness = 90,
            bool fadeOut = true
        ) => WobbleAngle(node, duration, Wobbles.Shake(new(degrees), duration, vibrato, randomness, fadeOut));

        public Tween ShakeScale(
            float strength,
            float duration,
            int vibrato = 10,
            float randomness = 90,
            bool fadeOut = true
        ) => WobbleScale(node, duration, Wobbles.Shake(new(strength), duration, vibrato, randomness, fadeOut));

        // Goes by the node and not by property, so a move, a turn and a shake under way are all
        // addressed at once.
        public void KillTweens() => Tween.KillAll(node);
    }

    /// <summary>
    /// Widens the angles to Vector4 for ValueTween and narrows them again for the setter, leaving W
    /// unused.
    /// </summary>
    private static ValueTween Turn(
        Node node,
        Func<Vector3> get,
        Action<Vector3> set,
        Vector3 to,
        float duration,
        Ease ease
    ) =>
        new(node, () => get().AsVector4(), value => set(value.AsVector3()), to.AsVector4(), duration, ease)
        {
            // From 350 to 10 degrees, the turn covers 20 degrees forwards instead of 340 back.
            TurnsShortestWay = true,
        };

    private static Tween WobblePosition(Node node, float duration, Func<float, Vector4> detour) =>
        Wobble(node, () => node.LocalPosition, value => node.LocalPosition = value, duration, detour);

    private static Tween WobbleScale(Node node, float duration, Func<float, Vector4> detour) =>
        Wobble(node, () => node.Scale, value => node.Scale = value, duration, detour);

    /// <summary>
    /// The current angle is copied into both X and Y to fit the shared helper, and only X is
    /// written back.
    /// </summary>
    private static Tween WobbleAngle(Node node, float duration, Func<float, Vector4> detour) =>
        Wobble(node, () => new(node.LocalAngle), value => node.LocalAngle = value.X, duration, detour);

    /// <summary>
    /// The target is zero and Relative makes it an offset, so start and end are the same and only
    /// the detour moves the node. Without Relative, a punched scale of 1 would shrink to 0.
    /// </summary>
    private static Tween Wobble(
        Node node,
        Func<Vector2> get,
        Action<Vector2> set,
        float duration,
        Func<float, Vector4> detour
    ) =>
        new ValueTween(node, () => get().AsVector4(), value => set(value.AsVector2()), default, duration, Ease.Linear)
        {
            Detour = detour,
        }.Relative();
}
