using Draggable = Kivora.LevelReriva.Draggable;

namespace Kivora.LevelCream2;

/// <summary>The one thing that the player carries to the bowl: each step dresses it as its own ingredient or tool.</summary>
public sealed class Ingredient : Component
{
    public required SpriteRenderer _spriteRenderer;
    public required BoxCollider _collider;

    /// <summary>Its children are the pour effects, which the level start shrinks away and hides.</summary>
    public required Node _effectHolder;

    private LevelCream2 _levelCream2 => field ??= Node.GetInParents<LevelCream2>()!;

    public Draggable Draggable => field ??= Node.Require<Draggable>();

    /// <summary>It cannot be picked until a step has brought it in.</summary>
    public void OnInit()
    {
        Draggable.Disable();
        Draggable.SetStartPosition(_levelCream2.DefaultPos.Position);
        foreach (var effect in _effectHolder.Children)
        {
            effect.Scale = Vector2.Zero;
            effect.Active = false;
        }
    }

    /// <summary>Dresses it, upright at the entrance, with a collider that fits the picture.</summary>
    public Ingredient SetSprite(Sprite sprite)
    {
        _spriteRenderer.Sprite = sprite;
        return RefreshCollider().SetDefaultPos().SetDefaultRotation();
    }

    public Ingredient RefreshCollider()
    {
        if (_spriteRenderer.Sprite is { Bounds: var bounds })
            (_collider.Size, _collider.Offset) = (bounds.Size, bounds.Center);
        return this;
    }

    public Ingredient SetDefaultPos()
    {
        Node.LocalPosition = _levelCream2.StartPos.LocalPosition;
        return this;
    }

    public Ingredient SetDefaultRotation()
    {
        Node.LocalAngle = 0;
        return this;
    }

    public Ingredient SetActive(bool active)
    {
        Node.Active = active;
        return this;
    }

    public Ingredient SetSortingOrder(int order)
    {
        _spriteRenderer.SortingOrder = order;
        return this;
    }

    public Ingredient SetColliderSize(float width, float height)
    {
        _collider.Size = new(width, height);
        return this;
    }

    /// <summary>Turns to the angle in 0.6 s and moves there in 0.4 s; the tween is that of the move.</summary>
    public Tween MoveToTarget(Vector2 position, float angle)
    {
        Node.KillTweens();
        Node.LocalRotateTo(angle, 0.6f);
        return Node.LocalMoveTo(position, 0.4f);
    }

    public Tween RotateZTo(float z)
    {
        Node.KillTweens();
        return Node.LocalRotateTo(z, 0.3f);
    }

    public Tween OnShow()
    {
        Node.Active = true;
        Node.KillTweens();
        return Node.LocalMoveTo(_levelCream2.DefaultPos.LocalPosition, 0.5f);
    }

    public Tween OnHide() => OnHide(_levelCream2.EndPos.LocalPosition, 0.5f);

    public Tween OnHide(Vector2 hidePos) => OnHide(hidePos, 1);

    private Tween OnHide(Vector2 hidePos, float duration)
    {
        Node.KillTweens();
        return Node.LocalMoveTo(hidePos, duration).Then(() => Node.Active = false);
    }
}
