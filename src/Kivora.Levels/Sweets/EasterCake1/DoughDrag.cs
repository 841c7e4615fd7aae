namespace Kivora.Easter.MakingCakeLevel;

/// <summary>The blended dough, lifted out of the blender.</summary>
public sealed class DoughDrag : DragAndDropByInterface;
