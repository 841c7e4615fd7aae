namespace Kivora.Easter.MakingCakeLevel;

/// <summary>The cake pan. It looks for the oven's slot while it stands on the table, and for the table while it bakes.</summary>
public sealed class Pan : DragAndDropByInterface
{
    public required LayerMask _ovenMask;
    public required LayerMask _tableMask;

    public PlacingType CurrentPlacing { get; set; } = PlacingType.Table;
    public bool IsBaking { get; set; }

    public void ChangeLayer(PlacingType placingType) =>
        ChangeContactFilterLayer(placingType == PlacingType.Table ? _tableMask : _ovenMask);
}
