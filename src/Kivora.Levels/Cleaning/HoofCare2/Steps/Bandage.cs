using Kivora.KorrinCommon;

namespace Kivora.HorseShoe;

/// <summary>The bandage is laid on the hoof, and wraps it.</summary>
public sealed class Bandage : MiniStepBase
{
    public const float WrapTime = 0.5f;

    /// <summary>The bandage as it lies wrapped, faded in when the roll reaches the hoof.</summary>
    public required SpriteRenderer _bandageSprite;

    private bool isPicked;

    public override void InitStep() => base.InitStep();

    public override void StartStep() => base.StartStep();

    public override void EndStep() => base.EndStep();

    public override void SubcribeEventDrag()
    {
        var tool = GetDraggableObject(0);
        tool.SetCallbackWithAction(() => isPicked = true, null, () => Release(tool));
        tool.SetCallbackDone(() => Wrap(tool));
    }

    private void Release(DraggableObject tool)
    {
        if (!isPicked)
            return;
        isPicked = false;
        if (!isInteractionDone)
            tool.Refuse();
    }

    private void Wrap(DraggableObject tool)
    {
        if (isInteractionDone)
            return;
        isInteractionDone = true;
        HoofTools.Finish(tool);
        ESound.step7_sound_HorseShoe.Play();
        _bandageSprite.FadeTo(1, WrapTime).Then(EndStep);
    }
}
