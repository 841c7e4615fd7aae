using Kivora.Core;

namespace Kivora;

/// <summary>Hears of every change between normal and seasonal play, from its creation on and also while inactive.</summary>
public abstract class LevelTypeListener : Component
{
    public abstract void OnChangeLevelType(LevelType levelType);

    protected override void OnCreate()
    {
        var manager = LevelManager.Instance;
        manager.OnChangeLevelType += OnChangeLevelType;
        WhenDestroyed(() => manager.OnChangeLevelType -= OnChangeLevelType);
    }
}
