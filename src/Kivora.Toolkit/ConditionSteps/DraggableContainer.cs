namespace Brask;

/// <summary>A group of tools that is moved as one, and then has to learn its new places.</summary>
public class DraggableContainer : Component
{
    public List<Draggable> _draggables = [];

    public void ResetAllStartPosition() => _draggables.ForEach(tool => tool.ResetStartPosition());
}
