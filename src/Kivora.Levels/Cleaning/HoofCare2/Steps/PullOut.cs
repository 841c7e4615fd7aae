using Brindle.HorseShoe;
using Kivora.KorrinCommon;

namespace Kivora.HorseShoe;

/// <summary>The pliers take hold of the bared stone, open, close on it and carry it away.</summary>
public sealed class PullOut : MiniStepBase
{
    public required DotObject _dot2Object;

    /// <summary>Where the pliers sit to take hold of the stone.</summary>
    public required Node _tfMoveTo;
    public required Sprite _spriteClose;
    public required Sprite _spriteOpen;

    /// <summary>Set while the player holds these pliers, so that a release raised for every tool is only theirs.</summary>
    private bool isPicked;

    public override void InitStep() => base.InitStep();

    public override void StartStep() => base.StartStep();

    public override void EndStep() => base.EndStep();

    public override void SubcribeEventDrag()
    {
        var tool = GetDraggableObject(0);
        tool.SetCallbackWithAction(() => isPicked = true, null, () => Release(tool));
        tool.SetCallbackDone(() => Grip(tool).Forget());
    }

    private void Release(DraggableObject tool)
    {
        if (!isPicked)
            return;
        isPicked = false;
        if (!isInteractionDone)
            tool.Refuse();
    }

    private async Task Grip(DraggableObject tool)
    {
        if (isInteractionDone)
            return;
        isInteractionDone = true;
        tool.ForceStopDrag();
        tool.SetActiveDrag(false);
        tool.Node.Position = _tfMoveTo.Position;
        await WaitSeconds(0.1f);
        ESound.drop_cat.Play();
        tool.SetModel(_spriteOpen);
        Feedback.Vibrate();
        await WaitSeconds(0.2f);
        tool.SetModel(_spriteClose);
        _dot2Object.Node.Active = false;
        await WaitSeconds(0.3f);
        tool.ResetPosition(
            isActiveDrag: false,
            () =>
            {
                HoofTools.Finish(tool);
                EndStep();
            }
        );
        ESound.step4_sound_HorseShoe.Stop();
    }
}
