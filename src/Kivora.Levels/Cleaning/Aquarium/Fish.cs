namespace Brindle.LevelCleanAquariumFish;

/// <summary>A fish that swims to and fro between two marks, facing the way it goes.</summary>
public sealed class Fish : Component
{
    public required Node _left;
    public required Node _right;
    public required SpriteRenderer _spriteRenderer;
    public float _speed = 0.1f;
    public bool _canMove = true;

    private float _previousX;

    public void StopMove() => _canMove = false;

    /// <summary>Fades the fish in over a second.</summary>
    public void ShowFish()
    {
        _spriteRenderer.Color = Color.White.WithAlpha(0);
        _spriteRenderer.FadeTo(1, 1);
    }

    protected override void OnStart() => _previousX = Node.Position.X;

    protected override void OnUpdate()
    {
        if (!_canMove)
            return;
        var along = PingPong(Time.Elapsed * _speed);
        var x = _left.Position.X + (_right.Position.X - _left.Position.X) * along;
        Node.Position = new(x, Node.Position.Y);
        if (x > _previousX)
            Node.Scale3 = Vector3.One;
        else if (x < _previousX)
            Node.Scale3 = new(-1, 1, 1);
        _previousX = x;
    }

    /// <summary>Rises from 0 to 1 and falls back to 0, every 2 of <paramref name="t"/>.</summary>
    internal static float PingPong(float t)
    {
        var phase = t - 2 * MathF.Floor(t / 2);
        return phase <= 1 ? phase : 2 - phase;
    }
}
