using Kivora.LevelUtilities;

namespace Kivora.CrabLevel;

/// <summary>
/// The heap of scraped meat. It grows with the share scraped off its pieces; once they are all done it is whole, can be
/// carried, and goes into the cup it is brought to.
/// </summary>
public abstract class MeatHeap<TType> : LevelObject<TType>
    where TType : struct, Enum
{
    private bool isFull;

    public EventList OnFull { get; } = new();

    /// <summary>What is scraped into the heap.</summary>
    protected abstract IReadOnlyList<IScrapedMeat> Pieces { get; }

    private Draggable Draggable => field ??= Node.Require<Draggable>();
    private Collider Collider => field ??= Node.Require<Collider>();

    public override void SetInteractable(bool canInteractable)
    {
        Draggable.SetInteractable(canInteractable);
        Collider.Enabled = canInteractable;
    }

    /// <summary>Takes the heap if the collider is its cup's, and answers whether it did.</summary>
    protected abstract bool PutInto(Collider other);

    /// <summary>What else happens as the heap becomes whole, before it can be carried.</summary>
    protected virtual void OnFilled() { }

    protected override void OnEnable()
    {
        foreach (var piece in Pieces)
            piece.OnRemoving.Add(OnRemoving);
        Draggable.OnPickUp += OnPickUp;
    }

    protected override void OnDisable()
    {
        foreach (var piece in Pieces)
            piece.OnRemoving.Remove(OnRemoving);
        Draggable.OnPickUp -= OnPickUp;
    }

    private static void OnPickUp() => Feedback.Vibrate();

    private void OnRemoving()
    {
        if (isFull)
            return;
        Node.SetScale(Pieces.Sum(static piece => piece.RemoveProgress) / Pieces.Count);
        if (Pieces.Any(static piece => piece.RemoveProgress < ScrapeProgress.Done))
            return;
        isFull = true;
        Node.SetScale(1);
        OnFilled();
        SetInteractable(true);
        OnFull.Raise();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (PutInto(other))
            Feedback.Vibrate();
    }
}
