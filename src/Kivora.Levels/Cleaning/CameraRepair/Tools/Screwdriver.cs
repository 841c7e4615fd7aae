/*
 * Types the tool that RemoveScrew drops on screws; behaviour is inherited.
 */
namespace Kivora.FixingCameraLevel;

public sealed class Screwdriver : DragAndDropByEventTrigger;
