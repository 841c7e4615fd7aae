/*
 * Polls the pointer each frame while _isUpdate is set, and keeps the drag in _isDragging and
 * _curPallete. A press picks a dish, the frames after it move the bead, and a release asks the
 * controller's tool whether it takes the colour. The level controller turns polling on once the
 * row has been shown, and Hide turns it off.
 */
namespace Kivora.StampMaker;

/// <summary>
/// The row of colours. It reads the pointer itself: a press on a dish takes a bead of its colour, which follows the
/// finger and goes into the pot if the pot wants it, or back into its dish.
/// </summary>
public sealed class StampMakerColorPalettes : Component
{
    public List<StampMakerPalette> _palletes = [];
    public bool _isUpdate;

    private Vector2 _basePosition;
    private StampMakerLevelController? _controller;
    private bool _isDragging;
    private StampMakerPalette? _curPallete;

    /// <summary>Raised with the dish whose bead the pot did not take, as the bead goes back.</summary>
    public EventList<StampMakerPalette> OnRefused { get; } = new();

    /// <summary>Raised as a dish gives a bead.</summary>
    public EventList<StampMakerPalette> OnPicked { get; } = new();

    public bool IsDragging => _isDragging;
    public StampMakerPalette? CurPallete => _curPallete;

    private StampMakerLevelController Controller => _controller ?? throw new InvalidOperationException("not set up");

    public void Init(StampMakerLevelController controller)
    {
        _controller = controller;
        SetDragPallete();
    }

    /// <summary>
    /// Tells each dish whether the current recipe lists its colour. It reads the recipe index
    /// through the controller, so it has to run again for each order, as Init does.
    /// </summary>
    public void SetDragPallete()
    {
        var wanted = Controller.CurRecipeData.Ingredients;
        foreach (var palette in _palletes)
            palette.ToggleDrag(wanted.Contains(palette.IngredientType));
    }

    /// <summary>
    /// Shows the row but leaves polling off; the caller turns it on after awaiting this. Without
    /// the animation the row appears where it stands and the task is already complete.
    /// </summary>
    public async Task ShowAnim(bool isPlayAnim)
    {
        Node.Show();
        if (!isPlayAnim)
            return;
        Node.KillTweens();
        Node.LocalPosition = Node.LocalPosition with { Y = Utilities.GetMinXAndMinY().Y };
        await WaitFor(Node.LocalMoveYTo(_basePosition.Y, 0.5f, Ease.Flash));
    }

    public void Hide(bool isPlayAnim)
    {
        // Polling stops before the row moves, so that no bead is picked from a row sliding away.
        _isUpdate = false;
        if (!isPlayAnim)
        {
            Node.Hide();
            return;
        }
        Node.KillTweens();
        Node.LocalPosition = Node.LocalPosition with { Y = _basePosition.Y };
        Node.LocalMoveYTo(Utilities.GetMinXAndMinY().Y, 0.5f, Ease.Flash).Then(Node.Hide);
    }

    public void ToggleUpdate(bool value) => _isUpdate = value;

    protected override void OnCreate() => _basePosition = Node.LocalPosition;

    protected override void OnUpdate()
    {
        if (!_isUpdate)
            return;
        if (Feedback.IsPointerOverUI)
        {
            // Moving onto the UI ends the drag just as a release does: the bead is offered to the
            // pot or goes back.
            if (_isDragging)
                DeselectPallete();
            return;
        }
        if (Pointer.WentDown)
        {
            var point = Pointer.WorldPosition;
            // Where dishes overlap, the first in list order wins.
            if (_palletes.Find(palette => palette.IsMouseOverPallete(point)) is { } picked)
            {
                AudioHelper.PlaySoundIfNotPlaying(ESound.pick);
                _curPallete = picked;
                picked.SetActiveStar(true);
                _isDragging = true;
                OnPicked.Raise(picked);
            }
        }
        if (_isDragging)
            _curPallete?.SetStarPosition(Pointer.WorldPosition);
        // Checked after the press, so a press and release within one frame still picks the bead
        // and lets it go.
        if (Pointer.WentUp && _isDragging)
            DeselectPallete();
    }

    private void DeselectPallete()
    {
        if (_curPallete is { } palette)
        {
            if (Controller.Tool.CanAddIngredient(palette))
            {
                Controller.Tool.AddIngredient(palette);
                // An accepted colour has its dish switched off until SetDragPallete runs again.
                palette.ToggleDrag(false);
            }
            else
            {
                palette.ReturnCurStarToBasePosition();
                OnRefused.Raise(palette);
            }
        }
        // Cleared only after the tool and the OnRefused listeners have run, so during those calls
        // IsDragging and CurPallete still describe the bead.
        _isDragging = false;
        _curPallete = null;
    }
}
