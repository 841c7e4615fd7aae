namespace Kivora.CoconutWormLevel;

/// <summary>The hose's nozzle, which washes the mud off where its jet lands.</summary>
public sealed class WaterWire : DragAndDropByEventTrigger;
