namespace Kivora.LevelReriva;

/// <summary>
/// One topping of a group: its bowl waits on a plate from the group's start, and each drop of it on the mat, while
/// this sub step is current, lays the next of its pieces. A drop of it there at another time costs a heart.
/// </summary>
public abstract class SubStep : Step
{
    // Set by the layout after it has made the variant.
    public Node startPos = null!;
    public Bowl bowl = null!;
    public Sprite _toppingSprite = null!;
    public Sprite _toppingInBowlSprite = null!;

    /// <summary>The pieces on the mat, laid in this order.</summary>
    public List<Node> Points = [];

    public LevelReriva LevelReriva = null!;
    public int CurrentPointIndex;

    /// <summary>Raised when a drop of this bowl has cost a heart.</summary>
    public EventList OnWrongDrop { get; } = new();

    protected Draggable Draggable => bowl.Draggable;
    protected bool IsOverZone => Draggable.Detector?.CanDetected == true;

    public override void InitStep()
    {
        Needs(startPos);
        Needs(bowl);
        Needs(_toppingSprite);
        Needs(_toppingInBowlSprite);
        base.InitStep();
        LevelReriva = Node.GetInParents<LevelReriva>()!;
        DisableAllPoint();
        bowl.SetToppingInBowlSprite(_toppingInBowlSprite).SetToppingSprite(_toppingSprite);
        bowl.Node.LocalPosition = startPos.LocalPosition;
    }

    public override void StartStep()
    {
        base.StartStep();
        HeartHandler.Instance.ReadyForNextStep();
        bowl.RegisterOnEndDrag(OnPlaced);
    }

    public override void EndStep()
    {
        bowl.UnRegisterOnEndDrag(OnPlaced).UnRegisterOnEndDrag(OnCorrectStep);
        base.EndStep();
        StartRoutine(bowl.OnHide(LevelReriva.EndPlatePos));
    }

    public virtual void DisableAllPoint()
    {
        foreach (var point in Points)
            point.Active = false;
    }

    public virtual void ShowBowl(Node pos)
    {
        bowl.OnShow(pos);
        bowl.RegisterOnEndDrag(OnCorrectStep);
    }

    /// <summary>A bowl dropped on the mat out of its turn.</summary>
    public virtual void OnCorrectStep()
    {
        if (IsOverZone && stepState != StepState.Playing)
            Refuse();
    }

    /// <summary>Lays the next piece wherever the bowl was dropped on the mat.</summary>
    public virtual void OnPlaced()
    {
        if (!IsOverZone || CurrentPointIndex >= Points.Count)
            return;
        RevealNextPoint();
        ESound.drop.Play();
        Feedback.Vibrate(150);
        HeartHandler.Instance.Correct();
        if (CurrentPointIndex >= Points.Count)
            EndStep();
    }

    protected void RevealNextPoint()
    {
        Draggable.Take();
        Points[CurrentPointIndex].Active = true;
        CurrentPointIndex++;
    }

    protected void Refuse()
    {
        HeartHandler.Instance.Wrong();
        OnWrongDrop.Raise();
    }

    /// <summary>A place taken by a drop: shown, and the drop counted as taken.</summary>
    protected void Place(Node place)
    {
        Draggable.Take();
        place.Active = true;
        HeartHandler.Instance.Correct();
        ESound.drop.Play();
        Feedback.Vibrate(150);
        HeartHandler.Instance.ReadyForNextStep();
    }
}
