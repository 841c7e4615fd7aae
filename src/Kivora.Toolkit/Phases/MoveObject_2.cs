/*
 * Starts its moves after the base start and ends through MoveAll's callback, at once if the list
 * is empty.
 */
namespace Kivora.KorrinCommon;

/// <summary><see cref="MoveObject"/> as a mini step.</summary>
public class MoveObject_2 : MiniStepBase
{
    public List<MoveInfor> moveInforList = [];
    public float moveTime = 0.5f;

    public override void StartStep()
    {
        base.StartStep();
        MoveInfor.MoveAll(moveInforList, moveTime, EndStep);
    }
}
