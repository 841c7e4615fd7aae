namespace Kivora;

/// <summary>The dirty shoe, which a tap brings to where it is shown.</summary>
public sealed class DirtyShoe : Component
{
    private const float MoveTime = 1;
    private const float SettleTime = 0.4f;

    public required Node _showcaseTransform;

    /// <summary>The first is shown before the tap, the second after it.</summary>
    public required Node[] _steps;

    /// <summary>Whether it is on its way to the showcase, or has arrived there.</summary>
    public bool IsTaken { get; private set; }

    public void OnClick()
    {
        IsTaken = true;
        Node.Scale3 = Node.Scale3 with { Z = 0 };
        Node.ScaleTo(new Vector2(0.8f), MoveTime, Ease.OutQuad);
        Node.LocalRotateTo(0, MoveTime, Ease.OutQuad);
        Node.MoveTo(_showcaseTransform.Position, MoveTime, Ease.OutQuad)
            .Then(() =>
                AfterRealTime(
                    SettleTime,
                    () =>
                    {
                        _steps[0].Hide();
                        _steps[1].Show();
                        ESound.phonecase_drop_item.Play();
                    }
                )
            );
    }

    protected override void OnDestroy() => Node.KillTweens();
}
