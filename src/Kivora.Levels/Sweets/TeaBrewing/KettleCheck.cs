namespace Kivora.Veltor.TeaMaker;

/// <summary>
/// Tells a kettle when it is over the place to pour. Its own collider cannot: that is switched off when the pour is
/// complete, while the stream has to run on.
/// </summary>
public sealed class KettleCheck(Kettle kettle) : Component
{
    public const string PourPlaceName = "PourPos";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Name == PourPlaceName && kettle.IsDragging)
            kettle.Reach(other.Node);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node.Name == PourPlaceName)
            kettle.Leave();
    }
}
