/*
 * Runs the step in which a racket is dragged onto a spider. InitStep hides and locks the racket
 * and wires the callbacks; StartStep slides it in and unlocks it only on arrival. A completed drag
 * calls Zap, which starts the spider's animation. The end event of that animation, not the hit
 * itself, moves _tfScratch and ends the step.
 */
using Brask;
using Kivora.KorrinCommon;

namespace Kivora.CleanSofaLevel;

/// <summary>The swatter slides in and is swung at the spider, which is zapped and sent packing.</summary>
public sealed class KillTheSpider : StepBase
{
    public const string Killing = "KillingSpider";

    /// <summary>Brought to where the spider ends up.</summary>
    public required Node _tfScratch;
    public PlaySound? _playSound;
    public required StateMachine _spiderAnimator;
    public required DragBugZapperRacket _bugZapperRacket;

    public AnimationEvent SpiderAnimationEvent => _spiderAnimator.Node.Require<AnimationEvent>();

    public override void InitStep()
    {
        base.InitStep();
        _bugZapperRacket.SetActiveDrag(false);
        _bugZapperRacket.InitPosition();
        _bugZapperRacket.Node.Hide();
        _bugZapperRacket.SetCallbackWithAction(endDrag: () => _bugZapperRacket.ResetPosition());
        _bugZapperRacket.SetCallbackDone(Zap);
        SpiderAnimationEvent.OnEndEvent.Add(SpiderGone);
        SpiderAnimationEvent.OnPlaySoundEvent.Add(() => _playSound?.Play());
    }

    public override void StartStep()
    {
        _bugZapperRacket.Node.Show();
        _bugZapperRacket.StartPosition(() =>
        {
            base.StartStep();
            // Home is set after the slide, so that a missed swing returns here and not to where
            // the racket came in.
            _bugZapperRacket.SetInitPosition();
            _bugZapperRacket.SetActiveDrag(true);
        });
    }

    public override void EndStep()
    {
        // RemoveAll drops every handler on the event, not just the one InitStep added.
        SpiderAnimationEvent.OnEndEvent.RemoveAll();
        SpiderAnimationEvent.OnPlaySoundEvent.RemoveAll();
        base.EndStep();
    }

    private void Zap()
    {
        _spiderAnimator.SetBool(Killing, true);
        _bugZapperRacket.SetActiveDrag(false);
        _bugZapperRacket.RemoveAllEvent();
        _bugZapperRacket.Node.Hide();
    }

    private void SpiderGone()
    {
        _tfScratch.Position = _spiderAnimator.Node.Position;
        EndStep();
    }
}
