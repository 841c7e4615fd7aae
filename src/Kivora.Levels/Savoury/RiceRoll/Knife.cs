namespace Kivora.LevelReriva;

/// <summary>The knife: once picked, it glides until the middle of its blade lies under the finger, so that it cuts where the player points.</summary>
public sealed class Knife : Draggable
{
    /// <summary>How long the picked knife takes to bring its blade under the finger.</summary>
    private const float GlideTime = 0.15f;

    private Vector2 _grabOffset;
    private Vector2 _target;
    private float _glide = 1;

    /// <summary>The middle of the blade, in the knife's own space: halfway from the pivot to the blade's far end.</summary>
    public Vector2 BladeMiddle
    {
        get
        {
            var bounds = Node.Sprite.Sprite!.Bounds;
            var end = MathF.Abs(bounds.Min.Y) > MathF.Abs(bounds.Max.Y) ? bounds.Min.Y : bounds.Max.Y;
            return new(0, end / 2);
        }
    }

    /// <summary>Where the player points the knife: the finger while it is held, else the middle of its blade.</summary>
    public Vector2 AimPoint => _isDragging ? GetMouseWorldPos() : Node.ToWorld(BladeMiddle);

    public override void OnPointerPress()
    {
        base.OnPointerPress();
        if (!_isDragging)
            return;
        (_grabOffset, _glide) = (_offset, 0);
        _target = Node.Position - Node.ToWorld(BladeMiddle);
    }

    protected override void OnUpdate()
    {
        if (_isDragging && _glide < 1)
        {
            _glide = MathF.Min(1, _glide + Time.Delta / GlideTime);
            _offset = Vector2.Lerp(_grabOffset, _target, Ease.OutQuad.At(_glide));
        }
        base.OnUpdate();
    }
}
