/*
 * Types the unseen handle over the ice bucket; its model is the held cube, set by Grab.
 */
namespace Kivora.MilkTeaLevel;

public sealed class IceCube : DragAndDropByEventTrigger;
