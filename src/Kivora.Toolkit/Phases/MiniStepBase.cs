namespace Kivora.KorrinCommon;

/// <summary>A step of a phase. A pick of one of its tools is right while it runs, and costs a heart at any other time.</summary>
public class MiniStepBase : StepBase
{
    public List<DraggableObject> draggableObjects = [];

    /// <summary>Raised when a tool of this step is picked out of turn.</summary>
    public EventList OnWrongPick { get; } = new();

    public override void InitStep()
    {
        base.InitStep();
        CheckObjectState();
    }

    public override void StartStep()
    {
        base.StartStep();
        SubcribeEventDrag();
    }

    public override void EndStep()
    {
        RemoveEventDrag();
        base.EndStep();
    }

    public virtual void CorrectObject()
    {
        HeartHandler.Instance.Correct();
        Feedback.Vibrate();
    }

    public virtual void WrongObject(DraggableObject draggableObject)
    {
        Log.Error("Wrong Object");
        HeartHandler.Instance.Wrong();
        OnWrongPick.Raise();
        draggableObject.ForceStopDrag();
        draggableObject.ResetPosition(isActiveDrag: true);
        if (draggableObject is DragAndDropUI)
            draggableObject.BackToOriginScale();
    }

    public virtual void SubcribeEventDrag() { }

    public virtual void RemoveEventDrag() { }

    public virtual void SetActiveAllDrag(bool canDrag) => draggableObjects.ForEach(tool => tool.SetActiveDrag(canDrag));

    public virtual void SavePositionAndActiveDrag()
    {
        foreach (var tool in draggableObjects)
        {
            tool.SetInitPosition();
            tool.SetActiveDrag(true);
        }
    }

    public DraggableObject GetDraggableObject(int index) => draggableObjects[index];

    /// <summary>Makes this step judge every pick of its tools.</summary>
    public void CheckObjectState()
    {
        foreach (var tool in draggableObjects)
            tool.SetCallbackWithAction(() => Judge(tool));
    }

    private void Judge(DraggableObject tool)
    {
        if (StepState == StepState.Playing)
            CorrectObject();
        else
            WrongObject(tool);
    }
}
