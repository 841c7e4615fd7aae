/*
 * Placing the lemon wins the level at once, and the closing sparkle plays after that. OnCondition
 * waits a second and calls EndStep, which runs the particles for two seconds before it calls the
 * base EndStep. Both waits are tweens of a node to its own place.
 */
using Kivora.Veltor.TeaMaker;

namespace Kivora.Veltor.BobaTea;

/// <summary>A slice of lemon on the rim, and the milk tea is served.</summary>
public sealed class Step9 : TeaStep
{
    public required DragToPosition _lemon;
    public required Node _goHighlight;
    public required Node _goLemon;
    public required Particles _fxBlinkBlink;

    public override void InitStep()
    {
        base.InitStep();
        _lemon.SetInteractable(false);
        _goHighlight.Hide();
        _goLemon.Hide();
        _fxBlinkBlink.Node.Hide();
    }

    public override void StartStep()
    {
        base.StartStep();
        _lemon.SetInteractable(true);
        _goHighlight.Show();
    }

    public void OnCondition()
    {
        Feedback.Vibrate(150, 100);
        ESound.ltt_step12.Play();
        _lemon.SetInteractable(false);
        _lemon.Node.Hide();
        _goLemon.Show();
        _goHighlight.Hide();
        LevelManager.Instance.WinLevel(3);
        // The node is its own target, so nothing moves; the tween only serves as a one-second
        // timer.
        Node.MoveTo(Node, 1).Then(EndStep);
    }

    public override void EndStep()
    {
        ESound.blink.Play();
        _fxBlinkBlink.Node.Show();
        _fxBlinkBlink.Play();
        _fxBlinkBlink
            .Node.MoveTo(_fxBlinkBlink.Node, 2)
            .Then(() =>
            {
                // The node may be destroyed during the two seconds, and then neither the base step
                // nor the particles may be touched.
                if (!Node.IsLive)
                    return;
                base.EndStep();
                _fxBlinkBlink.Stop();
                _fxBlinkBlink.Node.Hide();
            });
    }

    protected override void OnDisable()
    {
        if (_fxBlinkBlink.Node.Active)
            _fxBlinkBlink.Node.Hide();
    }
}
