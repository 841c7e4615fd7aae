/*
 * Fills the spoon without a press or release: OnUpdate looks for an open, unused box in reach and
 * takes its spoonful. A release near the blender then judges the lid and the step and tips the
 * load in. _isHoldingIngredient blocks a second scoop while loaded, and _isAnimating leaves the
 * way home to the end of the tilt. The home place is a local position set from outside.
 */
namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>Scoops by itself at an open box, and tips its spoonful into the blender after the water.</summary>
public sealed class SpoonController : ItemDraggable
{
    private const float TestInterval = 0.02f;

    public required IReadOnlyList<SaltAndSugar> _ingredientBox;
    public required BlenderMachine _blender;
    public required IReadOnlyList<SpriteRenderer> _srOnSpoon;
    public required Node _goSalt;
    public required Node _goSugar;
    public float _distance = 0.2f;
    public required Vector2 _cachedPos;

    private bool _isHoldingIngredient;
    private bool _isAnimating;
    private BoxType _boxType = BoxType.Empty;
    private float _nextTimer;

    public override void OnPointerPress()
    {
        base.OnPointerPress();
        // The order cached by the base is read only when _srDrag is set. Eleven puts the load one
        // above the spoon, which the base raises by ten.
        if (_srDrag is not null)
            SetOrder(_cachedSortingOrder + 11);
    }

    public override void OnPointerRelease()
    {
        base.OnPointerRelease();
        // With a distance of 0.2 the blender takes a drop within 1.0, while a box must be within
        // 0.4.
        if (_isHoldingIngredient && IsWithin(_blender.Node, 5 * _distance))
        {
            // The load is kept, so the player can take off the lid and try again with the same
            // spoonful.
            if (_blender.Lid.IsClosed)
            {
                HeartHandler.Instance.Wrong();
                HeartHandler.Instance.ReadyForNextStep();
                GoHome(_cachedPos);
                return;
            }
            if (_blender.Step == BlenderStep.SaltAndSugar)
            {
                _blender.PutSaltAndSugar(_boxType);
                _goSalt.Hide();
                _goSugar.Hide();
                _isHoldingIngredient = false;
                ESound.emc_salt.Play();
                HeartHandler.Instance.Correct();
                HeartHandler.Instance.ReadyForNextStep();
                // The step is read anew, since the spoonful just given may have been the last one
                // due.
                if (_blender.Step == BlenderStep.Done)
                    SetInteractable(false);
                Scoop();
                return;
            }
            HeartHandler.Instance.Wrong();
            HeartHandler.Instance.ReadyForNextStep();
        }
        // During a tilt the callback in Scoop brings the spoon home instead.
        if (!_isAnimating)
            Rest();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _goSalt.Hide();
        _goSugar.Hide();
    }

    protected override void OnUpdate()
    {
        // The base moves the spoon first, so the boxes are measured from this frame's position.
        base.OnUpdate();
        if (Time.Elapsed < _nextTimer || _isHoldingIngredient)
            return;
        _nextTimer = Time.Elapsed + TestInterval;
        // A loop, not a query: the spoon asks several times a second for as long as it lies in reach.
        SaltAndSugar? box = null;
        for (var i = 0; i < _ingredientBox.Count; i++)
        {
            var each = _ingredientBox[i];
            if (IsWithin(each.Node, 2 * _distance) && !each.Done && !each.Lid.IsClosed)
            {
                box = each;
                break;
            }
        }
        if (box is null)
            return;
        ESound.emc_picFood.Play();
        // The box is used up at the scoop, not at the blender, so it cannot fill the spoon twice.
        box.GetIngredient();
        _boxType = box.Type;
        _goSalt.Active = _boxType == BoxType.Salt;
        _goSugar.Active = _boxType == BoxType.Sugar;
        _isHoldingIngredient = true;
        ESound.emc_salt.Play();
        Scoop();
    }

    private void Scoop()
    {
        _isAnimating = true;
        // Two yoyo passes tip the spoon to 45 and back; if the player still holds it afterwards,
        // it stays in hand.
        Node.LocalRotateTo(45, 0.2f, Ease.Linear)
            .Loop(2, LoopKind.Yoyo)
            .Then(() =>
            {
                _isAnimating = false;
                if (!isDragging)
                    Rest();
            });
    }

    private void Rest()
    {
        GoHome(_cachedPos);
        if (_srDrag is not null)
            SetOrder(_cachedSortingOrder + 1);
    }

    private void SetOrder(int order)
    {
        foreach (var sprite in _srOnSpoon)
            sprite.SortingOrder = order;
    }
}
