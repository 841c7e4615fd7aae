/*
 * Makes tweens that read and write a drawable's alpha or colour through delegates, and names the
 * drawable as their target, which is what KillTweens passes on.
 */
namespace Kivora.Engine;

public static class DrawableTweens
{
    extension(Drawable picture)
    {
        public Tween FadeTo(float alpha, float duration, Ease ease = Ease.OutQuad) =>
            Tween.Value(picture, () => picture.Alpha, value => picture.Alpha = value, alpha, duration, ease);

        public Tween TintTo(Color color, float duration, Ease ease = Ease.OutQuad) =>
            Tween.Value(picture, () => picture.Color, value => picture.Color = value, color, duration, ease);

        public void KillTweens() => Tween.KillAll(picture);
    }
}
