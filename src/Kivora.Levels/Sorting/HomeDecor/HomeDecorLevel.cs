using Brask;

namespace Kivora.LevelHomeDecor;

/// <summary>
/// One room: a delivery box slides in, and every decoration it throws out is a step. A sparkle, a zoom out and the
/// level is won.
/// </summary>
public class HomeDecorLevel : GameLevel, IBoxOwner
{
    /// <summary>The camera as the room is laid out, wider as the box comes in and at the end.</summary>
    public const float CameraSize = 6;
    public const float WideSize = 10;
    public const float RoomSize = 7.5f;

    /// <summary>The camera as the finished room is shown: a little wider than the room, and no wider than its wall.</summary>
    public const float FinaleSize = 8.4f;

    /// <summary>The box's local y while it waits above the room.</summary>
    internal const float HiddenY = 10;

    public required Particles _blingEffect;
    public required DeliveryBox _deliveryBox;

    /// <summary>The corners of the room's free floor.</summary>
    public required Node _limitTopLeft;
    public required Node _limitBottomRight;

    protected int _pulledOutItem;
    protected float _boxYPos;

    public override void StartLevel()
    {
        base.StartLevel();
        _deliveryBox.Node.LocalPosition = _deliveryBox.Node.LocalPosition with { Y = HiddenY };
        var camera = CameraController.Instance;
        camera.SetSize(WideSize, needAdapt: false);
        // The box comes in as the camera closes in, so that something to touch is there from the start.
        camera.SetSizeWithTween(RoomSize, 0.8f);
        HomeDecorBoxes.SlideIn(_deliveryBox, _boxYPos).Play();
        _deliveryBox.Init(this);
        _pulledOutItem = 0;
        foreach (var step in stepList)
            if (step is HomeDecorConditionStep decoration)
                decoration.HideOnBox(_deliveryBox.Node);
    }

    public override void EndLevel()
    {
        base.EndLevel();
        // The empty box leaves the finished room.
        if (!_deliveryBox.IsGone)
            _deliveryBox.MoveOut();
        _blingEffect.Node.Show();
        _blingEffect.Play();
        CameraController.Instance.SetSizeWithTween(FinaleSize, 1);
        ESound.Reriva_blink.Play();
        LevelManager.Instance.WinLevel(1.5f);
    }

    public virtual void PullOutItem()
    {
        if (_pulledOutItem >= stepList.Count)
        {
            _deliveryBox.MoveOut();
            return;
        }
        if (stepList[_pulledOutItem] is HomeDecorConditionStep decoration)
            decoration.JumpOut(RandomSafePos());
        _pulledOutItem++;
    }

    public virtual bool IsAllItemPullOut() => _pulledOutItem == stepList.Count;

    public virtual Vector3 RandomSafePos() => DecorMoves.RandomSafePos(_limitTopLeft, _limitBottomRight);

    protected override void OnCreate()
    {
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(CameraSize, needAdapt: false);
        _boxYPos = _deliveryBox.Node.LocalPosition.Y;
    }

    protected override void OnDestroy() => ESound.TableSort_Open_Box.Stop();
}
