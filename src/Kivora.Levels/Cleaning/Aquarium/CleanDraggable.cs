namespace Brindle.LevelCleanAquariumFish;

/// <summary>
/// A tool that is dipped into the tank through its open top. Once in, its parts are drawn behind the front glass, and
/// it is kept within the tank's walls until it is lifted out again or let go.
/// </summary>
public sealed class CleanDraggable : Brask.Draggable
{
    public Node? _limitLeft;
    public Node? _limitRightBottom;
    public List<SpriteRenderer> _backItems = [];
    public List<SpriteRenderer> _frontItems = [];

    /// <summary>At or above this world height the tool is out of the tank.</summary>
    public float _limitTopY = 9;

    /// <summary>Between this height and <see cref="_limitTopY"/> lies the tank's open top, through which the tool goes in.</summary>
    public float _limitBottomY = 7.2f;

    public int _backSortingOrder = 2;
    public int _frontSortingOrder = 4;

    /// <summary>Hides the tool's own picture while it is held, so that only its parts show.</summary>
    public bool _isDisableMainSprite;

    /// <summary>Mirrors the tool by the way it moves while it is in the tank.</summary>
    public bool _isFlip;

    private bool _isChangeSortingOrder;
    private int _defaultSortingOrder;
    private float _previousX;

    /// <summary>The tool is in the tank.</summary>
    public bool IsChangeSortingOrder => _isChangeSortingOrder;

    public void SetSortingOrder(int back, int front)
    {
        foreach (var part in _backItems)
            part.SortingOrder = back;
        foreach (var part in _frontItems)
            part.SortingOrder = front;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _defaultSortingOrder = Node.Sprite.SortingOrder;
        OnBeginDrag.Add(OnBeginDragCallback);
        OnEndDrag.Add(OnEndDragCallback);
        _previousX = Node.Position.X;
    }

    protected override void OnUpdate()
    {
        if (!_isDragging)
        {
            base.OnUpdate();
            return;
        }
        var y = Node.Position.Y;
        if (y >= _limitTopY)
        {
            SetSortingOrder(_defaultSortingOrder, _defaultSortingOrder + 1);
            _isChangeSortingOrder = false;
        }
        else if (y >= _limitBottomY && !_isChangeSortingOrder)
        {
            SetSortingOrder(_backSortingOrder, _frontSortingOrder);
            _isChangeSortingOrder = true;
        }
        else if (y < _limitBottomY && _isChangeSortingOrder)
            SetSortingOrder(_backSortingOrder, _frontSortingOrder);

        base.OnUpdate();
        if (!_isChangeSortingOrder)
            return;
        var at = Node.Position;
        if (_limitLeft is not null && at.X < _limitLeft.Position.X)
            at.X = _limitLeft.Position.X;
        if (_limitRightBottom is not null)
        {
            at.Y = MathF.Max(at.Y, _limitRightBottom.Position.Y);
            at.X = MathF.Min(at.X, _limitRightBottom.Position.X);
        }
        if (at != Node.Position)
            Node.Position3 = new(at, 0);
        if (!_isFlip)
            return;
        if (at.X > _previousX)
            Node.Scale3 = new(-1, 1, 1);
        else if (at.X < _previousX)
            Node.Scale3 = Vector3.One;
        _previousX = at.X;
    }

    private void OnBeginDragCallback()
    {
        if (_isDisableMainSprite)
            Node.Sprite.Enabled = false;
    }

    private void OnEndDragCallback()
    {
        _isChangeSortingOrder = false;
        SetSortingOrder(_defaultSortingOrder, _defaultSortingOrder + 1);
        if (_isDisableMainSprite)
            Node.Sprite.Enabled = true;
    }
}
