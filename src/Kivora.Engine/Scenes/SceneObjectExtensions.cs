using System.Diagnostics.CodeAnalysis;

namespace Kivora.Engine;

public static class SceneObjectExtensions
{
    /// <summary>False for null and for what has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneObject? subject) => subject is { IsDestroyed: false };
}
