namespace Kivora.KorrinTutorial;

/// <summary>A hand that runs along a path, over and over.</summary>
public class HandPath : TutorialTemplate
{
    public required Node tfHand;
    public List<Node> pathList = [];
    public float animationTime = 0.5f;
    public LoopKind loopType;

    /// <summary>How long the hand rests where it presses, and again where it lets go, on every run.</summary>
    public float holdTime;

    private Tween? _tutorialTween;

    public override void StartTutorial()
    {
        _tutorialTween?.Kill();
        var positions = Positions();
        tfHand.Position = positions[0];
        tfHand.Show();
        var run = tfHand.FollowPath(positions, animationTime, ease: Ease.Linear);
        _tutorialTween = (holdTime > 0 ? tfHand.NewSequence().Wait(holdTime).Append(run).Wait(holdTime) : run).Forever(
            loopType
        );
    }

    /// <summary>Where the hand goes, one place for each point of the path, taken as it starts.</summary>
    public virtual Vector2[] Positions() => [.. pathList.Select(point => point.Position)];

    public override void EndTutorial()
    {
        tfHand.Hide();
        _tutorialTween?.Kill();
    }
}
