using Kivora.Core;

namespace Kivora.Config;

/// <summary>How a level enters the game. It is declared in the level's own folder and listed in the catalogue.</summary>
/// <param name="Id">Unique within its <see cref="Type"/>. It is stored in save files and never changes.</param>
/// <param name="Slug">The level's name in tools and tests, such as "birthday-cake".</param>
/// <param name="Category">The tab that lists it. A seasonal level is on no tab, and uses it for analytics only.</param>
/// <param name="Folder">Where its sheets and its icon.svg lie in the project, such as "Sweets/BirthdayCake".</param>
/// <param name="Layout">Builds the level under a node, anew for each play, and answers its root.</param>
public sealed record LevelEntry(int Id, string Slug, Category Category, string Folder, Func<Node, GameLevel> Layout)
{
    public LevelType Type { get; init; } = LevelType.Normal;

    /// <summary>Needed by every level that reports wrong actions.</summary>
    public bool UseHeart { get; init; }

    public LevelTag Tag { get; init; } = LevelTag.None;

    /// <summary>The sheets of <see cref="Folder"/> that are rasterised whole when a play starts, so that no step stutters.</summary>
    public IReadOnlyList<string> Sheets { get; init; } = [];

    /// <summary>Makes the hint pictures, in the order in which the level reaches them.</summary>
    public Func<IReadOnlyList<Sprite>> Hints { get; init; } = () => [];

    /// <summary>Loads a sheet of the level's folder or, by its whole path, one that it shares with another level.</summary>
    public Sheet Sheet(string name) => Engine.Sheet.Load(name.Contains('/') ? name : $"{Folder}/{name}");
}
