using Brask;

namespace Brindle.LevelTreasure;

/// <summary>Each piece is dragged onto its own place. The step counts once when every piece lies in its place.</summary>
public class StepDropGold : ConditionStep
{
    /// <summary>A piece and its place.</summary>
    public sealed class ItemInfo
    {
        public required LevelVacuumSuction.Draggable Draggable;
        public required Node Target;

        /// <summary>The sorting order it is drawn at once placed.</summary>
        public int TargetOrder;
        public Particles? FxFocus;

        /// <summary>Whether it lies in its place.</summary>
        public bool IsPlaced { get; internal set; }
    }

    /// <summary>How near its place, in x and y, a piece must be let go to be taken; no nearer is not enough.</summary>
    public float _distance = 2;
    public required List<ItemInfo> _items;

    protected int _count;

    public IReadOnlyList<ItemInfo> Items => _items;

    public override void StartStep()
    {
        base.StartStep();
        _count = 0;
        foreach (var item in _items)
            item.Draggable.OnEndDrag.Add(this, () => DropTest(item));
    }

    public override void EndStep()
    {
        base.EndStep();
        foreach (var item in _items)
        {
            item.Draggable.OnBeginDrag.RemoveAll();
            item.Draggable.OnEndDrag.RemoveAll();
        }
    }

    /// <summary>A piece let go near its place settles there for good; otherwise its own release puts it back.</summary>
    private void DropTest(ItemInfo item)
    {
        var tool = item.Draggable;
        var at = tool.Node.Position3;
        var target = item.Target.Position3;
        if (new Vector2(at.X - target.X, at.Y - target.Y).Length() >= _distance)
            return;
        item.FxFocus?.Play();
        Feedback.Vibrate(150);
        ESound.Treasure_Drop.Play();
        tool.SetCantBack();
        tool.Node.Position3 = target;
        // The release that follows would give it back the order it had while it lay on the cloth.
        tool.SetOrder(false).SetSortingOrder(item.TargetOrder);
        tool.Disable();
        item.IsPlaced = true;
        if (++_count == _items.Count)
            StepConditionDetector.Count();
    }
}
