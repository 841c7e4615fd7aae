namespace Kivora.StampMaker;

/// <summary>
/// The rack of seals. It reads the pointer itself: only the seal of the order can be taken, and let go over the pool of
/// wax it is pressed into it.
/// </summary>
public sealed class StampMakerSealController : Component
{
    public List<StampMakerSeal> _seals = [];

    private Vector2 _basePosition;
    private StampMakerLevelController? _controller;
    private bool _isDragging;
    private StampMakerSeal? _curSeal;

    /// <summary>Raised with a seal let go anywhere but over the pool, as it jumps back.</summary>
    public EventList<StampMakerSeal> OnRefused { get; } = new();

    public bool IsDragging => _isDragging;

    private StampMakerLevelController Controller => _controller ?? throw new InvalidOperationException("not set up");

    public void Init(StampMakerLevelController controller)
    {
        _controller = controller;
        Node.Hide();
    }

    public void Show(bool isPlayAnim)
    {
        Node.Show();
        if (!isPlayAnim)
            return;
        Node.KillTweens();
        // From the bottom edge's height, taken as a distance across: the rack comes in from the left.
        Node.LocalPosition = Node.LocalPosition with
        {
            X = Utilities.GetMinXAndMinY().Y,
        };
        Node.LocalMoveXTo(_basePosition.X, 0.2f, Ease.Flash);
    }

    public async Task Hide(bool isPlayAnim)
    {
        if (!isPlayAnim)
        {
            Node.Hide();
            return;
        }
        Node.KillTweens();
        Node.LocalPosition = Node.LocalPosition with { X = _basePosition.X };
        await WaitFor(Node.LocalMoveXTo(Utilities.GetMinXAndMinY().X - 4, 0.8f, Ease.Flash));
        Node.Hide();
    }

    public void ShowSealMatchingStyte() =>
        _seals.Find(seal => seal.Style == Controller.CurRecipeData.Style)?.SetSealActive(true);

    /// <summary>The seal that the order can take now, if any.</summary>
    public StampMakerSeal? Usable =>
        Node.IsLive && _controller is not null
            ? _seals.Find(seal => seal.Style == Controller.CurRecipeData.Style && seal.IsSealActive && seal.Node.Active)
            : null;

    protected override void OnCreate() => _basePosition = Node.LocalPosition;

    protected override void OnUpdate()
    {
        if (Feedback.IsPointerOverUI)
        {
            if (_curSeal is not null)
                OnDropSeal();
            return;
        }
        if (Pointer.WentDown)
        {
            var point = Pointer.WorldPosition;
            foreach (var seal in _seals)
            {
                if (!seal.IsWithinBounds(point))
                    continue;
                if (seal.Style != Controller.CurRecipeData.Style || !seal.IsSealActive || !seal.Node.Active)
                    continue;
                AudioHelper.PlaySoundIfNotPlaying(ESound.pick);
                _curSeal = seal;
                seal.SetSealActive(true);
                _isDragging = true;
                break;
            }
        }
        if (_isDragging)
            _curSeal?.SetPosition(Pointer.WorldPosition);
        if (Pointer.WentUp && _isDragging)
            OnDropSeal();
    }

    private void OnDropSeal()
    {
        if (_curSeal is { } seal)
        {
            var board = Controller.Board;
            if (
                board.IsReadyToSeal
                && board.IsWithinBoardBounds(seal.Node.Position)
                && seal.Style == Controller.CurRecipeData.Style
            )
            {
                board.PlaySealAnim();
                seal.ReturnToBasePosition();
                seal.SetActive(false);
            }
            else
            {
                seal.ReturnToBasePosition();
                OnRefused.Raise(seal);
            }
        }
        _isDragging = false;
        _curSeal = null;
    }
}
