using Kivora.KorrinCommon;

namespace Kivora.HeadWashingLevel;

/// <summary>A pump of shampoo onto the hair; the bottle is put away once it has been let go.</summary>
public sealed class UseShampoo : MiniStepBase
{
    public const float PumpDepth = 0.2f;
    public const float PumpTime = 0.2f;

    public required Shampoo _shampoo;
    public required Node _sprShampoo;
    public required Node _tfPump;

    private bool isPicked;

    public override void InitStep()
    {
        base.InitStep();
        _sprShampoo.Active = false;
    }

    public override void StartStep() => base.StartStep();

    public override void EndStep() => base.EndStep();

    public override void SubcribeEventDrag()
    {
        _shampoo.SetCallbackWithAction(() => isPicked = true, null, Released);
        _shampoo.SetCallbackDone(Reached);
    }

    private void Released()
    {
        if (!isPicked)
            return;
        isPicked = false;
        if (!isInteractionDone)
        {
            _shampoo.Refuse();
            return;
        }
        HairTools.Finish(_shampoo);
        EndStep();
    }

    private void Reached()
    {
        if (isInteractionDone)
            return;
        ESound.HeadWashing_Soap_Drop.Play();
        _tfPump.LocalMoveYTo(_tfPump.LocalPosition.Y - PumpDepth, PumpTime).Loop(2, LoopKind.Yoyo);
        isInteractionDone = true;
        _sprShampoo.Active = true;
    }
}
