/*
 * Builds detours as functions of progress: Through fills a table of stops from a swing once, and
 * the function it returns eases between neighbouring stops. The first and last stops stay zero,
 * which brings the value back.
 */
namespace Kivora.Engine;

/// <summary>Detours that leave a value and come back to it.</summary>
internal static class Wobbles
{
    public static Func<float, Vector4> Punch(Vector2 amount, float duration, int vibrato, float elasticity) =>
        Through(duration, vibrato, (index, left) => amount * left * (index % 2 == 0 ? 1 : -elasticity));

    public static Func<float, Vector4> Shake(
        Vector2 strength,
        float duration,
        int vibrato,
        float randomness,
        bool fadeOut
    ) =>
        Through(
            duration,
            vibrato,
            (index, left) =>
            {
                var angle = 45 + 180 * index + Dice.Cosmetic.Range(-randomness, randomness);
                return Angles.Direction(angle) * strength * (fadeOut ? left : 1);
            }
        );

    private static Func<float, Vector4> Through(float duration, int vibrato, Func<int, float, Vector2> swing)
    {
        // A vibrato of 10 over 0.5 seconds gives 5 legs, with swings at stops 1 to 4. Two legs are
        // the least that leave a stop to swing.
        var legs = Math.Max((int)(vibrato * duration), 2);
        var stops = new Vector2[legs + 1];
        for (var i = 1; i < legs; i++)
            stops[i] = swing(i - 1, 1 - (float)(i - 1) / legs);
        return t =>
        {
            // At t = 1 the product equals legs, and leg + 1 would run past the table without the
            // clamp.
            var leg = Math.Clamp((int)(t * legs), 0, legs - 1);
            return Vector2.Lerp(stops[leg], stops[leg + 1], Ease.InOutSine.At(t * legs - leg)).AsVector4();
        };
    }
}
