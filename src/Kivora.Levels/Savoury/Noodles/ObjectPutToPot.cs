namespace Kivora.NoodleLevel;

/// <summary>Something that goes into the wok: the beaten egg, the noodles, a topping.</summary>
public sealed class ObjectPutToPot : DragAndDropByEventTrigger;
