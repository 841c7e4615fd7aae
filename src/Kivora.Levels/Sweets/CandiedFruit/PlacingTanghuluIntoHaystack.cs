using Kivora.KorrinCommon;

namespace Kivora.TanghuluLevel;

/// <summary>The glazed sticks are stood in the haystack, one to a hole. No heart is at stake any more.</summary>
public sealed class PlacingTanghuluIntoHaystack : StepBase
{
    public required List<Tanghulu> tanghuluList;

    /// <summary>The holes, of which a stick let go anywhere on the <see cref="straw"/> takes the free one nearest to it.</summary>
    public List<TanghuluInHaystack> holes = [];

    public Collider? straw;

    private int _currentCountTanghulu;

    public override void InitStep()
    {
        base.InitStep();
        foreach (var stick in tanghuluList)
        {
            stick.SetActiveDrag(false);
            stick.SetCallbackWithAction(endDrag: () => LetGo(stick));
            stick.SetCallbackDone(() => StandUp(stick));
        }
    }

    public override void StartStep()
    {
        HeartHandler.Instance.ShowHeart(false);
        foreach (var stick in tanghuluList)
        {
            stick.SetInitPosition();
            stick.SetActiveDrag(true);
        }
        base.StartStep();
    }

    private void StandUp(Tanghulu stick)
    {
        if (stick.Results[0].Node.GetInParents<TanghuluInHaystack>() is { } hole)
            StandIn(stick, hole);
    }

    /// <summary>A stick let go on the straw stands in the free hole nearest to it; one let go elsewhere flies home.</summary>
    private void LetGo(Tanghulu stick)
    {
        var free = holes.Where(hole => hole._collider2D.Enabled);
        var tip = stick.detectCollider2D?.Node.Position ?? stick.Node.Position;
        if (Refusal.IsInPlay && straw is not null && stick.detectCollider2D?.Touches(straw) == true && free.Any())
            StandIn(stick, free.MinBy(hole => MathF.Abs(hole._collider2D.Node.Position.X - tip.X))!);
        else
            stick.Refuse();
    }

    private void StandIn(Tanghulu stick, TanghuluInHaystack hole)
    {
        ESound.Tanghulu_Attach.Play();
        stick.SetActiveDrag(false);
        stick.RemoveAllEvent();
        stick.Node.Hide();
        // A stick that slips into another hole than its own must still show its own fruit there.
        if (stick.standing is { } picture)
            hole._goModel.Require<SpriteRenderer>().Sprite = picture;
        hole.StartAnimation(() =>
        {
            if (++_currentCountTanghulu == tanghuluList.Count)
                EndStep();
        });
    }
}
