namespace Kivora.Engine;

/// <summary>Marks a component that makes its node take presses. Implement the interfaces derived from it.</summary>
public interface IPointerHandler;
