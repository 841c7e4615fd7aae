/*
 * Listens to the Draggable on its own node while enabled, raising drawing order and scale on a
 * pick and putting them back on a drop. The tool's own resting size and order are read once in
 * OnCreate, so later outside changes to them are overwritten by a drop. Children's orders are read
 * at the pick instead.
 */
namespace Brindle.LevelSteak;

/// <summary>Lifts a tool over everything while it is held, and makes it a little larger.</summary>
public sealed class DraggableExtend : Component
{
    public const int ORDER = 50;

    public bool _sortingOrder = true;
    public bool _includeChildren;
    public bool _isScale;
    public float _scaleFactor = 1.1f;

    private Brask.Draggable _draggable = null!;
    private SpriteRenderer? _spriteRenderer;
    private int _defaultSortingOrder;
    private Vector2 _defaultScale;
    private Tween? _scaleTween;
    /// <summary>
    /// Filled by a pick and emptied by the drop. While it has entries a further pick skips the
    /// children, which would otherwise climb from 3 to 53 to 103 and lose their resting order.
    /// </summary>
    private readonly Dictionary<SpriteRenderer, int> _defaultChildOrder = [];

    protected override void OnCreate()
    {
        _draggable = Node.Require<Brask.Draggable>();
        _spriteRenderer = Node.Get<SpriteRenderer>();
        if (_isScale)
            _defaultScale = Node.Scale;
        if (!_sortingOrder)
            return;
        _defaultSortingOrder = _spriteRenderer?.SortingOrder ?? 0;
    }

    protected override void OnEnable()
    {
        _draggable.OnBeginDrag.Add(OnPicked);
        _draggable.OnEndDrag.Add(OnDropped);
    }

    protected override void OnDisable()
    {
        _draggable.OnBeginDrag.Remove(OnPicked);
        _draggable.OnEndDrag.Remove(OnDropped);
        _scaleTween?.Kill();
    }

    private void OnPicked()
    {
        // Measured from the resting size, not the current one, so repeated picks reach 1.1 times
        // and not 1.21.
        if (_isScale)
            _scaleTween = Node.ScaleTo(_defaultScale * _scaleFactor, 0.2f);
        if (!_sortingOrder)
            return;
        if (_spriteRenderer is not null)
            _spriteRenderer.SortingOrder = _defaultSortingOrder + ORDER;
        // What lies on the tool now rides with it, even what was put on it after it was made.
        if (!_includeChildren || _defaultChildOrder.Count > 0)
            return;
        foreach (var child in Node.Children)
        foreach (var renderer in child.GetAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            _defaultChildOrder[renderer] = renderer.SortingOrder;
            renderer.SortingOrder += ORDER;
        }
    }

    private void OnDropped()
    {
        if (_isScale)
            _scaleTween = Node.ScaleTo(_defaultScale, 0.2f);
        if (!_sortingOrder)
            return;
        if (_spriteRenderer is not null)
            _spriteRenderer.SortingOrder = _defaultSortingOrder;
        foreach (var (renderer, order) in _defaultChildOrder)
            renderer.SortingOrder = order;
        // Emptying it lets the next pick record the children afresh.
        _defaultChildOrder.Clear();
    }
}
