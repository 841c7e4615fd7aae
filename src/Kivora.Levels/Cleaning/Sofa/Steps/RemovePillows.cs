using Brask;
using Kivora.KorrinCommon;
using Kivora.KorrinEnums;

namespace Kivora.CleanSofaLevel;

/// <summary>
/// Pillows are taken off the sofa and fly away. A mouse runs out from under one; a cockroach comes out from under
/// another and must be tapped, which counts as one more thing removed.
/// </summary>
public sealed class RemovePillows : RemovingItemOutOfObject
{
    public const string CockroachComes = "SingleCockroach";
    public const string CockroachGoes = "5Cockroach";

    private const float FlyTime = 0.5f;
    private const float TossHeight = 0.7f;
    private const float TossTurn = 160;

    public required PlaySound _playSoundMouse;
    public required Button2D _cockroachButton2D;
    public required ClipPlayer _cockroachAnimation;
    public required ClipPlayer _mouseAnimation;
    public required AuthoredTween _cockroachShake;

    public AnimationEvent CockroachAnimationEvent => _cockroachAnimation.Node.Require<AnimationEvent>();

    public override void InitStep()
    {
        base.InitStep();
        _cockroachButton2D.SelfCollider2D.SwitchOff();
        _cockroachButton2D.AddClickEvent(TapCockroach);
        CockroachAnimationEvent.OnEndEvent.Add(CockroachStopped);
    }

    protected override void SetupObjectItem(DragAndDropByCollider item) { }

    protected override void HandleEndItem(DragAndDropByCollider item)
    {
        // Tossed off to the right: it rises and tumbles as it goes, so that the player sees where it went.
        item.Node.MoveXTo(Camera.Main.ViewportToWorld(new(1.5f, 0)).X, FlyTime, Ease.OutQuad).Then(item.Node.Hide);
        item.Node.MoveYTo(item.Node.Position.Y + TossHeight, FlyTime, Ease.OutQuad);
        item.Node.RotateBy(-TossTurn, FlyTime);
        switch (item.Node.Get<Pillow>()?.Type)
        {
            case PillowType.Pillow_5:
                _mouseAnimation.Play();
                _playSoundMouse.Play();
                break;
            case PillowType.Pillow_1:
                _cockroachAnimation.Play(CockroachComes);
                break;
        }
    }

    protected override void HandleEndStep()
    {
        if (currentRemoveObject >= _dragObjectList.Count + 1)
            EndStep();
    }

    private void CockroachStopped()
    {
        _cockroachButton2D.SelfCollider2D.SwitchOn();
        _cockroachShake.Play();
    }

    private void TapCockroach()
    {
        ESound.CleanSofa_BeatCockroach.Play();
        _cockroachShake.Rewind();
        CockroachAnimationEvent.OnEndEvent.RemoveAll();
        _cockroachButton2D.RemoveClickEvent(TapCockroach);
        // It is done with: the pillows' turn comes back, and their guide with it.
        _cockroachButton2D.SelfCollider2D.SwitchOff();
        _cockroachAnimation.Play(CockroachGoes);
        currentRemoveObject++;
        HandleEndStep();
    }
}
