namespace Kivora.TanghuluLevel;

/// <summary>A stick on the tray, with hidden pieces of fruit that slide down it one by one.</summary>
public sealed class StickInTray : Component
{
    public required Node _tfStartPosition;

    /// <summary>Where each piece comes to rest, the lowest first.</summary>
    public required List<Node> _tfEndPosition;
    public required List<Node> _tfToppings;
    public float _moveTime = 0.5f;

    private int _currentToppingCount;

    /// <summary>The pieces on the stick so far.</summary>
    public int Count => _currentToppingCount;

    public void StartSkewer()
    {
        var piece = _tfToppings[_currentToppingCount];
        piece.Position = _tfStartPosition.Position;
        piece.Show();
        piece.MoveYTo(_tfEndPosition[_currentToppingCount].Position.Y, _moveTime);
        _currentToppingCount++;
    }

    public bool CanSkewer() => _currentToppingCount < _tfToppings.Count;
}
