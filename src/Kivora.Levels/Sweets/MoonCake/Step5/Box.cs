using Kivora.LevelUtilities;

namespace Kivora.RureDoreLevel.Step5;

/// <summary>A small open box, which closes over the cake that is put in it.</summary>
public sealed class Box : LevelObject<ObjectType>
{
    public EventList OnClosed { get; } = new();

    public required SpriteRenderer _closedSpriteRenderer;
    public required SpriteRenderer _openSpriteRenderer;

    private bool _isClosed;

    public bool IsClosed => _isClosed;

    public void Close()
    {
        if (_isClosed)
            return;
        _isClosed = true;
        Feedback.Vibrate();
        _closedSpriteRenderer.Node.Show();
        _openSpriteRenderer.Node.Hide();
        OnClosed.Raise();
    }
}
