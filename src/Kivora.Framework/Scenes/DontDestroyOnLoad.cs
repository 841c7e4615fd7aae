namespace Framework;

/// <summary>Lets its node survive scene loads.</summary>
public class DontDestroyOnLoad : Component
{
    protected override void OnCreate() => Game.Current.Scenes.Keep(Node);
}
