namespace Kivora.PumpkinLevel;

/// <summary>The last thing to go in.</summary>
public sealed class Candle : DragAndDropByEventTrigger;
