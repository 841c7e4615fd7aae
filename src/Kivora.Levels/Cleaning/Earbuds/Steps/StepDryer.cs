/*
 * Swaps a still picture for the scratch surface's own picture when the step starts, and plays
 * particles and sound while the dryer is held. The scratch picture is hidden two frames after
 * creation and stays so until StartStep shows it.
 */
using Brask;

namespace Brindle.LevelCleanAirpod;

/// <summary>A little dryer blows the loose fluff out of the mesh, humming and puffing only while it is held in its turn.</summary>
public sealed class StepDryer : AirpodSubStep
{
    public required Node _dirtyLayer;
    public required Node _oldSpriteCard;
    public required ScratchSurface _scratchCardManager;
    public required Particles _fxDryer;
    public required PlaySound _sound;

    public override void StartStep()
    {
        _scratchCardManager.Picture.Node.Active = true;
        _oldSpriteCard.Active = false;
        SetUp();
        _dirtyLayer.Active = false;
        base.StartStep();
    }

    public override void EndStep()
    {
        Hide(_scratchCardManager);
        Detach();
        HideTool(0.3f, base.EndStep);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        StartRoutine(HideCardLater());
    }

    protected override void OnPick()
    {
        base.OnPick();
        // The base call comes first so that its pick check also runs out of turn; only the effects
        // are held back.
        if (StepState != StepState.Playing)
            return;
        _fxDryer.Play();
        _sound.Play();
    }

    protected override void OnRelease()
    {
        // Tilt is null here, so the base version would do nothing and is not called.
        if (!tool!.IsDragging)
            return;
        _fxDryer.Stop();
        _sound.Stop();
    }

    private IEnumerable<Wait> HideCardLater()
    {
        yield return Wait.Frames(2);
        _scratchCardManager.Picture.Node.Active = false;
    }
}
