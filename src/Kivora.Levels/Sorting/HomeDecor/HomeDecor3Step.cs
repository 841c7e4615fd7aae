using Brask;

namespace Kivora.LevelHomeDecor;

/// <summary>One room of the house: the camera comes to it, its own box slides in, and it ends with its decorations placed.</summary>
public class HomeDecor3Step : ConditionStep, IBoxOwner
{
    public required List<DecorSortingItem> _sortingItemList;
    public required PlaySound _pickUpSound;
    public required PlaySound _correctPositionSound;
    public required StepDelivelyBox _deliveryBox;
    public required Node _limitTopLeft;
    public required Node _limitBottomRight;
    public SpriteRenderer? _srExtraWall1;
    public SpriteRenderer? _srExtraWall2;
    public required Vector2 _camPos;
    public required float _camSize;

    /// <summary>What the room does as its last decoration goes up.</summary>
    public Action? _onFinished;

    /// <summary>How long a finished room stays in view, in seconds.</summary>
    public const float LingerTime = 1.8f;

    protected int _doneObjectCount;
    protected int _pulledOutItem;
    protected float _boxYPos;

    /// <summary>Counts the room's one condition as the last of its decorations is placed.</summary>
    public int DoneObjectCount
    {
        get => _doneObjectCount;
        set
        {
            _doneObjectCount = value;
            if (_doneObjectCount != _sortingItemList.Count)
                return;
            // The finished room celebrates and stays in view a moment before the camera leaves it.
            _onFinished?.Invoke();
            if (!_deliveryBox.IsGone)
                _deliveryBox.MoveOut();
            Node.NewSequence().Wait(LingerTime).Call(StepConditionDetector.Count);
        }
    }

    public override void StartStep()
    {
        _deliveryBox.Node.Active = true;
        foreach (var wall in Walls())
            wall.FadeTo(1, 0.5f);
        base.StartStep();
        var camera = CameraController.Instance;
        camera.DoPosition(_camPos.X, _camPos.Y, 0.5f);
        var slide = HomeDecorBoxes.SlideIn(_deliveryBox, _boxYPos);
        camera.SetSizeWithTween(_camSize, 1, 1, () => slide.Play());
        _deliveryBox.Init(this);
        _pulledOutItem = 0;
    }

    public virtual void PullOutItem()
    {
        if (_pulledOutItem >= _sortingItemList.Count)
        {
            _deliveryBox.MoveOut();
            return;
        }
        _sortingItemList[_pulledOutItem].JumpOut(RandomSafePos());
        _pulledOutItem++;
    }

    public virtual bool IsAllItemPullOut() => _pulledOutItem == _sortingItemList.Count;

    public virtual Vector3 RandomSafePos() => DecorMoves.RandomSafePos(_limitTopLeft, _limitBottomRight);

    public void PlayPickUpSound() => _pickUpSound.Play();

    public void PlayCorrectSound() => _correctPositionSound.Play();

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var wall in Walls())
            wall.Alpha = 0;
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(HomeDecorLevel.WideSize, needAdapt: false);
        var box = _deliveryBox.Node;
        _boxYPos = box.LocalPosition.Y;
        box.LocalPosition = box.LocalPosition with { Y = HomeDecorLevel.HiddenY };
        foreach (var item in _sortingItemList)
        {
            item._conditionStep = this;
            item.HideOnBox(box);
        }
    }

    private IEnumerable<SpriteRenderer> Walls() => new[] { _srExtraWall1, _srExtraWall2 }.OfType<SpriteRenderer>();
}
