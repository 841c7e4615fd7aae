using Brask;

namespace Brindle.LevelMedicineSort;

/// <summary>What the items that are dropped on target points have in common.</summary>
public static class DropRules
{
    private const float ShuffleReach = 0.3f;

    /// <summary>In whole degrees, from -10 to 9.</summary>
    public static int RandomTilt() => Dice.Range(-10, 10);

    extension(ItemDraggable item)
    {
        /// <summary>The first unused point within a distance, which need not be the nearest.</summary>
        public Node? FirstPointWithin(float distance, Node[] points) =>
            Array.Find(points, point => point.Exists() && item.Node.DistanceTo(point) <= distance);

        /// <summary>The unused point nearest to the item, of those within a distance.</summary>
        public Node? NearestPointWithin(float distance, Node[] points) =>
            points
                .Where(point => point.Exists() && item.Node.DistanceTo(point) <= distance)
                .MinBy(point => item.Node.DistanceTo(point));

        /// <summary>Counts a condition, uses the point up and leaves the item there for good.</summary>
        /// <returns>The turn that straightens it.</returns>
        public Tween SnapTo(Node point, EventList done, int sortingOrder)
        {
            StepConditionDetector.Count();
            point.Destroy();
            var turn = item.Node.RotateTo(0, 0.2f, Ease.Linear);
            item.Node.Position3 = point.Position3;
            done.Raise();
            item.Node.Sprite.SortingOrder = sortingOrder;
            item.Disable();
            return turn;
        }

        /// <summary>The answer to a miss.</summary>
        public Tween Tilt() => item.Node.RotateTo(RandomTilt(), 0.1f, Ease.Linear);

        /// <summary>Nudges it in a random direction. It cannot be picked on the way.</summary>
        public void Shuffle()
        {
            item.SetInteractable(false);
            var nudge = VectorHelper.RandomInRange(new Vector2(-ShuffleReach), new Vector2(ShuffleReach));
            item.Node.MoveTo(item.Node.Position + nudge, 0.3f).Then(() => item.SetInteractable(true));
        }
    }
}
