/*
 * Carries leftovers out of the body through two triggers: touching one hides it and shows its
 * picture at the tip, and leaving the body puts the real one down there. _isHoldingLeftOver links
 * the two, so a second leftover is passed over while one is held, and leaving empty-handed does
 * nothing. The third one put down ends the turn.
 */
using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step2;

/// <summary>The tweezers. They take one leftover at a time, and put it down as they come out of the body.</summary>
public sealed class Tweezers : LevelObject<ObjectType>
{
    private const int AllLeftOvers = 3;

    public EventList OnRemovedAllLeftOver { get; } = new();

    /// <summary>At the tip: the leftover that is held.</summary>
    public required SpriteRenderer _leftOverSpriteRenderer;

    public required Sprite _leftOver1;
    public required Sprite _leftOver2;
    public required Sprite _leftOver3;

    private CrabLeftOver? _currentLeftOver;
    private bool _isHoldingLeftOver;
    private int _leftOverRemoveCount;

    private Draggable _draggable => field ??= Node.Require<Draggable>();

    public bool IsHolding => _isHoldingLeftOver;

    public override void SetInteractable(bool canInteractable) => _draggable.SetInteractable(canInteractable);

    protected override void OnEnable() => _draggable.OnPickUp += OnPickUp;

    protected override void OnDisable() => _draggable.OnPickUp -= OnPickUp;

    private static void OnPickUp() => Feedback.Vibrate();

    protected override void OnTriggerEnter(Collider other)
    {
        if (_isHoldingLeftOver || other.Node.Get<CrabLeftOver>() is not { } leftOver)
            return;
        _currentLeftOver = leftOver;
        leftOver.OnPickUp();
        Feedback.Vibrate();
        ESound.CrabLevel_Tweezers.Play();
        _isHoldingLeftOver = true;
        _draggable.MarkUsed();
        _leftOverSpriteRenderer.Node.Show();
        // The leftover's own node is hidden, so the tip must show its look; any other kind keeps
        // the sprite already there.
        _leftOverSpriteRenderer.Sprite = leftOver.Type switch
        {
            ObjectType.LeftOver1 => _leftOver1,
            ObjectType.LeftOver2 => _leftOver2,
            ObjectType.LeftOver3 => _leftOver3,
            _ => _leftOverSpriteRenderer.Sprite,
        };
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Only the body's edge counts: leaving another collider, such as a neighbouring leftover,
        // keeps the hold.
        if (!_isHoldingLeftOver || other.Node.Get<CrabBody>() is null)
            return;
        _isHoldingLeftOver = false;
        _leftOverRemoveCount++;
        _leftOverSpriteRenderer.Node.Hide();
        // The tip's position, not that of the tweezers' node, so the leftover reappears just where
        // its picture was.
        _currentLeftOver?.OnPutDown(_leftOverSpriteRenderer.Node.Position);
        _currentLeftOver = null;
        // The count is never reset, so equality raises this once, at the third leftover, after the
        // hold has been cleared.
        if (_leftOverRemoveCount == AllLeftOvers)
            OnRemovedAllLeftOver.Raise();
    }
}
