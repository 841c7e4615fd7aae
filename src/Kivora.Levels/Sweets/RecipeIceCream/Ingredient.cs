using Kivora.MakeIcecream;

namespace Kivora.MakeIcream;

/// <summary>A container of one kind. Brought to the bowl it pours 5 g, if the recipe still wants some.</summary>
public sealed class Ingredient : Brask.Draggable
{
    private const int HeldOrderRise = 20;

    public required int _ingredientId;

    /// <summary>x, y: where it pours, as a local position; z: its pouring angle.</summary>
    public required Vector3 _pourPosition;

    /// <summary>What a pour adds to the bowl.</summary>
    public required Sprite _inBowlSprite;

    /// <summary>The stream, of no size until it pours.</summary>
    public required Node _pourTransform;

    private Tween? _sq;
    private int _baseOrder;
    private bool _isPouring;

    /// <summary>The container that is held or pours. Only one may at a time.</summary>
    public static Ingredient? Current { get; set; }

    public bool IsPouring => _isPouring;

    public override void OnPointerPress()
    {
        if (Feedback.IsPointerOverUI)
            return;
        // Nothing is poured while the recipe is read: the container says "not yet", and the card lights.
        if (Note.IsShowingRecipe)
        {
            Node.AnswerNotYet();
            return;
        }
        if (Current is not null)
        {
            // Another container is held or pours: this one shakes, so the player sees that it waits its turn.
            if (Current != this && Refusal.IsInPlay)
            {
                ESound.Miss.Play();
                Node.Nudge();
            }
            return;
        }
        Node.Sprite.SortingOrder += HeldOrderRise;
        Current = this;
        base.OnPointerPress();
    }

    public override void OnPointerRelease()
    {
        if ((!_isDragging && Current is not null) || Note.IsShowingRecipe)
            return;
        ResetToReadyPickup();
        base.OnPointerRelease();
    }

    /// <summary>
    /// The container has reached the bowl. Only a held one asks: one that flies back over the bowl after a pour or a
    /// refusal, and gets its collider back there, neither pours again nor costs a heart.
    /// </summary>
    public void StartCheckWithRecipe()
    {
        if (!_isDragging || Current != this)
            return;
        Recipe.Instance.TryCookWithIngredient(
            _ingredientId,
            isWanted =>
            {
                if (!isWanted)
                {
                    WrongIngredient();
                    return;
                }
                SetInteractable(false);
                PlayPourAnimation();
            }
        );
    }

    public void WrongIngredient()
    {
        SetInteractable(false);
        ReturnToStartPosition();
        SetInteractable(true);
        Current = null;
        HeartHandler.Instance.Wrong();
    }

    public void PlayPourAnimation()
    {
        _isPouring = true;
        var pourScale = new Vector2(1);
        _sq = NewSequence()
            .Append(Node.LocalMoveTo(new Vector2(_pourPosition.X, _pourPosition.Y), 0.25f))
            .Append(Node.RotateTo(_pourPosition.Z, 0.5f))
            .Append(_pourTransform.ScaleTo(pourScale, 0.5f))
            .Call(() =>
            {
                ESound.Pouring.Play();
                Recipe.Instance.SpawnIngredientInBowl(_inBowlSprite);
            })
            .Wait(1)
            .Append(_pourTransform.ScaleTo(0, 0.5f))
            .Append(Node.RotateTo(0, 0.5f))
            .Then(() =>
            {
                _isPouring = false;
                // Home at once, with a little bounce at its own size: flown home it crossed the other containers,
                // and a press on its place found nothing to take until it landed.
                GoToStart(flying: false);
                Node.Scale = _startScale;
                Node.PunchScale(0.12f, 0.35f, vibrato: 3);
                SetInteractable(true);
                ResetToReadyPickup();
            });
    }

    public void ResetToReadyPickup()
    {
        if (Node.Sprite.SortingOrder != _baseOrder)
            Node.Sprite.SortingOrder = _baseOrder;
        Current = null;
    }

    /// <summary>A pause lets go of it; a pour goes on, but no longer holds up the other containers.</summary>
    public override void OnTimeout()
    {
        var wasHeld = _isDragging;
        base.OnTimeout();
        if (wasHeld)
            Node.Scale = _startScale;
        if (!_isPouring)
            SetInteractable(true);
        ResetToReadyPickup();
    }

    public override void Disable()
    {
        base.Disable();
        Current = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _baseOrder = Node.Sprite.SortingOrder;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _sq?.Kill();
    }
}
