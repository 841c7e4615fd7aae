/*
 * Runs the boxing step. Boxes and cakes slide in from the left, and then each closed box raises a
 * count that ends the step when it equals the number of boxes. Box.Close ignores repeats, so no
 * box counts twice.
 */
using Kivora.LevelUtilities;

namespace Kivora.RureDoreLevel.Step5;

/// <summary>The boxing: each cake goes into a box of its own.</summary>
public sealed class RureDoreStep5 : Step
{
    public required Image _backgroundImage;
    public required Box[] _boxes;
    public required Cake[] _cakes;

    private int _boxesClosedCount;

    public override void StartStep()
    {
        base.StartStep();
        _backgroundImage.TintTo(BackgroundColorDefine.Parse(BackgroundColorDefine.SOFT_YELLOW), 0.3f);
        Node.Show();
        foreach (var item in _cakes.Cast<LevelObject<ObjectType>>().Concat(_boxes))
        {
            // Locked until its own move is over, so that a drag cannot pull against the slide.
            item.SetInteractable(false);
            // Read before the shift: an item placed at x 4 starts from -6 and returns to 4.
            var place = item.Node.Position;
            item.Node.X -= 10;
            item.Node.MoveTo(place, 0.5f).Then(() => item.SetInteractable(true));
        }
    }

    public void OnCloseBox()
    {
        _boxesClosedCount++;
        if (_boxesClosedCount == _boxes.Length)
            StartRoutine(End());
    }

    protected override void OnEnable()
    {
        foreach (var box in _boxes)
            box.OnClosed.Add(OnCloseBox);
    }

    protected override void OnDisable()
    {
        foreach (var box in _boxes)
            box.OnClosed.Remove(OnCloseBox);
    }

    private IEnumerable<Wait> End()
    {
        yield return Wait.Seconds(1);
        Node.Hide();
        EndStep();
    }
}
