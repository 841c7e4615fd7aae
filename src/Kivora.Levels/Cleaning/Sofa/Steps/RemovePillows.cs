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

    /// <summary>
    /// Where a pillow taken off the sofa lands, and stays in sight until the basket is carried off; beyond the right
    /// edge when there is none.
    /// </summary>
    public Node? _basket;

    /// <summary>What a pillow in the basket is drawn behind.</summary>
    public Node? _basketFront;

    private int pillowsInBasket;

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
        if (_basket is not null && _basketFront is not null)
            TossIntoBasket(item.Node, _basket, _basketFront);
        else
        {
            // Tossed off to the right: it rises and tumbles as it goes, so that the player sees where it went.
            item.Node.MoveXTo(Camera.Main.ViewportToWorld(new(1.5f, 0)).X, FlyTime, Ease.OutQuad).Then(item.Node.Hide);
            item.Node.MoveYTo(item.Node.Position.Y + TossHeight, FlyTime, Ease.OutQuad);
            item.Node.RotateBy(-TossTurn, FlyTime);
        }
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

    /// <summary>
    /// The pillow flies in an arc into the basket, small, and lies in its mouth behind its front, side by side with
    /// the ones before it, so that the player sees where the pillows go and that it took this one.
    /// </summary>
    private void TossIntoBasket(Node pillow, Node basket, Node front)
    {
        var mouth = Picture.BoundsOf(front);
        float[] across = [-0.26f, 0.26f, -0.09f, 0.09f];
        var place = new Vector2(
            mouth.Center.X + mouth.Size.X * across[pillowsInBasket % across.Length],
            mouth.Max.Y + mouth.Size.Y * (pillowsInBasket < 2 ? -0.02f : 0.04f)
        );
        var tilt = pillowsInBasket % 2 == 0 ? -12f : 12f;
        pillowsInBasket++;
        pillow.KillTweens();
        pillow.JumpTo(place, TossHeight, 1, 2 * FlyTime, Ease.OutQuad);
        pillow.ScaleTo(InBasketScale, 2 * FlyTime, Ease.OutQuad);
        pillow
            .RotateTo(tilt, 2 * FlyTime, Ease.OutQuad)
            .Then(() =>
            {
                pillow.SetParent(basket);
                pillow.SiblingIndex = front.SiblingIndex;
                pillow.SheetOrder = front.SheetOrder;
                if (pillow.Get<SpriteRenderer>() is { } picture && front.Get<SpriteRenderer>() is { } frontPicture)
                    picture.SortingOrder = frontPicture.SortingOrder;
                basket.PunchScale(new Vector2(0.1f, -0.08f), 0.4f, vibrato: 6);
                ESound.CleanSofa_MoveObject.Play();
            });
    }

    private const float InBasketScale = 0.42f;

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
