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
        tfHand.Position = pathList[0].Position;
        tfHand.Show();
        _tutorialTween = tfHand
            .FollowPath(pathList.Select(point => point.Position), animationTime, ease: Ease.Linear)
            .Forever(loopType);
    }

    public override void EndTutorial()
    {
        tfHand.Hide();
        _tutorialTween?.Kill();
    }
}
