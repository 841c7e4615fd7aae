namespace Kivora.Veltor.TeaMaker;

/// <summary>A leaf that falls from the tree, or lies in the basket or the bowl.</summary>
public sealed class GatheredLeaf : Component
{
    private const float CatchDistance = 0.5f;

    public required IReadOnlyList<Sprite> _leafSpriteList;

    private Node? _tfGatherer;

    private SpriteRenderer _srLeaf => Node.Sprite;

    public void SetGatherer(Node gatherer) => _tfGatherer = gatherer;

    public void SetRandomSprite() => _srLeaf.Sprite = Dice.Pick(_leafSpriteList);

    public void RotateRandom() => Node.Angle = Dice.Range(-90f, 90f);

    public void FallDown(Action onGathered) =>
        Node.MoveBy(new(0, -10), 10, Ease.Linear).OnUpdate(() => TryLanding(onGathered)).Then(Node.Hide);

    /// <summary>Slides out of a bowl that takes a second to tip. It moves within the parent that it has by then.</summary>
    public void CrossFall()
    {
        Node.RotateBy(Dice.Range(-45f, 45f), 1).Delayed(Dice.Range(1, 1.5f));
        Node.LocalMoveTo(new(-0.6f, -0.5f), 1).Relative().Delayed(Dice.Range(1, 1.5f));
    }

    protected override void OnStart()
    {
        SetRandomSprite();
        RotateRandom();
    }

    private void TryLanding(Action onGathered)
    {
        if (_tfGatherer is null || Node.DistanceTo(_tfGatherer) > CatchDistance)
            return;
        Node.Hide();
        onGathered();
        Node.KillTweens();
        Node.Destroy();
    }
}
