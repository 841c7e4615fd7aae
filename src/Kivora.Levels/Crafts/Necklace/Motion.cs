namespace Kivora.MakingNecklace;

/// <summary>Plays a scripted move of the pictures under its node each time the node is shown.</summary>
public sealed class Motion(Func<Node, Tween> play) : Component
{
    private Tween? tween;

    protected override void OnEnable()
    {
        tween?.Kill();
        tween = play(Node).OwnedBy(this);
    }
}
