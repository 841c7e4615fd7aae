/*
 * Stages the baking by sliding props in and out and by choosing when the dough and pan can be
 * dragged. InitStep hides the props and shifts the pan and oven away, and StartStep brings them
 * back. The oven calls ShowIngredient after the first bake; ShowMat then brings the mat, and
 * PutCakeInMat swaps the pan for the cake and ends the step.
 */
namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>The baking: the dough goes in the pan and the oven, the topping is mixed, poured and baked, and the cake served.</summary>
public sealed class BakeTheCakeStep2 : Brask.ConditionStep
{
    private const float Away = 20;
    private const float MatScale = 0.63f;

    public required Node _goMakeDough;
    public required Node _goBakeCake;
    public required Node _goPan;
    public required Node _goBowl;
    public required Node _goCuttingBoard;
    public required Node _goPlaceMat;
    public required Node _goCake;
    public required Node _tfCuttingBoard;
    public required Node _tfMatAfter;
    public required IReadOnlyList<Node> _tfFlyLeft;
    public required IReadOnlyList<Node> _tfFlyRight;
    public required IReadOnlyList<Node> _tfFlyDown;
    public required BakerMachine _bakerMachine;
    public required BowlStep2 _bowl;
    public required FlatDoughDraggable _flatDoughDraggable;
    public required PanDraggable _pan;

    public Node Mat => _goPlaceMat;

    /// <summary>Whether the mat has slid in to take the finished cake.</summary>
    public bool MatReady { get; private set; }

    public override void InitStep()
    {
        base.InitStep();
        foreach (var node in (Node[])[_goPlaceMat, _goBakeCake, _goPan, _goBowl, _goCake, _bowl.Node])
            node.Hide();
        foreach (var node in _tfFlyLeft.Concat(_tfFlyRight).Concat(_tfFlyDown))
            node.Hide();
        _bakerMachine.SetConditionStep(this);
        _bowl.SetConditionStep(this);
        _pan.SetStep2(this);
        // StartStep subtracts the same Away from whatever position it finds, so this shift has to
        // happen once, before it.
        _goPan.LocalMoveYTo(_goPan.LocalPosition.Y + Away, 0);
        _bakerMachine.Node.LocalMoveYTo(_bakerMachine.Node.LocalPosition.Y + Away, 0);
        _flatDoughDraggable.SetInteractable(false);
    }

    public override void StartStep()
    {
        base.StartStep();
        _goMakeDough.Hide();
        _goBakeCake.Show();
        _goPan.Show();
        _goCuttingBoard.MoveTo(_tfCuttingBoard, 1);
        _goPan.LocalMoveYTo(_goPan.LocalPosition.Y - Away, 1).Delayed(0.2f);
        // The dough stays locked until the oven is in place, 1.2 seconds after the start.
        _bakerMachine
            .Node.LocalMoveYTo(_bakerMachine.Node.LocalPosition.Y - Away, 1)
            .Delayed(0.2f)
            .Then(() => _flatDoughDraggable.SetInteractable(true));
    }

    public void ShowIngredient()
    {
        foreach (var node in _tfFlyLeft)
            FlyIn(node, new(-Away, 0));
        foreach (var node in _tfFlyRight)
            FlyIn(node, new(Away, 0));
        foreach (var node in _tfFlyDown.Append(_bowl.Node))
            FlyIn(node, new(0, -Away));
    }

    public void HideIngredient()
    {
        foreach (var node in _tfFlyLeft)
            node.MoveBy(new(-Away, 0), 1).Then(node.Hide);
        foreach (var node in _tfFlyRight)
            node.MoveBy(new(Away, 0), 1).Then(node.Hide);
        // The bowl came in with this group in ShowIngredient, but it is not sent away with it.
        foreach (var node in _tfFlyDown)
            node.MoveBy(new(0, -Away), 1).Then(node.Hide);
    }

    public void ShowMat()
    {
        _pan.SetInteractable(false);
        // The target below is read after this shift, so the mat returns to where it stood: from y
        // = 1 it drops to -19, then rises to 1.
        _goPlaceMat.LocalPosition -= new Vector2(0, Away);
        _goPlaceMat.Show();
        _goPlaceMat.Scale = new(MatScale);
        _goPlaceMat
            .LocalMoveYTo(_goPlaceMat.LocalPosition.Y + Away, 1)
            .Delayed(0.2f)
            // The pan is taken out through an open door only; the door hands it over as it opens.
            .Then(() =>
            {
                // From here on the oven's SetDoor lets the door decide whether the finished cake
                // can be dragged.
                MatReady = true;
                _pan.SetInteractable(_bakerMachine.IsOpen);
            });
    }

    public void PutCakeInMat()
    {
        _pan.Disable();
        _pan.Node.Hide();
        _goCake.Show();
        // Neither move is waited for: EndStep runs at once while the mat slides and grows to full
        // size.
        _goPlaceMat.MoveTo(_tfMatAfter, 1);
        _goPlaceMat.ScaleTo(1, 1);
        EndStep();
    }

    public void BakerReleasePan() => _bakerMachine.ReleasePan();

    private static void FlyIn(Node node, Vector2 from)
    {
        // Displaced first, then moved back by the same amount: a left-hand node at x = 3 appears
        // at -17 and ends at 3.
        node.Position += from;
        node.Show();
        node.MoveBy(-from, 1).Delayed(0.2f);
    }
}
