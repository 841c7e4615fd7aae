using Kivora.Common;

namespace Kivora.Core;

/// <summary>Builds the layout of a play, and takes away all that is left of it afterwards.</summary>
public sealed class GameSceneController : MonoSingleton<GameSceneController>
{
    public required Node _levelParent;

    /// <summary>Replaces the current level and starts the new one's first step.</summary>
    public GameLevel InstantiateLevel(Func<Node, GameLevel> levelLayout)
    {
        DestroyLevel();
        var level = _levelParent.Spawn("Level", levelLayout);
        level.Play();
        return level;
    }

    /// <summary>Takes effect within the call, so that the old level's clean-up cannot undo what the next one sets.</summary>
    public void DestroyLevel()
    {
        foreach (var child in _levelParent.Children.ToArray())
            child.DestroyNow();
        CameraController.Instance.Reset();
        VibrationManager.Instance.StopVibrate();
        foreach (var channel in AudioManager.Instance.SoundChannels.Where(IsOfLevel))
            channel.Stop();

        // Most of what a play leaves is native pictures behind small objects, which the collector would only reach
        // after many more plays. It collects beside the game, which does not wait for it.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    // The tap of the button that ended the play, and the chime of a key that restarts it, may ring out.
    private static bool IsOfLevel(SoundChannel channel) =>
        channel.Source.Loop || channel.SoundKey is not (ESound.Tap or ESound.blink);
}
