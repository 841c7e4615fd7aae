using Kivora.Core;

namespace Kivora;

/// <summary>Shows the one of its nodes that belongs to the new level type, if any does.</summary>
public sealed class EventObjectChanger : LevelTypeListener
{
    public required List<EventObjectItem> ListObject;

    public override void OnChangeLevelType(LevelType levelType)
    {
        ListObject.ForEach(item => item.EventObject.Hide());
        ListObject.Find(item => item.LevelType == levelType)?.EventObject.Show();
    }
}
