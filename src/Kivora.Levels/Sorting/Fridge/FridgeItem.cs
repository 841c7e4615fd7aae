using Brask;
using Brindle.LevelMedicineSort;

namespace Kivora.FridgeSort;

/// <summary>A grocery. It is laid out in its place, and is unseen until it is launched.</summary>
public sealed class FridgeItem : ItemDraggable
{
    internal const int PlacedOrder = 1;
    private const float SnapDistance = 1.3f;

    /// <summary>Its picture in the basket.</summary>
    public Node? BasketObject;

    /// <summary>Its parent once it is placed.</summary>
    public required Node frontTransform;

    /// <summary>No drop places it: it has to be cut.</summary>
    public bool isSpecialFruit;

    private Vector2 correctPosition;
    private Particles? correctFx;
    private bool isLaunched;

    public bool IsPlaced => Node.Parent == frontTransform;

    /// <summary>Where it came down, or is coming down; where a missed drop sends it back.</summary>
    public Vector2 Landing { get; private set; }

    /// <summary>Throws it, spinning, and lets it be picked when it has landed. Only the first call counts.</summary>
    public void Launch(Vector2 from, Vector2 to)
    {
        if (isLaunched)
            return;
        isLaunched = true;
        Feedback.Vibrate(50);
        var duration = Dice.Range(0.5f, 0.7f);
        Node.Position = from;
        Node.ScaleTo(1, duration * 1.1f, Ease.OutBack);
        Node.RotateBy(180 + Dice.Range(-15f, 15f), duration / 4, Ease.Linear).Loop(4, LoopKind.Incremental);
        Landing = to;
        Node.MoveTo(to, duration, Ease.OutQuad).Then(Land);
    }

    public override void OnPointerPress()
    {
        if (Feedback.IsPointerOverUI)
            return;
        ESound.Wrong_Position.Play();
        base.OnPointerPress();
    }

    public override void OnPointerRelease()
    {
        if (isDragging && !isSpecialFruit && Node.LocalPosition.DistanceTo(correctPosition) <= SnapDistance)
        {
            Feedback.Vibrate(50);
            ESound.Correct_Position.Play();
            StepConditionDetector.Count();
            Place();
        }
        else
        {
            base.OnPointerRelease();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        correctPosition = Node.LocalPosition;
        correctFx = Node.GetInChildren<Particles>();
        Disable();
        Node.SetScale(0);
    }

    private void Land()
    {
        Enabled = true;
        SetInteractable(true);
    }

    private void Place()
    {
        // After a quick drop it is still growing and turning from the pick.
        Node.KillTweens();
        Node.Sprite.SortingOrder = PlacedOrder;
        Node.LocalPosition3 = new(correctPosition, 0);
        Node.LocalAngle = 0;
        Node.SetParent(frontTransform);
        Node.SetScale(1);
        correctFx?.Play();
        OnEndDrag.Raise();
        Disable();
    }
}
