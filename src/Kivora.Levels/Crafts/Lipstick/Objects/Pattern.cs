/*
 * Acts as the target of the pouring, as the piece carried to the fridge, and as the switch for the
 * mould's full and empty pictures.
 */
namespace Kivora.LipstickLevel;

/// <summary>The mould.</summary>
public sealed class Pattern : DragAndDropByCollider
{
    public const string Pouring = "IsPouring";

    public required StateMachine glassAnimator;

    /// <summary>The beaker as it pours.</summary>
    public required Node goGlass;
    public required Node goPatternFull;
    public required Node goPatternEmpty;
    public required Node goPatternFill;

    /// <summary>What the beaker aims at.</summary>
    public required Collider pourCollider2D;

    private bool _isDone;

    public Node GOGlass => goGlass;
    public Collider PourCollider2D => pourCollider2D;

    /// <summary>It has reached the fridge.</summary>
    public new bool IsDone => _isDone;

    public void StartAnimation()
    {
        goGlass.Show();
        glassAnimator.SetBool(Pouring, true);
    }

    /// <summary>
    /// The full and fill pictures go together, opposite to the empty one.
    /// </summary>
    public void SetEmptyPattern(bool isEmpty) =>
        (goPatternEmpty.Active, goPatternFill.Active, goPatternFull.Active) = (isEmpty, !isEmpty, !isEmpty);

    /// <summary>
    /// The flag is set before onDone is raised, so handlers already see IsDone as true. Without a
    /// detecting collider the comparison is false and nothing happens.
    /// </summary>
    public override void CheckCollider()
    {
        if (detectCollider2D?.Overlap(results, contactFilter) > 0)
        {
            _isDone = true;
            onDone.Raise();
        }
    }
}
