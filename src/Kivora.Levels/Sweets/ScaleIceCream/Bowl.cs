/*
 * Shows the bowl's contents through the alpha of two layers, the picture on the milk layer and a
 * swirl that is active only while it plays. OnInit empties the bowl at the start of the level; the
 * other public methods return the bowl, so calls can be chained.
 */
namespace Kivora.LevelCream2;

/// <summary>The bowl on the scale, whose milk and cocoa layers show what has been poured in.</summary>
public sealed class Bowl : Component
{
    public const string StirAnimation = "stir_water";

    public required SpriteRenderer _milk;
    public required SpriteRenderer _cacao;

    /// <summary>Holds the whisked swirl, and a <see cref="Skeleton"/> with the animation <see cref="StirAnimation"/>.</summary>
    public required Node _stirAnimator;

    public required IReadOnlyList<Sprite> _listSpriteIngredient;

    public void OnInit()
    {
        // A fade still running would go on changing the alpha after the reset to 0, so both are
        // killed first.
        Tween.KillAll(_milk);
        Tween.KillAll(_cacao);
        _milk.Alpha = _cacao.Alpha = 0;
        _stirAnimator.Active = false;
    }

    public Bowl SetActiveMilk(bool active, float duration) => Fade(_milk, active, duration);

    public Bowl SetActiveCacao(bool active, float duration) => Fade(_cacao, active, duration);

    public Bowl ChangeSprite(int index)
    {
        _milk.Sprite = _listSpriteIngredient[index];
        return this;
    }

    public Bowl PlayStirAnimation(Action? onCompleted = null)
    {
        _stirAnimator.Active = true;
        _stirAnimator
            .Require<Skeleton>()
            .SetAnimation(
                StirAnimation,
                loop: false,
                () =>
                {
                    // The swirl is hidden before the callback runs, so the callback may start it
                    // again.
                    _stirAnimator.Active = false;
                    onCompleted?.Invoke();
                }
            );
        return this;
    }

    private Bowl Fade(SpriteRenderer layer, bool active, float duration)
    {
        // Drops the layer's earlier fade, so that two never pull its alpha in different directions
        // and the latest call wins.
        Tween.KillAll(layer);
        layer.FadeTo(active ? 1 : 0, duration);
        return this;
    }
}
