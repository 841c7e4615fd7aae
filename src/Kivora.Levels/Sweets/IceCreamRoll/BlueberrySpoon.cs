namespace Kivora.Veltor.IceCream1;

/// <summary>The spoon, and the scraper that spreads and rolls. It stays where it is put down.</summary>
public sealed class BlueberrySpoon : DraggableItem
{
    /// <summary>The name of the child that works: it scratches the plate and rolls the strips.</summary>
    public const string WorkingEndName = "tool";

    /// <summary>How long the picked tool takes to bring its working end under the finger.</summary>
    private const float GlideTime = 0.15f;

    /// <summary>Where the working end is held, from the finger: just ahead of it, so that the finger does not hide it.</summary>
    private static readonly Vector2 FingerGap = new(0, 0.2f);

    private float _nextTimeSound;
    private Vector2 _grabOffset;
    private float _glide = 1;

    /// <summary>The working end comes under the finger, so that the spoon spoons and the scraper scrapes where the player points.</summary>
    public override void OnPointerPress()
    {
        base.OnPointerPress();
        if (!_isDragging || Node.Children.FirstOrDefault(static child => child.Name == WorkingEndName) is not { } end)
            return;
        (_grabOffset, _glide) = (_offset, 0);
        _target = Node.Position - end.Position + FingerGap;
    }

    /// <summary>At most one roll sound a second, however fast the strips are touched.</summary>
    public void PlaySound()
    {
        if (Time.Elapsed <= _nextTimeSound)
            return;
        ESound.llk_Roll_Ice_Cream.Play();
        _nextTimeSound = Time.Elapsed + 1;
    }

    private Vector2 _target;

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
