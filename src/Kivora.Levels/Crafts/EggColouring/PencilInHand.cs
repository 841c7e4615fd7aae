namespace Kivora.Easter.DrawingLevel;

/// <summary>
/// The picked pencil's likeness under the finger while a band of its colour is coloured, its point where the colour
/// goes, so that the colour is seen to come from the pencil.
/// </summary>
public sealed class PencilInHand : Component
{
    public required Pencil _pencil;
    public required List<DrawWrongCorrect> _regions;
    public required Node _picture;

    protected override void OnUpdate()
    {
        var colouring = _pencil.IsRaised && IsColoured();
        if (_picture.Active != colouring)
            _picture.Active = colouring;
        if (colouring)
            Node.Position = Pointer.WorldPosition;
    }

    private bool IsColoured()
    {
        foreach (var region in _regions)
            if (region._scratchCardManager.IsScratching)
                return true;
        return false;
    }
}
