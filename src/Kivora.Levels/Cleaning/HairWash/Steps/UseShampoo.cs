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

    /// <summary>Where the blob may lie: on the crown, whatever part of the hair the bottle was brought to.</summary>
    public Rect? _blobArea;

    /// <summary>The pump's spout, from the pump's origin.</summary>
    public static readonly Vector2 Spout = new(0.27f, 0.9f);

    /// <summary>The blob's middle, from the spout it drops from: below it, and out from the bottle.</summary>
    public static readonly Vector2 BlobFromSpout = new(0.45f, -0.45f);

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

    /// <summary>The blob lands under the spout rather than at a place of its own.</summary>
    private void DropUnderSpout(Rect area)
    {
        var middle = Picture.BoundsOf(_sprShampoo).Center;
        var wanted = _tfPump.Position + Spout + BlobFromSpout;
        wanted = Vector2.Clamp(wanted, area.Min, area.Max);
        _sprShampoo.Position += wanted - middle;
    }

    private void Reached()
    {
        if (isInteractionDone)
            return;
        ESound.HeadWashing_Soap_Drop.Play();
        _tfPump.LocalMoveYTo(_tfPump.LocalPosition.Y - PumpDepth, PumpTime).Loop(2, LoopKind.Yoyo);
        isInteractionDone = true;
        _sprShampoo.Active = true;
        if (_blobArea is { } area)
            DropUnderSpout(area);
    }
}
