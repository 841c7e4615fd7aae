namespace Brindle.LevelCleanAirpod;

/// <summary>As <see cref="StepWipe"/>, where its first place shows a still picture of its dirt until its turn.</summary>
public sealed class StepWipe2 : StepWipe
{
    public required Node _oldSpriteCard;

    public override void StartStep()
    {
        scratchCardManagers[0].Picture.Node.Active = true;
        _oldSpriteCard.Active = false;
        base.StartStep();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        StartRoutine(HideFirstLater());
    }

    private IEnumerable<Wait> HideFirstLater()
    {
        yield return Wait.Frames(2);
        scratchCardManagers[0].Picture.Node.Active = false;
    }
}
