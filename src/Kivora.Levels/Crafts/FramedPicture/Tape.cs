using Brask;

namespace Brindle.LevelDrawingPicture;

/// <summary>
/// A spot for a strip of tape. When the tape tool is brought to it, the tool lays the strip from the spot, down the
/// strip or along it, and then goes home and counts one condition. Each spot takes one strip.
/// </summary>
public sealed class Tape : Detectable
{
    /// <summary>The sorting order of the last strip laid: later strips lie over earlier ones.</summary>
    public static int Order { get; set; }

    public required SpriteRenderer _renderer;

    /// <summary>The strip's full length, in world units.</summary>
    public float _endValue = 4.83f;

    /// <summary>Seconds the strip takes to grow.</summary>
    public float _time;
    public bool _vertical = true;

    /// <summary>Raised when the strip is laid whole, as it counts.</summary>
    public EventList OnLaid { get; } = new();

    public override void InvokeTransformDetected(Node detector)
    {
        // The tool, or its working end that finds the spot for it.
        if ((detector.Get<Draggable>() ?? detector.GetInParents<Draggable>()) is not { } tool)
            return;
        tool.SetInteractable(false);
        // The strip takes the tool along it: a release that would send it home waits until the strip is laid.
        tool.SetCantBack();
        if (!_vertical)
            tool.Node.Angle = 90;
        _renderer.SortingOrder = ++Order;
        var start = Node.Position;
        var size = _renderer.Size;
        Tween
            .Number(
                this,
                0,
                _endValue,
                _time,
                value =>
                {
                    tool.Node.Position = _vertical ? start - new Vector2(0, value) : start + new Vector2(value, 0);
                    _renderer.Size = _vertical ? size with { Y = value } : size with { X = value };
                },
                Ease.Linear
            )
            .Then(() =>
            {
                tool.SetCanBack();
                tool.ReturnToStartPosition();
                tool.SetInteractable(true);
                if (!_vertical)
                    tool.Node.Angle = 0;
                StepConditionDetector.CountAction?.Invoke();
                OnLaid.Raise();
            });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Order = 3;
    }
}
