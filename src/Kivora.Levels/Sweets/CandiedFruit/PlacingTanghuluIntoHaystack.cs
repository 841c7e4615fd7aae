using Kivora.KorrinCommon;

namespace Kivora.TanghuluLevel;

/// <summary>The glazed sticks are stood in the haystack, one to a hole. No heart is at stake any more.</summary>
public sealed class PlacingTanghuluIntoHaystack : StepBase
{
    public required List<Tanghulu> tanghuluList;

    private int _currentCountTanghulu;

    public override void InitStep()
    {
        base.InitStep();
        foreach (var stick in tanghuluList)
        {
            stick.SetActiveDrag(false);
            stick.SetCallbackWithAction(endDrag: () => stick.ResetPosition());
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
        if (stick.Results[0].Node.GetInParents<TanghuluInHaystack>() is not { } hole)
            return;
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
