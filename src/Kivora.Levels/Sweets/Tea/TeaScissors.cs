/*
 * Runs a looping open-and-close animation with a cutting sound while the tool's collider overlaps
 * the node named by TreeName. Entering the trigger starts the routine before _onTreeEnter is
 * raised; leaving it stops the routine before _onTreeExit is raised.
 */
using Kivora.Veltor.TeaMaker;

namespace Kivora.Veltor;

/// <summary>Snips for as long as it is in the tree.</summary>
public sealed class TeaScissors : FencedTool
{
    public const string TreeName = "Tree";

    public required Node _goOpen;
    public required Node _goClose;

    private Routine? snipping;

    public EventList _onTreeEnter { get; } = new();
    public EventList _onTreeExit { get; } = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Name != TreeName)
            return;
        Cut();
        _onTreeEnter.Raise();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node.Name != TreeName)
            return;
        StopCut();
        _onTreeExit.Raise();
    }

    private void Cut()
    {
        // A loop that is still running is stopped first, or two would switch the same pair of
        // nodes out of step.
        snipping?.Stop();
        snipping = StartRoutine(Snip());
    }

    private void StopCut()
    {
        snipping?.Stop();
        // The loop can be cut off in its open half, so the closed picture is restored here.
        SetOpen(false);
    }

    private IEnumerable<Wait> Snip()
    {
        while (true)
        {
            ESound.lt_cut_tea.Play();
            SetOpen(true);
            yield return Wait.Seconds(0.2f);
            SetOpen(false);
            yield return Wait.Seconds(0.2f);
        }
    }

    private void SetOpen(bool open) => (_goOpen.Active, _goClose.Active) = (open, !open);
}
