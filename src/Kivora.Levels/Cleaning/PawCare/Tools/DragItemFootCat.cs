using Kivora.KorrinDrag;

namespace Brindle.FootCat;

/// <summary>
/// A tool on the tray. Picking it in its turn counts as right; picking it out of turn costs a heart, shakes it and
/// sends it home. It follows the finger with its working end, which is where its picture is pinned.
/// </summary>
public abstract class DragItemFootCat : DragAndDropByCollider
{
    private const int LiftedOrder = 20;

    public required FootCatController _footCatController;
    public required SpriteRenderer _spriteItem;
    public int _indexStep;

    /// <summary>A wrong pick: the tool does not follow the finger.</summary>
    protected bool _isDrag;
    protected Vector3 _initPosition;
    private bool _isPickWrong;
    private Tween? goingHome;

    /// <summary>This tool took the press now held. A pause lets go of every tool, and only the picked one answers.</summary>
    protected bool IsPressed { get; private set; }

    protected bool IsPickRight => _indexStep == _footCatController.CurrentStep;

    public void OnPickWrong()
    {
        if (_isPickWrong)
            return;
        _isPickWrong = true;
        Feedback.Vibrate(100);
        ESound.Miss.Play();
        Node.ShakePosition(new Vector2(0.2f, 0), 0.2f, 5, 90)
            .Then(() =>
            {
                _isPickWrong = false;
                Node.MoveTo(_initPosition, 0.1f);
            });
    }

    public override void OnBeginDrag()
    {
        IsPressed = true;
        // Caught on its way home, it stays in the hand.
        goingHome?.Kill();
        RaiseOrder(LiftedOrder);
        if (IsPickRight)
        {
            _isDrag = false;
            Log.Info("Pick Correct");
            HeartHandler.Instance.Correct();
            OnPickRight();
        }
        else
        {
            Log.Info("Pick Wrong");
            HeartHandler.Instance.Wrong();
            OnPickWrong();
            _isDrag = true;
        }
    }

    public override void OnDrag()
    {
        if (!IsPressed)
            return;
        DragFrame();
    }

    public override void OnEndDrag()
    {
        // A release over the interface counts as a release too, so that no loop is left running under the HUD.
        if (!IsPressed)
            return;
        IsPressed = false;
        Release();
    }

    /// <summary>Moves the tool with the finger, unless a wrong pick holds it.</summary>
    protected void FollowFinger()
    {
        if (!_isDrag && !_isPickWrong)
            Node.Position = Pointer.WorldPosition;
    }

    /// <summary>Back to the tray.</summary>
    protected Tween BaseRelease() => goingHome = Node.MoveTo(_initPosition, 0.5f);

    protected virtual void OnPickRight() { }

    protected abstract void DragFrame();

    protected abstract void Release();

    protected virtual void RaiseOrder(int by) => _spriteItem.SortingOrder += by;

    protected void LowerOrder() => RaiseOrder(-LiftedOrder);

    /// <summary>Fades the tool out and lets it be picked no more.</summary>
    protected Tween FadeAway()
    {
        selfCollider2D.Enabled = false;
        return _spriteItem.FadeTo(0, 0.6f);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Needs(_footCatController);
        _initPosition = Node.Position3;
    }
}
