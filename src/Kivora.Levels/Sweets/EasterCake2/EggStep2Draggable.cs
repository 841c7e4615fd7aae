/*
 * Plays the egg pour in AnimPour: the eggs move over the bowl, the whole-egg sprite fades as the
 * cracking sprites and tweens run, and the bowl receives this step's liquid only once the in-bowl
 * sprite has faded in.
 */
namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>The eggs, cracked over the bowl.</summary>
public sealed class EggStep2Draggable : BowlIngredient
{
    public required Node _tfAnimPos;
    public required SpriteRenderer _srOnBowl;
    public required SpriteRenderer _sr3Eggs;
    public required IReadOnlyList<SpriteRenderer> _srAnimEgg;
    public required IReadOnlyList<AuthoredTween> _dwaAnimEgg;
    public required Node _goDragging;
    public required Node _goOnPlace;

    protected override Node Dragging => _goDragging;
    protected override Node OnPlace => _goOnPlace;

    public override void AnimPour()
    {
        Disable();
        _goDragging.Show();
        _goOnPlace.Hide();
        Node.MoveTo(_tfAnimPos, 0.5f)
            .Then(() =>
            {
                _sr3Eggs.FadeTo(0, 0.5f);
                foreach (var sprite in _srAnimEgg)
                    sprite.FadeTo(1, 0.4f, Ease.InQuad).Loop(2, LoopKind.Yoyo);
                foreach (var tween in _dwaAnimEgg)
                    tween.Play();
                // The 0.5 s delay lets the cracking show first; after the 0.5 s move and this 0.5
                // s fade, PutLiquid runs about 1.5 s after AnimPour starts.
                _srOnBowl
                    .FadeTo(1, 0.5f)
                    .Delayed(0.5f)
                    .OnStart(() => ESound.emc_juicy_splash.Play())
                    .Then(() => _bowl.PutLiquid(Step));
            });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Starts at zero alpha because AnimPour reveals these sprites by fading towards 1.
        _srOnBowl.Alpha = 0;
        foreach (var sprite in _srAnimEgg)
            sprite.Alpha = 0;
    }
}
