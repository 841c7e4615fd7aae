namespace Kivora.Services;

/// <summary>How the game names itself to stores and servers.</summary>
public static class AppInfo
{
    public const string Identifier = "com.kivora.game";
    public const string Name = "Kivora";

    public static string Version { get; } = typeof(AppInfo).Assembly.GetName().Version!.ToString(3);
}
