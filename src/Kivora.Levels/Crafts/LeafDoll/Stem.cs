using Brask;

namespace Kivora;

/// <summary>A stem that the scissors cut when they touch it. It is cut once, and counts once.</summary>
public sealed class Stem : Component
{
    public const string ScissorsTag = "LeafDoll/Scissors";

    /// <summary>The guide line that shows where to cut.</summary>
    public required SpriteRenderer _lineTutorial;

    private bool _isPlaySoundCut;

    public EventList DoneCutStem { get; } = new();

    public bool IsCut => _isPlaySoundCut;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != ScissorsTag || _isPlaySoundCut)
            return;
        _isPlaySoundCut = true;
        ESound.Scissors.Play();
        Feedback.Vibrate(50);
        _lineTutorial.Enabled = false;
        Node.MoveTo(Node.Position + new Vector2(0, 0.5f), 0.1f)
            .Then(() =>
            {
                DoneCutStem.Raise();
                StepConditionDetector.Count();
            });
    }
}
