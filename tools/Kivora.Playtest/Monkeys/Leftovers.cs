namespace Kivora.Playtest;

/// <summary>What must not outlive a play.</summary>
internal static class Leftovers
{
    /// <summary>Asked between plays.</summary>
    public static IEnumerable<string> Find()
    {
        foreach (var owner in Game.Current.BusyOwners.Where(IsOfPlay))
            yield return $"a tween or wait of {owner}";
        foreach (var left in Sight.Scene.GetAllInChildren<Component>(true).Where(it => it is Drawable or Collider))
            yield return $"the node {left.Node}";
        foreach (var channel in AudioManager.Instance.SoundChannels.Where(channel => channel.Source.IsPlaying))
            yield return $"the sound {channel.SoundKey}";
        if (VibrationManager.Instance.IsLooping)
            yield return "a vibration";
        if (Camera.Main is not { Size: Camera.DefaultSize, Position: { X: 0, Y: 0 }, Node.Angle: 0 })
            yield return DescribeCamera();
        if (Time.Scale != 1)
            yield return $"the time scale {Time.Scale}";
    }

    /// <summary>What every play of a level has in common in its first frame, however its dice fall.</summary>
    public static string DescribeStart()
    {
        var steps = Sight.Scene.GetAllInChildren<Step>(includeInactive: true).Select(step => (int)step.StepState);
        return $"{DescribeCamera()}, time scale {Time.Scale}, {Sight.Hearts} hearts, "
            + $"step {Sight.Level.CurrentStepIndex} and step states {string.Concat(steps)}";
    }

    private static string DescribeCamera() =>
        $"the camera at {Camera.Main.Position:0.##} in size {Camera.Main.Size:0.##}";

    /// <summary>Besides what is gone: the long-lived things that a level can borrow as an owner.</summary>
    private static bool IsOfPlay(SceneObject owner) =>
        !owner.Exists()
        || owner is LevelManager or Invoker or GameSceneController
        || (owner as Node ?? (owner as Component)?.Node) == Camera.Main.Node;
}
