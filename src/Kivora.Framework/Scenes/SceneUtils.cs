using System.Diagnostics.CodeAnalysis;

namespace Framework;

/// <summary>Routines that load and unload scenes. A build index is a scene's place in the order of registration.</summary>
public static class SceneUtils
{
    private static SceneList Scenes => Game.Current.Scenes;

    /// <summary>Loads a scene in the next frame, in place of all open scenes or beside them.</summary>
    public static IEnumerable<Wait> CRLoadSceneAsync(
        string? sceneName,
        bool isAdditive = false,
        bool setActive = false,
        Action? onLoadSceneCompleted = null
    )
    {
        if (!IsValid(sceneName))
            yield break;
        yield return Wait.NextFrame;
        var scene = Scenes.Load(sceneName, isAdditive);
        if (setActive)
            Scenes.Active = scene;
        onLoadSceneCompleted?.Invoke();
    }

    /// <inheritdoc cref="CRLoadSceneAsync(string, bool, bool, Action)"/>
    public static IEnumerable<Wait> CRLoadSceneAsync(
        int sceneBuildIndex,
        bool isAdditive = false,
        bool setActive = false,
        Action? onLoadSceneCompleted = null
    ) => CRLoadSceneAsync(Scenes.NameAt(sceneBuildIndex), isAdditive, setActive, onLoadSceneCompleted);

    /// <summary>Unloads a scene in the next frame. For one that is not open it completes at once.</summary>
    public static IEnumerable<Wait> CRUnloadSceneAsync(string? sceneName, Action? onUnloadSceneCompleted = null)
    {
        if (!IsValid(sceneName))
            yield break;
        if (Scenes.Get(sceneName) is not null)
        {
            yield return Wait.NextFrame;
            Scenes.Unload(sceneName);
        }
        onUnloadSceneCompleted?.Invoke();
    }

    /// <inheritdoc cref="CRUnloadSceneAsync(string, Action)"/>
    public static IEnumerable<Wait> CRUnloadSceneAsync(int sceneBuildIndex, Action? onUnloadSceneCompleted = null) =>
        CRUnloadSceneAsync(Scenes.NameAt(sceneBuildIndex), onUnloadSceneCompleted);

    private static bool IsValid([NotNullWhen(true)] string? sceneName)
    {
        if (!string.IsNullOrEmpty(sceneName))
            return true;
        Log.Error($"Invalid sceneName: {sceneName}");
        return false;
    }
}
