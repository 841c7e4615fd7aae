namespace Brindle.RorarOruzeruzi;

/// <summary>The headphones on the desk, seen a little wider: their old cushions come off.</summary>
public sealed class GroupStep2 : GroupStepBase
{
    public override void StartStep()
    {
        base.StartStep();
        Camera.Main.ZoomTo(this, RorarOruzeruziLevel.WorkSize, 1);
        this.ShowSubStepTools();
    }
}
