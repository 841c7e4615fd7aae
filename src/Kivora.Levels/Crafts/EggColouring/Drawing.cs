/*
 * Plays an entrance, the colouring and an exit. StartStep slides in the board, then the tray, and
 * only then initialises the groups and binds their events, so no group reacts to a press before
 * both are in. Each group reports to CheckDone, which after the last one sends the tray and board
 * down and starts Leave, the routine that ends the step.
 */
using Kivora.KorrinCommon;

namespace Kivora.Easter.DrawingLevel;

/// <summary>
/// The board of eggs slides in, then the pencil tray; every region is coloured with its pencil; the board shakes and
/// goes.
/// </summary>
public sealed class Drawing : StepBase
{
    /// <summary>Shown while a region is being coloured: a veil that sets it apart from the rest.</summary>
    public Node? _sortingGroup;
    public required Node _toolEggStep1;
    public required List<DrawingScratch> _drawingList;

    /// <summary>Raised when the board and the tray have come to rest, and the colouring may begin.</summary>
    public EventList OnToolsIn { get; } = new();

    public override void StartStep()
    {
        base.StartStep();
        HeartHandler.Instance.ReadyForNextStep();
        Node.Active = true;
        // The place set in the layout is where the board comes to rest: from x = 0 it is put at
        // -10 and slides back to 0.
        var x = Node.LocalPosition.X;
        Node.LocalPosition = new(x - 10, Node.LocalPosition.Y);
        // Read before the tray is lowered to -5, since this is the height it rises back to.
        var trayY = _toolEggStep1.LocalPosition.Y;
        Node.LocalMoveTo(new(x, Node.LocalPosition.Y), 1, Ease.OutBack)
            .Then(() =>
            {
                // Not waited for: the board settles in 0.5 seconds while the tray takes 1, and the
                // tray's end moves things on.
                Node.LocalMoveTo(new(x, -0.8f), 0.5f);
                _toolEggStep1.Active = true;
                _toolEggStep1.LocalPosition = new(_toolEggStep1.LocalPosition.X, -5);
                _toolEggStep1
                    .LocalMoveTo(new(_toolEggStep1.LocalPosition.X, trayY), 1, Ease.OutBack)
                    .Then(() =>
                    {
                        foreach (var group in _drawingList)
                        {
                            group.Init(this);
                            group.OnDoneSingleScratch.Bind(CheckDone);
                            group.OnPick.Bind(ShowLayer);
                            group.OnDrop.Bind(HideLayer);
                        }
                        OnToolsIn.Raise();
                    });
            });
    }

    private void ShowLayer()
    {
        if (_sortingGroup is not null)
            _sortingGroup.Active = true;
    }

    private void HideLayer()
    {
        if (_sortingGroup is not null)
            _sortingGroup.Active = false;
    }

    private void CheckDone()
    {
        // A group counts as done half a second before it reports, so two that finish close
        // together could both find all done. The flag lets only the first start the exit.
        if (_drawingList.Exists(group => !group.IsDone) || isInteractionDone)
            return;
        isInteractionDone = true;
        var trayY = _toolEggStep1.LocalPosition.Y;
        _toolEggStep1
            .LocalMoveTo(new(_toolEggStep1.LocalPosition.X, trayY - 5), 0.5f, Ease.InBack)
            .Then(() => _toolEggStep1.Active = false);
        Node.LocalMoveTo(new(Node.LocalPosition.X, -2), 0.5f, Ease.InBack).Then(() => StartRoutine(Leave()));
    }

    private IEnumerable<Wait> Leave()
    {
        yield return Wait.RealSeconds(0.2f);
        ESound.Complete.Play();
        // The tween's end sets this flag and the routine waits on it, which turns a callback into
        // a step of the sequence.
        var shaken = false;
        Node.ShakeRotation(2, 0.2f, 2, 20).Loop(3, LoopKind.Yoyo).Then(() => shaken = true);
        yield return Wait.Until(() => shaken);
        yield return Wait.RealSeconds(0.5f);
        var gone = false;
        Node.LocalMoveTo(new(10, Node.LocalPosition.Y), 1, Ease.InBack).Then(() => gone = true);
        yield return Wait.Until(() => gone);
        Node.Active = false;
        EndStep();
        VibrationManager.Instance.Vibrate(50);
    }
}
