namespace Kivora.LevelReriva;

/// <summary>
/// The second decoration, which goes on top of the first on the same piece. It may be laid as soon as its bowl has
/// arrived, on any piece that has its first decoration; near one that has not, the drop costs a heart.
/// </summary>
public sealed class StepDecor2 : SubStep
{
    /// <summary>How near an empty place a drop must be to be judged a mistake.</summary>
    private const float MistakeDistance = 0.3f;

    public required Node _platePos;
    public float _distanceToPlace = 0.3f;
    public int _decorCount;

    private Tray Tray => LevelReriva.Tray;

    public override void InitStep()
    {
        base.InitStep();
        _decorCount = 0;
        Draggable.SetStartPosition(_platePos.Position);
    }

    /// <summary>It never becomes current in its own right: its places are taken from the moment its bowl is there.</summary>
    public override void StartStep() => HeartHandler.Instance.ReadyForNextStep();

    public override void ShowBowl(Node pos)
    {
        base.ShowBowl(pos);
        bowl.RegisterOnEndDrag(OnPlaced);
    }

    public override void OnCorrectStep()
    {
        if (!IsOverZone || stepState == StepState.Playing)
            return;
        for (var i = 0; i < Tray.Decor2List.Count; i++)
        {
            if (
                !Tray.Decor2List[i].Active
                && Tray.IsNear(Tray.Decor2List[i], bowl.Node, MistakeDistance)
                && !Tray.Decor1List[i].Active
            )
            {
                Refuse();
                return;
            }
        }
    }

    public override void OnPlaced()
    {
        if (!IsOverZone)
            return;
        var places = Tray.Decor2List;
        var index = Enumerable
            .Range(0, places.Count)
            .FirstOrDefault(
                i =>
                    !places[i].Active
                    && Tray.Decor1List[i].Active
                    && Tray.IsNear(places[i], bowl.Node, _distanceToPlace),
                -1
            );
        if (index < 0)
            return;
        Place(places[index]);
        if (++_decorCount >= places.Count)
            EndStep();
    }
}
