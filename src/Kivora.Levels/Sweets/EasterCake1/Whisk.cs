/*
 * Gives the whisk its own type; DragAndDropByInterface supplies the behaviour.
 */
namespace Kivora.Easter.MakingCakeLevel;

public sealed class Whisk : DragAndDropByInterface;
