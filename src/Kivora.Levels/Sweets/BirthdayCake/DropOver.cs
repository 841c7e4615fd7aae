namespace Kivora.BirthdayCakeLevel;

/// <summary>Acts when the press on its node ends over a zone. Add it before the tool, so that it is first to hear.</summary>
internal sealed class DropOver(Collider zone, Action dropped) : Component, IReleaseHandler
{
    public void OnPointerRelease()
    {
        if (zone.Enabled && zone.Contains(Node.Position))
            dropped();
    }
}
