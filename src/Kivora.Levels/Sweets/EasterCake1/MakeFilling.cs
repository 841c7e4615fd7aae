/*
 * Takes the fillings in any order and lets each play its pouring clip. After the last pour the
 * whisk is given its mixing callback, and the bowl's OnDoneMix ends the step.
 */
using Kivora.KorrinCommon;

namespace Kivora.Easter.MakingCakeLevel;

/// <summary>Six things go into the bowl, and then the whisk mixes them.</summary>
public sealed class MakeFilling : MiniStepBase
{
    public required List<FillingObject> _fillingObjectList;
    public required Whisk _whisk;
    public required Bowl _bowl;
    public int _maxCount = 6;

    private int _currentCount;

    public override void EndStep()
    {
        _bowl.OnDoneMix.RemoveAll();
        base.EndStep();
    }

    public override void SubcribeEventDrag()
    {
        _whisk.SetCallbackWithAction(endDrag: () => _whisk.ResetPosition(isActiveDrag: true));
        foreach (var filling in _fillingObjectList)
        {
            filling.SetCallbackDone(() =>
            {
                filling.SetActiveDrag(false);
                filling.RemoveAllEvent();
                filling.onDone.RemoveAll();
                filling.PlayAnimation(() => Poured(filling));
            });
            filling.SetCallbackWithAction(endDrag: () => filling.ResetPosition(isActiveDrag: true));
        }
    }

    private void Poured(FillingObject filling)
    {
        filling.ResetPosition(isActiveDrag: false, () => filling.Node.PopOut());
        // Counts finished pours, not drops: the first five return here, and the sixth arms the
        // whisk. The maximum must match the number of fillings, because with fewer the whisk would
        // never start mixing.
        if (++_currentCount != _maxCount)
            return;
        _bowl.OnDoneMix.Add(EndStep);
        _whisk.SetCallbackDone(_bowl.DoMixing);
    }
}
