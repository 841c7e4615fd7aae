namespace Brindle.LevelSheep;

/// <summary>The sharp knife is laid on the meat and cuts it into pieces; its clip says when the last cut is made.</summary>
public sealed class StepCut : Step
{
    public required SpriteRenderer _targetSr;
    public required Node _objectSliced;
    public required Node _knifeTf;

    public override void StartStep()
    {
        base.StartStep();
        draggable.OnBeginDrag.Add(OnBeginDrag);
        draggable.OnEndDrag.Add(OnEndDrag);
    }

    public override void EndStep()
    {
        base.EndStep();
        draggable.OnBeginDrag.Remove(OnBeginDrag);
        draggable.OnEndDrag.Remove(OnEndDrag);
    }

    /// <summary>The knife's clip has made its last cut.</summary>
    public void EndSlice()
    {
        if (stepState != StepState.Playing || !_knifeTf.Active)
            return;
        _knifeTf.Hide();
        draggable.Node.Show();
        _targetSr.Node.Hide();
        _objectSliced.Show();
        EndStep();
    }

    private void OnBeginDrag() { }

    private void OnEndDrag()
    {
        if (!IsDroppedOn(_targetSr))
            return;
        draggable.Node.Hide();
        _knifeTf.Show();
    }
}
