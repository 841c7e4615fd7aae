namespace Brask.LevelPhoneCase;

public sealed partial class LevelPhoneCase
{
    /// <summary>A tape strip that the tape roll lays down, unrolling it from its top, when the roll reaches it.</summary>
    public sealed class Tape : Detectable
    {
        /// <summary>The order of the last strip laid: later strips lie over earlier ones.</summary>
        public static int Order { get; private set; }

        public required SpriteRenderer _renderer;
        public float _height = 4.83f;
        public float _time;
        public bool _vertical = true;

        /// <summary>Raised when the strip is laid whole, as it counts.</summary>
        public EventList OnLaid { get; } = new();

        public override void InvokeTransformDetected(Node detector)
        {
            if (detector.Get<Draggable>() is not { } roll)
                return;
            roll.SetInteractable(false);
            if (!_vertical)
                roll.Node.Angle = 0;
            _renderer.SortingOrder = ++Order;
            var width = _renderer.Size.X;
            var top = Node.Position;
            Tween
                .Number(
                    this,
                    0,
                    _height,
                    _time,
                    value =>
                    {
                        roll.Node.Position = _vertical ? top - new Vector2(0, value) : top + new Vector2(value, 0);
                        _renderer.Size = new(width, value);
                    },
                    Ease.Linear
                )
                .Then(() =>
                {
                    roll.ReturnToStartPosition();
                    roll.SetInteractable(true);
                    if (!_vertical)
                        roll.Node.Angle = 90;
                    StepConditionDetector.CountAction?.Invoke();
                    OnLaid.Raise();
                });
        }

        protected override void OnCreate()
        {
            base.OnCreate();
            Order = 0;
        }
    }
}
