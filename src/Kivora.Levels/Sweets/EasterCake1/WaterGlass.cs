/*
 * Gives the water glass its own type; DragAndDropByInterface supplies the behaviour.
 */
namespace Kivora.Easter.MakingCakeLevel;

public sealed class WaterGlass : DragAndDropByInterface;
