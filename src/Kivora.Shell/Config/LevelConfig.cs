using System.Text.Json.Serialization;

namespace Kivora.Config;

/// <summary>One row of the level table. Its pictures are made when they are first asked for.</summary>
public sealed class LevelConfig
{
    public int LevelId;
    public bool UseHeart;
    public bool IsFirst;

    /// <summary>In seconds. No level has a time limit, so it is 0 throughout.</summary>
    public float PlayTime;
    public LevelTag Tag = LevelTag.None;
    public string IconNameString = "";
    public string HintNameString = "";
    public string LayoutNameString = "";

    private IReadOnlyList<Sprite>? hintIcons;

    /// <summary>The level's code and art, which a row that comes from a spreadsheet does not have.</summary>
    [JsonIgnore]
    public LevelEntry Entry
    {
        get => field ?? throw new InvalidOperationException($"Level {LevelId} has no entry in the catalogue.");
        private init;
    }

    [JsonIgnore]
    public Sprite LevelIcon => field ??= Sheet.Load(IconNameString).Composed;

    [JsonIgnore]
    public IReadOnlyList<Sprite> HintIcons => hintIcons ??= Entry.Hints();

    public static LevelConfig From(LevelEntry entry) =>
        new()
        {
            Entry = entry,
            LevelId = entry.Id,
            UseHeart = entry.UseHeart,
            Tag = entry.Tag,
            IconNameString = $"{entry.Folder}/icon",
            LayoutNameString = entry.Slug,
        };

    /// <summary>Builds the level under a node. The hint pictures, which hold on to its sheets, go with that node.</summary>
    public GameLevel LevelLayout(Node node)
    {
        node.WhenDestroyed(() => hintIcons = null);
        return Entry.Layout(node);
    }

    /// <summary>
    /// Reads and cuts the level's sheets on a spare core, so that a play that starts soon after finds them ready. Their
    /// pictures are still made for the level's own camera when it starts.
    /// </summary>
    public void WarmSheets() =>
        Task.Run(() =>
            {
                foreach (var name in Entry.Sheets)
                    _ = Entry.Sheet(name).Sprites;
            })
            .Forget();

    /// <summary>Rasterises the level's sheets for the camera as it is now. The renderer drops them with the layout.</summary>
    public void PrepareSheets()
    {
        foreach (var name in Entry.Sheets)
            Entry.Sheet(name).Prepare();
    }
}
