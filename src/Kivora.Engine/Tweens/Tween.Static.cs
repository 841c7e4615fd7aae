namespace Kivora.Engine;

public abstract partial class Tween
{
    /// <summary>Tweens any number, from the value it has at the first update.</summary>
    public static Tween Value(
        SceneObject target,
        Func<float> get,
        Action<float> set,
        float to,
        float duration,
        Ease ease = Ease.OutQuad
    ) => new ValueTween(target, () => new(get(), 0, 0, 0), value => set(value.X), new(to, 0, 0, 0), duration, ease);

    public static Tween Value(
        SceneObject target,
        Func<Vector2> get,
        Action<Vector2> set,
        Vector2 to,
        float duration,
        Ease ease = Ease.OutQuad
    ) =>
        new ValueTween(
            target,
            () => get().AsVector4(),
            value => set(value.AsVector2()),
            to.AsVector4(),
            duration,
            ease
        );

    public static Tween Value(
        SceneObject target,
        Func<Vector3> get,
        Action<Vector3> set,
        Vector3 to,
        float duration,
        Ease ease = Ease.OutQuad
    ) =>
        new ValueTween(
            target,
            () => get().AsVector4(),
            value => set(value.AsVector3()),
            to.AsVector4(),
            duration,
            ease
        );

    public static Tween Value(
        SceneObject target,
        Func<Color> get,
        Action<Color> set,
        Color to,
        float duration,
        Ease ease = Ease.OutQuad
    ) =>
        new ValueTween(
            target,
            () => get().ToVector(),
            value => set(Color.FromVector(value)),
            to.ToVector(),
            duration,
            ease
        );

    /// <summary>Reports a number as it runs between two given values.</summary>
    public static Tween Number(
        SceneObject owner,
        float from,
        float to,
        float duration,
        Action<float> report,
        Ease ease = Ease.OutQuad
    ) => Value(owner, () => from, report, to, duration, ease);

    /// <summary>Kills the tweens of a node or a component. Those inside a sequence belong to the sequence.</summary>
    public static void KillAll(SceneObject target) => Game.Current.Tweens.Kill(tween => tween.Target == target);

    public static void KillTagged(object id) => Game.Current.Tweens.Kill(tween => id.Equals(tween.Id));

    public static bool IsTweening(SceneObject target) =>
        Game.Current.Tweens.Active.Any(tween => tween.Target == target && tween.IsPlaying);

    /// <summary>Whether a tween that comes to an end plays on the target: one that loops for ever is a sway, no move.</summary>
    public static bool IsTweeningToAnEnd(SceneObject target) =>
        Game.Current.Tweens.Active.Any(tween => tween.Target == target && tween.IsPlaying && !tween.IsEndless);
}
