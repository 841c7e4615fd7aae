/*
 * Carries a decoration by pointer and settles it on its place on the case. A press enlarges the
 * picture and raises its sorting order; the release undoes both, then either leaves a miss to the
 * base class or snaps the decoration home, counts it and disables it.
 */
namespace Brask.LevelPhoneCase;

public sealed partial class LevelPhoneCase
{
    /// <summary>A decoration that sticks where it belongs on the case when it is let go near there.</summary>
    public sealed class Decoration : Draggable
    {
        private const int Lift = 100;
        private const float HeldScale = 1.2f;
        private const float ScaleTime = 0.2f;

        public required Node _placementTransform;
        public float _distance = 0.2f;
        public bool _sortingOrder = true;
        public PlaySound? _sound;

        private SpriteRenderer? _renderer;

        public bool IsPlaced { get; private set; }

        public override void OnPointerPress()
        {
            if (Feedback.IsPointerOverUI)
                return;
            base.OnPointerPress();
            _scaleTween?.Kill();
            _scaleTween = Node.ScaleTo(HeldScale, ScaleTime);
            // The lift is relative, so order 3 becomes 103 and returns to 3 only if _sortingOrder
            // stays unchanged during the drag.
            if (_sortingOrder && _renderer is not null)
                _renderer.SortingOrder += Lift;
        }

        /// <summary>A release over the interface is a miss like any other, so that the decoration does not stay on the finger.</summary>
        public override void OnPointerRelease()
        {
            // Without a drag there is no lift to undo, and subtracting it anyway would sink the
            // picture by 100.
            if (!_isDragging)
                return;
            _scaleTween?.Kill();
            _scaleTween = Node.ScaleTo(1, ScaleTime);
            if (_sortingOrder && _renderer is not null)
                _renderer.SortingOrder -= Lift;
            // With the default 0.2, a drop 0.15 away sticks and one 0.25 away misses.
            if (Feedback.IsPointerOverUI || Node.Position.DistanceTo(_placementTransform.Position) > _distance)
            {
                base.OnPointerRelease();
                return;
            }
            // Listeners run before the snap, while IsPlaced is still false; OnEndDrag listeners
            // see it true.
            StepConditionDetector.CountAction?.Invoke();
            Node.Position = _placementTransform.Position;
            _sound?.Play();
            _canBack = false;
            IsPlaced = true;
            _isDragging = false;
            OnEndDrag.Raise();
            Disable();
        }

        protected override void OnCreate()
        {
            base.OnCreate();
            _renderer = Node.Get<SpriteRenderer>();
        }

        protected override void OnDestroy() => Node.KillTweens();
    }
}
