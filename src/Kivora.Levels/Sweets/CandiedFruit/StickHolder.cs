namespace Kivora.TanghuluLevel;

/// <summary>The places on the tray, each holding a hidden stick that shows once a stick is laid there.</summary>
public sealed class StickHolder : Component
{
    public required List<Node> _tfStickList;

    private int _currentIndex;

    public Node GetCurrentStickPlacing() => _tfStickList[_currentIndex];

    public int NextStick() => ++_currentIndex;

    public bool CanHaveNextStick(int currentNextStick) => _tfStickList.Count - 1 >= currentNextStick;

    /// <summary>Whether a stick laid now would find a place.</summary>
    public bool HasFreePlace => CanHaveNextStick(_currentIndex);
}
