/*
 * Decides whether the whisk may work. A pick-up counts as correct only when the level has reached
 * this tool's order and the sugar bowl has raised its DoneAction. It then switches on the collider
 * of the whisk head, which does the stirring, and a drop in the tool's turn switches it off again.
 */
using Kivora.LevelUtilities;

namespace Kivora.RureDoreLevel.Step1;

/// <summary>The whisk, which may whisk once the sugar is in. Its head does the work.</summary>
public sealed class Whisk : LevelObject<ObjectType>
{
    public required CommonBowl _sugarBowl;
    public required WhiskHead _whiskHead;
    public int _order;

    private bool _canInteract;

    private Draggable _draggable => field ??= Node.Require<Draggable>();

    public override void SetActive(bool isActive)
    {
        Node.Active = isActive;
        _draggable.SetInteractable(isActive);
    }

    public override void SetInteractable(bool canInteractable)
    {
        _draggable.SetInteractable(canInteractable);
        _whiskHead.SetInteractable(canInteractable);
    }

    protected override void OnEnable()
    {
        _draggable.OnPickUp += OnPick;
        _draggable.OnDrop += OnDrop;
        _sugarBowl.DoneAction.Add(OnSugarDone);
    }

    protected override void OnDisable()
    {
        _draggable.OnPickUp -= OnPick;
        _draggable.OnDrop -= OnDrop;
        _sugarBowl.DoneAction.Remove(OnSugarDone);
    }

    /// <summary>
    /// Stays set once raised, so sugar finished before the whisk's turn still counts when the turn
    /// comes.
    /// </summary>
    private void OnSugarDone() => _canInteract = true;

    private void OnPick()
    {
        Feedback.Vibrate();
        // A wrong pick-up is reported to HeartHandler and returns before the head is switched on.
        if (_order != RureDoreLevelController.CurrentToolOrder || !_canInteract)
        {
            HeartHandler.Instance.Wrong();
            return;
        }
        _whiskHead.SetInteractable(true);
        HeartHandler.Instance.Correct();
    }

    private void OnDrop()
    {
        if (_order == RureDoreLevelController.CurrentToolOrder)
            _whiskHead.SetInteractable(false);
    }
}
