namespace Kivora.ChristmasTree;

public sealed partial class ChristmasTree
{
    /// <summary>The shears snap open and shut while they work, one picture after another.</summary>
    public sealed class Scissors : Component
    {
        /// <summary>Seconds each picture shows.</summary>
        public float _rateTime = 0.12f;

        public required Sprite[] _sprites;

        private SpriteRenderer _renderer = null!;
        private Routine? _routine;

        // Kept between runs, so that the next run goes on from the picture shown.
        private int _index;

        public void SetAnimation(bool value)
        {
            _routine?.Stop();
            _routine = value ? StartRoutine(Snap()) : null;
        }

        private IEnumerable<Wait> Snap()
        {
            while (true)
            {
                yield return Wait.Seconds(_rateTime);
                _index = (_index + 1) % _sprites.Length;
                _renderer.Sprite = _sprites[_index];
            }
        }

        protected override void OnCreate() => _renderer = Node.Sprite;
    }
}
