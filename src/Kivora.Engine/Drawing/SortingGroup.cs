namespace Kivora.Engine;

/// <summary>While enabled, everything on and under its node is sorted apart and drawn as one, at the group's place.</summary>
public class SortingGroup : Sortable
{
    /// <summary>Sorts among the ungrouped pictures even inside another group, as a canvas with its own order does.</summary>
    public bool SortAtRoot { get; set; }
}
