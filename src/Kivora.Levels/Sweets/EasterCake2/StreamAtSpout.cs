namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>
/// Keeps a pouring stream falling straight down from the spout of the vessel that pours it, wherever the vessel has
/// moved to and however far it has tipped.
/// </summary>
/// <param name="spout">From the vessel's pivot to its spout, upright, in world units; the stream starts there too.</param>
internal sealed class StreamAtSpout(Node vessel, Vector2 spout) : Component
{
    protected override void OnLateUpdate()
    {
        if (!Node.Active)
            return;
        Node.Position = vessel.Position + spout.Rotated(vessel.Angle) - spout;
        Node.Angle = 0;
    }
}
