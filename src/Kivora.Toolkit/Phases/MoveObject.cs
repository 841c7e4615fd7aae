namespace Kivora.KorrinCommon;

/// <summary>A step that moves objects into place and ends. It can also be started outside any step list.</summary>
public class MoveObject : StepBase
{
    public List<MoveInfor> moveInforList = [];
    public float moveTime = 0.5f;

    public override void StartStep()
    {
        base.StartStep();
        MoveInfor.MoveAll(moveInforList, moveTime, EndStep);
    }
}
