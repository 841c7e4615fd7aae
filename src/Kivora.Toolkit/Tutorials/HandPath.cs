namespace Kivora.KorrinTutorial;

/// <summary>A hand that runs along a path, over and over.</summary>
public class HandPath : TutorialTemplate
{
    public required Node tfHand;
    public List<Node> pathList = [];
    public float animationTime = 0.5f;
    public LoopKind loopType;

    private Tween? _tutorialTween;

    public override void StartTutorial()
    {
        _tutorialTween?.Kill();
        var positions = Positions();
        tfHand.Position = positions[0];
        tfHand.Show();
        _tutorialTween = tfHand.FollowPath(positions, animationTime, ease: Ease.Linear).Forever(loopType);
    }

    /// <summary>Where the hand goes, one place for each point of the path, taken as it starts.</summary>
    public virtual Vector2[] Positions() => [.. pathList.Select(point => point.Position)];

    public override void EndTutorial()
    {
        tfHand.Hide();
        _tutorialTween?.Kill();
    }
}
