using Brindle.LevelMedicineSort;

namespace Kivora.LevelHomeDecor;

/// <summary>What the layout asks of a decoration of either shape of the level.</summary>
public interface IDecoration
{
    Node Node { get; }
    ItemDraggable draggable { get; }

    /// <summary>Whether it is in its place.</summary>
    bool Placed { get; }

    /// <summary>Whether its prerequisite, if it has one, is in place.</summary>
    bool IsReady { get; }

    /// <summary>The points of the places it may go to; a used one is gone.</summary>
    Node[] Points { get; }
    EventList OnMissed { get; }
    EventList OnDone { get; }
}
