namespace Kivora.CoconutWormLevel;

/// <summary>A loaded skewer: carried to the grill, or lying on it, where its worms brown.</summary>
public class WormSkewer : DragAndDropByEventTrigger
{
    /// <summary>The browned look, laid over the skewer, transparent until it grills. A skewer still in the hand has none.</summary>
    public SpriteRenderer? imgGrilled;

    public void SetSkewerGrilled(float grilledTime, Action? onCompleted = null)
    {
        if (imgGrilled is null)
        {
            After(grilledTime, () => onCompleted?.Invoke());
            return;
        }
        imgGrilled.Node.Show();
        imgGrilled.FadeTo(1, grilledTime).Then(onCompleted);
    }
}
