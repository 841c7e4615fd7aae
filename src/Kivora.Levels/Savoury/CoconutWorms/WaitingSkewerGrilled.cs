namespace Kivora.CoconutWormLevel;

/// <summary>The skewers grill over a livelier fire, and the grill takes on soot. Nothing is asked of the player.</summary>
public sealed class WaitingSkewerGrilled : WormStep
{
    public required WormSkewerController wormSkewerController;

    /// <summary>Soot on the grill, transparent at first.</summary>
    public required SpriteRenderer sprGrilledDirty;
    public float grilledTime = 5;
    public int _currentSkewerGrilledDone;

    public override void StartStep()
    {
        WormLevelStepController.Crackle(1);
        sprGrilledDirty.Node.Show();
        sprGrilledDirty.FadeTo(1, grilledTime);
        wormSkewerController.SetGrilledSkewer(
            grilledTime,
            () =>
            {
                if (++_currentSkewerGrilledDone == wormSkewerController.SkewerList.Count)
                    EndStep();
            }
        );
        base.StartStep();
    }

    public override void EndStep()
    {
        WormLevelStepController.Crackle();
        base.EndStep();
    }
}
