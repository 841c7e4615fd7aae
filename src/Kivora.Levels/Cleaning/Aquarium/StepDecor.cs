/*
 * InitStep makes the ornaments and clean glass transparent and shrinks the bubbles to nothing,
 * which StartStep relies on. StartStep cross-fades the glass while Reveal brings in the rest and
 * then reports to StepConditionDetector. The bubble tweens outlast that routine, so they are kept
 * until OnDestroy kills them.
 */
using Brask;

namespace Brindle.LevelCleanAquariumFish;

/// <summary>The glass clears, the plants and ornaments come in one after another, then the fish, then endless bubbles.</summary>
public sealed class StepDecor : ConditionStep
{
    public required Node _decor;
    public required SpriteRenderer _glassDirty;
    public required SpriteRenderer _glassClean;
    public List<Fish> _fishes = [];
    public List<SpriteRenderer> _decorItems = [];
    public List<Node> _bubbles = [];

    private readonly List<Tween> _bubbleTweens = [];

    public override void InitStep()
    {
        base.InitStep();
        foreach (var item in _decorItems)
            item.Color = Color.White.WithAlpha(0);
        foreach (var bubble in _bubbles)
            bubble.SetScale(0);
        _glassClean.Color = Color.White.WithAlpha(0);
    }

    public override void StartStep()
    {
        base.StartStep();
        _decor.Show();
        _glassDirty.FadeTo(0, 0.5f);
        _glassClean.FadeTo(1, 0.5f);
        StartRoutine(Reveal());
    }

    protected override void OnDestroy()
    {
        foreach (var tween in _bubbleTweens)
            tween.Kill();
        base.OnDestroy();
    }

    private IEnumerable<Wait> Reveal()
    {
        foreach (var item in _decorItems)
        {
            // The fade outlasts the wait, so neighbours overlap: with five items the last starts
            // at about 0.4 seconds and the fish follow at about 0.5.
            item.FadeTo(1, 1);
            yield return Wait.Seconds(0.1f);
        }
        foreach (var fish in _fishes)
        {
            fish.Node.Show();
            fish.ShowFish();
        }
        foreach (var bubble in _bubbles)
        {
            var rise = bubble.ScaleTo(1, 1, Ease.Linear).Forever();
            // A random delay for each bubble keeps them from growing in unison.
            rise.Delayed(Dice.Range(0.1f, 0.3f));
            _bubbleTweens.Add(rise);
        }
        // Counted without waiting for the fish to finish fading in; the bubbles never finish.
        StepConditionDetector.Count();
    }
}
