/*
 * Adds nothing of its own: its dragging comes entirely from DragAndDropByInterface.
 */
namespace Kivora.Easter.MakingCakeLevel;

public sealed class Candy : DragAndDropByInterface;
