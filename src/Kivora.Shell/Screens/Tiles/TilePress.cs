namespace Kivora.UI;

/// <summary>Tells a tile that a finger came down on it, before the tap is known to be one.</summary>
internal sealed class TilePress(Action pressed) : Component, IPressHandler
{
    void IPressHandler.OnPointerPress() => pressed();
}
