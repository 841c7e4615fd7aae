/*
 * Gives the piping bag its own type; DragAndDropByInterface supplies the behaviour.
 */
namespace Kivora.Easter.MakingCakeLevel;

public sealed class PipingBag : DragAndDropByInterface;
