namespace Kivora.MakingNecklace;

/// <summary>A prying tool: it snaps onto its place as a knife does, and is shown by its own step's start.</summary>
public sealed class Crowbar : KnifeNecklace
{
    public required Node _checkTransform;

    protected override Node Target => _checkTransform;

    public override void StartStep()
    {
        base.StartStep();
        _tool?.SetInteractable(false);
        ShowTool();
    }

    public override void ShowTool()
    {
        HeartHandler.Instance.ReadyForNextStep();
        _tool?.SetInteractable(true);
        _tool?.ResetStartPosition();
        _collider.Enabled = true;
    }

    protected override void OnCreate() => _collider.Enabled = false;
}
