namespace Kivora.Toolkit;

/// <summary>Draws a held tool above the rest of the level. It leaves the sorting orders to the level's own code.</summary>
internal sealed class Lift(ITool tool) : Component
{
    private readonly List<(Sortable Part, SortingLayer Layer)> lifted = [];

    protected override void OnLateUpdate()
    {
        if (!tool.IsHeld)
            Lower();
        else if (lifted.Count == 0)
            Raise();
    }

    protected override void OnDisable() => Lower();

    private void Raise()
    {
        foreach (var part in Node.GetAllInChildren<Sortable>(includeInactive: true))
        {
            lifted.Add((part, part.SortingLayer));
            part.SortingLayer = SortingLayer.Foreground;
        }
    }

    private void Lower()
    {
        foreach (var (part, layer) in lifted)
            part.SortingLayer = layer;
        lifted.Clear();
    }
}
