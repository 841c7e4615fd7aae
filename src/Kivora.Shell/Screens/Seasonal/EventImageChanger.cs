using Kivora.Core;

namespace Kivora;

/// <summary>Gives its node's image the picture that belongs to the new level type, if any does.</summary>
public sealed class EventImageChanger : LevelTypeListener
{
    public required List<EventImageItem> ListObject;

    public override void OnChangeLevelType(LevelType levelType)
    {
        if (ListObject.Find(item => item.LevelType == levelType) is { } match)
            Node.Get<Image>()?.Sprite = match.EventSprite;
    }
}
