using Kivora.KorrinCommon;
using Kivora.KorrinHelper;

namespace Kivora.FixingCameraLevel;

/// <summary>The parts inside are lifted out into the tray, in order: only the topmost part left can be taken.</summary>
public sealed class RemoveObjectInside : StepBase
{
    private const float FadeTime = 0.5f;
    private const float EndWait = 0.5f;

    public required List<DraggableObject> removeObjectList;

    public override void InitStep()
    {
        base.InitStep();
        foreach (var part in removeObjectList)
            part.SetActiveDrag(false);
    }

    public override void StartStep()
    {
        foreach (var part in removeObjectList)
            part.SetInitPosition();
        SubcribeRemoveObjectEvent();
        removeObjectList[0].SetActiveDrag(true);
        base.StartStep();
    }

    public void SubcribeRemoveObjectEvent()
    {
        foreach (var part in removeObjectList)
        {
            var held = false;
            part.SetCallbackWithAction(
                beginDrag: () => held = true,
                endDrag: () =>
                {
                    // A pause lets go of every part; only the one in the hand goes back.
                    if (!held)
                        return;
                    held = false;
                    // Let go short of its place, it flies home with the miss sound.
                    part.Refuse();
                }
            );
            part.SetCallbackDone(() => StartRoutine(LiftOut(part)));
        }
    }

    private IEnumerable<Wait> LiftOut(DraggableObject part)
    {
        AudioManager.Instance.PlaySound(ESound.FixingCamera_remove_and_install);
        part.RemoveAllEvent();
        DragObjectHelper.FadeAway(
            part,
            FadeTime,
            () =>
            {
                if (removeObjectList.Count > 0)
                    removeObjectList[0].SetActiveDrag(true);
            }
        );
        removeObjectList.Remove(part);
        if (removeObjectList.Count > 0)
            yield break;
        yield return Wait.Seconds(EndWait);
        EndStep();
    }
}
