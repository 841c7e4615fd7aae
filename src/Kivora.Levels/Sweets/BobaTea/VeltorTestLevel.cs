namespace Kivora.Veltor;

/// <summary>For trying a level out on a bench of its own: builds one of its layouts and starts it, and no more.</summary>
public sealed class VeltorTestLevel : Component
{
    public List<Func<Node, GameLevel>> _levels = [];
    public GameLevel? _currentLevel;

    public void PlayLevel(int index)
    {
        if (_currentLevel.Exists())
            _currentLevel.Node.Destroy();
        var root = Node.AddChild($"Level {index}");
        _currentLevel = _levels[index](root);
        root.Position = default;
        root.Show();
        _currentLevel.StartLevel();
    }
}
