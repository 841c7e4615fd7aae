using PlaySound = Brask.PlaySound;
using SteakLevel = Brindle.LevelSteak.SteakLevel;

namespace Brindle.LevelSheep;

/// <summary>Each piece is carried to its place, where it shows set; the last one ends the step.</summary>
public class StepEquippable : Brask.ConditionStep
{
    public required SpriteRenderer targetSr;
    public List<Brask.Draggable> draggables = [];
    public List<Node> equipObjects = [];
    public PlaySound? _pickSound;
    public PlaySound? _placeSound;
    public int count;

    /// <summary>Raised with the place of each piece set down.</summary>
    public EventList<Node> OnPlaced { get; } = new();

    public override void InitStep()
    {
        base.InitStep();
        foreach (var piece in draggables)
            piece.SetCantBack();
    }

    public override void StartStep()
    {
        base.StartStep();
        HeartHandler.Instance.ReadyForNextStep();
        count = 0;
        foreach (var piece in draggables)
        {
            piece.SetCanBack();
            piece.ResetStartPosition();
            piece.OnBeginDrag.Add(OnBeginDragCallback);
            piece.OnEndDrag.Add(OnEndDragCallback);
        }
    }

    public override void EndStep()
    {
        base.EndStep();
        foreach (var piece in draggables)
        {
            piece.OnBeginDrag.RemoveAll();
            piece.OnEndDrag.RemoveAll();
        }
    }

    public virtual void OnBeginDragCallback() => _pickSound?.Play();

    public virtual void OnEndDragCallback()
    {
        if (PlaceDropped(_placeSound) && count == draggables.Count)
            EndStep();
    }

    /// <summary>Sets down the piece the player let go over the target, if any. A pause drops every piece, held or not.</summary>
    protected bool PlaceDropped(PlaySound? sound)
    {
        if (stepState != StepState.Playing)
            return false;
        foreach (var (piece, place) in draggables.Zip(equipObjects))
        {
            if (!piece.IsDragging || !Refusal.IsInPlay || !SteakLevel.IsWithinBounds(targetSr))
                continue;
            piece.Reached();
            sound?.Play();
            piece.Disable();
            piece.Node.Hide();
            place.Show();
            count++;
            OnPlaced.Raise(place);
            return true;
        }
        return false;
    }
}
