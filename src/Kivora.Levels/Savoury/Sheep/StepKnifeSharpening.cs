namespace Brindle.LevelSheep;

/// <summary>
/// The knife is laid on the whetstone, where it is drawn along the stone by itself a few times, and comes away shining.
/// </summary>
public sealed class StepKnifeSharpening : Step, IMeasuredWork
{
    public required SpriteRenderer _targetSr;
    public required SpriteRenderer _knifeSr;
    public required Sprite _knifeAfterSharpening;
    public required Node _glossyObj;

    /// <summary>The sharpening stroke, which plays as its node is shown.</summary>
    public required TweenAnimation _tweenAnimation;

    /// <summary>
    /// How far the sharpening strokes have come, which the level shows as a bar over the stone: it fills as the knife
    /// lies on the stone and is drawn along it, and only then.
    /// </summary>
    public float WorkDone =>
        stepState == StepState.Done || isSharp ? 1
        : _tweenAnimation.Node.Active ? _tweenAnimation.Progress
        : 0;

    /// <summary>The stone itself, over which the bar lies: the target may be a wider place round it.</summary>
    public required Node _stone;

    public Node WorkedOn => _stone;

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

    private void OnBeginDrag() { }

    private void OnEndDrag()
    {
        if (!IsDroppedOn(_targetSr))
            return;
        draggable.Node.Hide();
        _tweenAnimation.OnCompleted.Add(Sharpened);
        _tweenAnimation.Node.Show();
    }

    /// <summary>The strokes are done: the step is over, however long it waits before the next.</summary>
    private bool isSharp;

    private void Sharpened()
    {
        isSharp = true;
        _tweenAnimation.OnCompleted.Remove(Sharpened);
        _knifeSr.Sprite = _knifeAfterSharpening;
        _glossyObj.Show();
        draggable.Node.Show();
        draggable.SetInteractable(false);
        _tweenAnimation.Node.Hide();
        EndStep();
    }
}
